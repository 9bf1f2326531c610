/*
 * Runs server functions by name. CallAsync queues the call, and on its turn identifies the user,
 * dispatches through Run and saves the wallet, all inside one server commit.
 */
namespace Razedazid.Services.Embedded;

internal sealed class EmbeddedFunctions(Server server, IAuth auth, StageRewardLookup stageRewards) : IServerFunctions
{
    public async Task<IReadOnlyDictionary<string, object?>?> CallAsync(string name, IReadOnlyDictionary<string, object?> request)
    {
        // Read before queueing, so the call belongs to whoever was signed in when it was made. The
        // request is copied now for the same reason.
        var user = auth.CurrentUser;
        var arguments = new FunctionRequest(DocumentValue.CopyMap(request));
        return await server.Calls.Call("call " + name, now => server.Commit(() =>
        {
            // The request's "uid" is the client's word; only the sign-in counts.
            var (userId, userCode) = server.Authenticate(user);
            var call = new FunctionCall(server, userId, userCode, arguments, now);
            var answer = Run(name, call);
            // Wallet changes are only collected during Run and would be lost without this. If Run
            // throws, it is skipped.
            call.SaveWallet();
            return answer;
        }));
    }

    /// <summary>
    /// An unknown name throws, unlike a refusal by a known function, which comes back as a result
    /// code.
    /// </summary>
    private Answer Run(string name, FunctionCall call) => name switch
    {
        "Login" => AccountFunctions.Login(call),
        "RemoveUser" => AccountFunctions.RemoveUser(call),
        "PurchaseItems" => PurchaseFunction.Run(call),
        "RedeemCoupon" => CouponFunction.Run(call),
        "ReceiveStageRewards" => RewardFunctions.ReceiveStageRewards(call, stageRewards),
        "ReceiveCombatRewards" => RewardFunctions.ReceiveAmount(call, ItemIds.Key),
        "ReceiveStoneRewards" => RewardFunctions.ReceiveAmount(call, ItemIds.Stone),
        "ReceiveMailRewards" => RewardFunctions.ReceiveMailRewards(call),
        "StartCombat" => TimerFunctions.StartCombat(call),
        "UpdateCashData" => TimerFunctions.UpdateCashData(call),
        _ => throw new ServiceException(EServiceError.NotFound, $"There is no server function '{name}'."),
    };
}
