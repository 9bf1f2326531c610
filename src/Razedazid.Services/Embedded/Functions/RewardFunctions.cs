/*
 * Grants rewards for stages, combat and mail by adding them to the call's wallet, which is saved
 * after the function returns. Stage amounts come from the lookup, combat amounts from the request,
 * and mail rewards from the stored mail.
 */
namespace Razedazid.Services.Embedded;

internal static class RewardFunctions
{
    public static Answer ReceiveStageRewards(FunctionCall call, StageRewardLookup lookup)
    {
        var request = call.Request;
        if (request.Integer("landId") is not { } land || request.Integer("stageId") is not { } stage)
        {
            return new Answer(Answer.InvalidRequest);
        }

        var rewards = new OrderedDictionary<string, object?>();
        // An unknown stage gives null, which is answered as a success with no rewards.
        var table = lookup(land, stage, request.Flag("isInfinityMode")) ?? [];
        foreach (var (itemId, amount) in table.Where(reward => reward.Value > 0))
        {
            rewards[itemId] = (long)amount;

            // The game adds the boxes itself, right before it opens them.
            if (itemId != ItemIds.RuneBox)
            {
                call.Wallet.Add(itemId, amount);
            }
        }

        return new Answer { ["rewards"] = rewards };
    }

    /// <summary>Credits the amount in the request field that is named after the item.</summary>
    public static Answer ReceiveAmount(FunctionCall call, string itemId)
    {
        // Zero is accepted; a missing, negative or out-of-range number is refused.
        if (call.Request.Integer(itemId) is not (>= 0 and int amount))
        {
            return new Answer(Answer.InvalidRequest);
        }

        call.Wallet.Add(itemId, amount);
        return new Answer();
    }

    public static Answer ReceiveMailRewards(FunctionCall call)
    {
        foreach (var mailId in call.Request.Texts("mailIds"))
        {
            var path = new DocumentPath(Collections.MailsOf(call.UserId), mailId);
            var mail = call.Documents.Get(path);
            // Deleted whether or not the rewards are taken, so an id listed twice finds no mail
            // the second time. With "deleteOnly" the rewards are given up.
            call.Documents.Delete(path);
            if (!call.Request.Flag("deleteOnly"))
            {
                call.Wallet.Credit(mail?.GetValueOrDefault("rewards"));
            }
        }

        return new Answer();
    }
}
