/*
 * Plays backend calls through to the popups they open and checks that the input block is released
 * afterwards. Tests prepare the server through faults or documents, start a manager's call,
 * advance the game, and compare popups, visible texts and stored currency. Some calls are left
 * running on purpose, because the test has to press or close something before they can end.
 */
namespace Razedazid.Game.Tests.Backend;

/// <summary>The flows of the managers that end in a popup.</summary>
public sealed class PopupFlowTests : IDisposable
{
    private readonly SignedInGame _game = new();

    private static PellgroveInteractionManager Input => PellgroveInteractionManager.I;

    private static PellgrovePopupManager Popups => PellgrovePopupManager.I;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheRetryBoxCanBePressedUnderTwoBlocksAndLeavesAnOpenBoxAlone()
    {
        var confirm = _game.Run(MessageBox.Show("Title", "Really?"));
        // Blocks are counted. These two belong to the test, so the calls must release exactly the
        // blocks they took themselves.
        Input.Block();
        Input.Block();
        // Two faults make both calls below fail once, and they share a single retry box.
        _game.Services.Faults.Fail("call", times: 2);

        var calls = Task.WhenAll(
            FbFunctionsManager.I.CallHttpsFunction("ReceiveStoneRewards", new() { ["stone"] = 5 }),
            FbFunctionsManager.I.CallHttpsFunction("ReceiveCombatRewards", new() { ["key"] = 7 }));
        _game.RunSeconds(1);
        // Escape must close neither the retry box, which is clicked next, nor the confirmation,
        // which is still listed at the end.
        _game.PressEscape();
        _game.Click(Popups.GetPopup(RetryBox.Address)!.gameObjects["proceedButton"]);
        _game.Run(calls);

        Assert.Equal((5, 7), (_game.Stored(ECurrency.Stone), _game.Stored(ECurrency.Key)));
        Assert.Equal([confirm], Popups.GetPopups());
        Assert.Contains("Really?", _game.Texts);
        // One release is not enough, which shows that the retry did not use up a block of the
        // test.
        Input.Unblock();
        Assert.True(Input.blocked);
        Input.Unblock();
        Assert.False(Input.blocked);
    }

    [Fact]
    public void ClaimedMailShowsOnePopupForEachCurrency()
    {
        // The claim is not awaited here, since it stays open while its popups are handled below.
        var claim = MailDataManager.I.ReceiveAll();

        // Each round lists the currencies still queued behind the visible popup: stone waits
        // behind the first, and nothing behind the second.
        foreach (var stillQueued in (ECurrency[][])[[ECurrency.Stone], []])
        {
            var popup = _game.WaitFor<PopupCurrencyAcquired>();
            Assert.Equal(stillQueued, CashDataManager.I.AcquiredCurrencyLogs.Select(gain => gain.currency));
            _game.Run(popup.CloseAsync());
        }

        _game.Run(claim);
        Assert.False(Input.blocked);
    }

    [Fact]
    public void ACouponThatGrantsNothingGivesTheInputBack()
    {
        _game.Services.Admin.Put("Coupons/EMPTY", "{}");

        ClientDataManager.I.RedeemCoupon("EMPTY");
        // After one second the coupon is still waiting for a gain that will not come; only the end
        // of GainWaitSeconds frees the input.
        _game.RunSeconds(1);
        Assert.True(Input.blocked);
        _game.RunSeconds(CashDataManager.GainWaitSeconds);

        Assert.False(Input.blocked);
        Assert.Contains(Util.loc("UI/#쿠폰입력성공"), _game.Texts);
    }

    [Fact]
    public void ALockedCouponCountsDownAndStops()
    {
        // The extra half second keeps the check off a whole-second edge: after 0.5 seconds about 3
        // remain, shown as 00:00:03.
        var until = GameClock.UtcNow.AddSeconds(3.5);
        _game.Services.Admin.Set(SignedInGame.PathOf("ClientData"), "CouponFailState.nextRetryTime", until);

        ClientDataManager.I.RedeemCoupon("KESTRUNE");

        _game.RunSeconds(0.5f);
        Assert.Contains(_game.Texts, text => text.Contains("00:00:03"));
        // This runs about three seconds past the end of the lock, where the text must stay at
        // zero.
        _game.RunSeconds(6);
        Assert.Contains(_game.Texts, text => text.Contains("00:00:00"));
    }

    [Fact]
    public void APurchaseThatTheServerRefusesSaysWhy()
    {
        var result = _game.Run(FbFunctionsManager.I.PurchaseItem("razedazid_stone_1", blockInteraction: true));
        _game.RunSeconds(0.5f);

        // Both parts must be false: the purchase failed and the input is free again.
        Assert.False(result.IsSuccess() || Input.blocked);
        Assert.Contains(Util.loc("UI/#error_invalid_product_cost"), _game.Texts);
    }

    [Fact]
    public void BoughtBoxesAreOpenedAndSavedAndTooFewKeysBuyNothing()
    {
        _game.Run(PlayerDataManager.I.LoadRunes());
        // The first purchase leaves 20 of the 520 keys, too few for the second. The box count of 0
        // below shows that the bought box was opened rather than stored.
        _game.Grant(ECurrency.Key, 520);

        Assert.True(_game.Run(IapManager.I.PurchaseLocal("razedazid_runeBox_2", 1)));
        Assert.False(_game.Run(IapManager.I.PurchaseLocal("razedazid_runeBox_1", 1)));
        _game.RunSeconds(0.5f);

        Assert.Equal((20, 0), (_game.Stored(ECurrency.Key), _game.Stored(ECurrency.RuneBoxT12345)));
        Assert.Contains("Rune", DocumentJson.Write(_game.Services.Admin.Get(SignedInGame.PathOf("RuneData"))));
        Assert.Contains(Util.loc("Goods/#NotEnoughKeyMsg"), _game.Texts);
    }
}
