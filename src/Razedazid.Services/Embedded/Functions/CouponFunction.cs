/*
 * Redeems a coupon code and locks the account out for a while after too many wrong codes. Run
 * keeps the failure count and the lock time inside the client document, and Redeem looks up the
 * code, marks it used and credits the rewards.
 */
namespace Razedazid.Services.Embedded;

/// <summary>A coupon is the document "Coupons/CODE", in capitals, with a map "rewards". Each account can use it once.</summary>
internal static class CouponFunction
{
    private const int Wrong = -1;
    private const int AlreadyUsed = -2;
    private const int Locked = -3;
    private const int TooManyAttempts = -4;
    private const string FailState = "CouponFailState";

    public static Answer Run(FunctionCall call)
    {
        var clientPath = call.Own(Collections.ClientData);
        if (call.Documents.Get(clientPath) is not { } client)
        {
            return new Answer(Answer.InvalidRequest);
        }

        // Map puts the state inside client, so storing client below also stores the changes made
        // to it.
        var state = client.Map(FailState);
        if (state.GetValueOrDefault("nextRetryTime") as DateTime? > call.Now)
        {
            return new Answer(Locked);
        }

        // A lock that has run out gives the player all attempts back.
        var failures = state.Remove("nextRetryTime") ? 0 : state.GetValueOrDefault("failedCount") as long? ?? 0;
        var result = Redeem(call, call.Request.Text("couponCode").Trim().ToUpperInvariant());
        // Success clears the count, a wrong code raises it, and a used coupon leaves it alone.
        // With a limit of 3, the third wrong code in a row sets the lock and answers
        // TooManyAttempts.
        failures = result switch { 0 => 0, Wrong => failures + 1, _ => failures };
        state["failedCount"] = failures;
        if (failures >= call.Rules.CouponAttempts)
        {
            state["nextRetryTime"] = call.Now + call.Rules.CouponLock;
            result = TooManyAttempts;
        }

        call.Documents.Put(clientPath, client);
        return new Answer(result);
    }

    private static int Redeem(FunctionCall call, string code)
    {
        if (call.Documents.Get(new DocumentPath(Collections.Coupons, code)) is not { } coupon)
        {
            return Wrong;
        }

        var usesPath = call.Own(Collections.CouponUses);
        var uses = call.Documents.Get(usesPath) ?? [];
        // TryAdd both tests for an earlier use and records this one, so the rewards below are
        // reached once per code and account.
        if (!uses.TryAdd(code, call.Now))
        {
            return AlreadyUsed;
        }

        call.Documents.Put(usesPath, uses);
        call.Wallet.Credit(coupon.GetValueOrDefault("rewards"));
        return 0;
    }
}
