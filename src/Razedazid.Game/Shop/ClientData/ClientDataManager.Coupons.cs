/*
 * Redeems coupon codes and tells the player the outcome. RedeemCoupon starts Redeem, which sends
 * the code through Submit and chooses one reaction to the result code. An accepted code leads to a
 * wait for the granted currencies and their popups, a locked one to a box that counts down. The
 * time of the lock comes from the client document, not from the server's answer.
 */
namespace Razedazid.Game.Shop;

public sealed partial class ClientDataManager
{
    private const string LockedTerm = "UI/#쿠폰입력실패_요청제한";

    private enum ECouponResult
    {
        Accepted = 0,
        Wrong = -1,
        AlreadyReceived = -2,
        Locked = -3,
        AttemptLimitReached = -4,
    }

    /// <summary>
    /// Before the first snapshot this is DateTime.MinValue, so IsCouponBlocked is false.
    /// </summary>
    public DateTime CouponRetryTimeUTC => clientData?.nextRetryTime ?? DateTime.MinValue;

    public bool IsCouponBlocked => CouponRetryTimeUTC > GameClock.UtcNow;

    /// <summary>The time until coupons can be tried again, as hours, minutes and seconds; it stops at 00:00:00.</summary>
    public string CouponLockRemainingText
    {
        get
        {
            var remaining = IsCouponBlocked ? CouponRetryTimeUTC - GameClock.UtcNow : TimeSpan.Zero;
            // Whole hours are taken from the total, because the Hours part starts again at 0 after
            // a day: 1 day, 2 hours, 3 minutes and 4 seconds gives 26:03:04.
            return $"{(long)remaining.TotalHours:00}:{remaining.Minutes:00}:{remaining.Seconds:00}";
        }
    }

    public void RedeemCoupon(string value) => Redeem(value).Forget();

    /// <summary>Shows how long coupons stay locked, second by second, until the player closes the box.</summary>
    public async Task ShowCouponLock()
    {
        var box = await ShowOverMenu("UI/#오류", null);
        while (box.IsAlive())
        {
            // The first pass fills the box, which was opened without a message.
            box.Init(Util.loc("UI/#오류"), Util.loc(LockedTerm, ("CONTENT", CouponLockRemainingText)), null);
            await Wait.UnscaledSeconds(1);
        }
    }

    /// <summary>
    /// Null means that the call did not complete, and Redeem then shows nothing more. The input
    /// block ends with this method, before a result box opens.
    /// </summary>
    private static async Task<ECouponResult?> Submit(string code)
    {
        using var block = PellgroveInteractionManager.I.Blocking(showAnim: true);
        // A rise left over from earlier would end WaitForAnyGain at once and be shown as the
        // coupon's prize.
        CashDataManager.I.AcquiredCurrencyLogs.Clear();
        var (completed, answer) = await FbFunctionsManager.I.CallHttpsFunction("RedeemCoupon", new() { ["couponCode"] = code });
        if (!completed)
        {
            return null;
        }

        // The cast also lets through numbers without a name, such as -9, which Redeem passes to
        // ShowUnexpected.
        return (ECouponResult?)FuncReturn.ResultCode(answer) ?? throw new InvalidDataException("The answer has no result code.");
    }

    private static async Task ShowAccepted()
    {
        var box = await ShowOverMenu("K/#쿠폰", Util.loc("UI/#쿠폰입력성공"));
        ECurrency[] gains;
        using (PellgroveInteractionManager.I.Blocking())
        {
            // Empty when no gain arrives in time. No popup follows then, but ShowGains still syncs
            // the currency bar.
            gains = await CashDataManager.I.WaitForAnyGain();
        }

        // The box stays open, but must not cover the prize.
        if (gains.Length > 0 && box.IsAlive())
        {
            MessageBox.PutOnLayer(box, SortingLayers.Popup);
        }

        await CashDataManager.I.ShowGains(gains);
    }

    private static Task ShowRefusal(string term) => ShowOverMenu("UI/#오류", Util.loc(term));

    private static Task ShowUnexpected(ECouponResult result)
    {
        Log.Info($"Unexpected : {result}");
        return ShowRefusal("UI/#error_etc");
    }

    private static async Task<PopupMessage> ShowOverMenu(string titleTerm, string? message)
    {
        var box = await MessageBox.Show(Util.loc(titleTerm), message);
        MessageBox.PutOnLayer(box, SortingLayers.MenuPopup);
        return box;
    }

    private async Task Redeem(string code)
    {
        try
        {
            // The inner await gets the result and the outer one the chosen task, so a failure
            // while showing the outcome also reaches the catch below.
            await (await Submit(code) switch
            {
                null => Task.CompletedTask,
                ECouponResult.Accepted => ShowAccepted(),
                ECouponResult.Wrong => ShowRefusal("UI/#쿠폰입력실패_틀린쿠폰"),
                ECouponResult.AlreadyReceived => ShowRefusal("UI/#쿠폰입력실패_이미수령"),
                ECouponResult.Locked => ShowCouponLock(),
                ECouponResult.AttemptLimitReached => ShowRefusal("UI/#쿠폰입력실패_횟수제한"),
                { } other => ShowUnexpected(other),
            });
        }
        catch (Exception error)
        {
            await ShowOverMenu("UI/#error_IAP_server", ServiceErrorText.Of(error));
        }
    }
}
