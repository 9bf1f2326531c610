/*
 * Opens result popups in a running game and compares the screen rectangles of their banners with
 * those of the currency counters. Tests over the battle first go through StartUnderFourCounters,
 * those over the lobby start on a cleared stage, and AssertBannersClear then repeats the
 * comparison at several screen sizes. Two further tests hold the limits of that adjustment: a
 * banner that is already clear stays centred, and making room costs no allocation per frame.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

/// <summary>The counters lie over every popup, so a result's banner at the top of the screen must make room for them.</summary>
public sealed class BannerLayoutTests : IDisposable
{
    /// <summary>
    /// The shapes run from 4:3 over 16:9 to about 21:9, since the room beside the counters depends
    /// on the ratio.
    /// </summary>
    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1280, 720), (2560, 1080)];

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(BattleAddresses.VictoryTower)]
    [InlineData(BattleAddresses.VictoryStage)]
    [InlineData(BattleAddresses.VictoryLand)]
    [InlineData(BattleAddresses.NewLand)]
    [InlineData(BattleAddresses.Result)]
    public void ABannerOverTheBattleTouchesNoneOfItsFourCounters(string address)
    {
        StartUnderFourCounters();
        AssertBannersClear(game.Open<PellgrovePopup>(address));
    }

    [Theory]
    [InlineData(BattleAddresses.Result)]
    [InlineData(PopupNextStage.Address)]
    [InlineData(PopupStageResult.Address)]
    [InlineData(PopupCurrencyAcquired.Address)]
    public void ABannerOverTheLobbyTouchesNoneOfItsCounters(string address)
    {
        game.StartOnClearedStage(PreparedSave.Midway);
        PellgrovePopup popup;
        // This popup is brought up by the currency manager, which shows a gain, so a gain of 100
        // keys comes first. The task is not awaited; WaitFor runs the game until the popup is
        // there.
        if (address == PopupCurrencyAcquired.Address)
        {
            CashDataManager.I.ChangeCurrency(ECurrency.Key, 100);
            CashDataManager.I.ShowCurrencyAcquirePopup(ECurrency.Key, unblockAfterShowPopup: false).Forget();
            popup = game.WaitFor<PopupCurrencyAcquired>();
        }
        else
        {
            popup = game.Open<PellgrovePopup>(address);
        }

        AssertBannersClear(popup);
    }

    // The stage result's banner sits a little below the lobby's five counters, over a page that is centred.
    [Fact]
    public void ABannerThatClearsTheCountersFromBelowStaysCentred()
    {
        game.StartOnClearedStage(PreparedSave.Midway);
        var popup = game.Open<PellgrovePopup>(PopupStageResult.Address);
        game.RunSeconds(2.5f);

        // Single fails unless exactly one active part is called "Ribbon". The centre is compared
        // to one decimal place.
        var banner = popup.SceneObject.SelfAndDescendants(includeInactive: false).Single(part => part.Name == "Ribbon");
        Assert.Equal(Screen.Size.X / 2f, banner.Rect.ScreenBounds.Center.X, 1);
    }

    [Fact]
    public void ABannerMakingRoomAllocatesNothing()
    {
        StartUnderFourCounters();
        game.Open<PellgrovePopup>(BattleAddresses.VictoryTower);
        // Lets the opening finish, so that only settled frames are measured.
        game.RunSeconds(4);

        // The median leaves out what happens now and then.
        var bytes = Enumerable.Range(0, 21).Select(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.RunFrames();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }).Order().ToList();
        // Of the 21 sorted samples this is the eleventh, so up to ten may allocate without failing
        // the test.
        Assert.Equal(0, bytes[bytes.Count / 2]);
    }

    // One kill short of the stage's unit, so that the kill counter stands beside the three that are always shown.
    private void StartUnderFourCounters()
    {
        // The change is relative, so the current count is subtracted: with 10 required and 4 owned
        // it adds 5 and ends at 9.
        game.StartInBattle(PreparedSave.Late with { Stage = 8, Clears = 0 }, player =>
            player.ChangeCurrency(ECurrency.KillCount,
                player.RequiredUnitCountForUnlock - 1 - player.GetCurrency(ECurrency.KillCount)));
        game.RunSeconds(1);
        Assert.Equal(4, VisibleCounters().Count);
    }

    /// <summary>
    /// Counters can be hidden by a parent as well as by themselves, so the state within the
    /// hierarchy decides.
    /// </summary>
    private static List<SceneObject> VisibleCounters() =>
        [.. CurrencyBar.I.Buttons.Select(counter => counter.SceneObject).Where(counter => counter.ActiveInHierarchy)];

    private void AssertBannersClear(PellgrovePopup popup)
    {
        // The banners are measured after the popup has had time to open, not while it may still be
        // moving.
        game.RunSeconds(2.5f);
        var banners = popup.SceneObject.SelfAndDescendants(includeInactive: false)
            .Where(part => part.Name is "Ribbon" or "TitleRibbon").ToList();
        // Without a banner the loops below would pass without checking anything; the minimum of
        // four counters guards against the same.
        Assert.NotEmpty(banners);

        foreach (var (width, height) in Shapes)
        {
            Screen.Resize(width, height);
            // The layout needs frames to follow the new size, and the counters are collected again
            // afterwards because their visibility may differ.
            game.RunFrames(3);
            var counters = VisibleCounters();
            Assert.True(counters.Count >= 4, $"{counters.Count} counters at {width}x{height}");
            foreach (var banner in banners)
            {
                var bounds = banner.Rect.ScreenBounds;
                // The corner with the smallest coordinates must be on the screen, which catches a
                // banner pushed out while making room.
                Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(bounds.Min), $"{banner} off the screen at {width}x{height}");
                Assert.All(counters, counter => Assert.False(
                    counter.Rect.ScreenBounds.Overlaps(bounds), $"{banner} touches {counter} at {width}x{height}"));
            }
        }
    }
}
