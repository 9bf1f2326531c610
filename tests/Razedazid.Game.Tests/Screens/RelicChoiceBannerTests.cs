using Razedazid.Engine.Hosting;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class RelicChoiceBannerTests
{
    public static TheoryData<int, int, string, bool> Shapes()
    {
        var shapes = new TheoryData<int, int, string, bool>();
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (2560, 1080) })
        {
            foreach (var language in new[] { "en", "ko" })
            {
                shapes.Add(width, height, language, false);
                shapes.Add(width, height, language, true);
            }
        }

        return shapes;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheBannerStandsOverTheMiddleOfTheOffersClearOfTheBars(int width, int height, string language, bool kills)
    {
        using var game = new GameDriver(new HeadlessOptions { Width = width, Height = height }) { Language = language };
        game.StartInBattle(PreparedSave.Midway, player =>
        {
            if (kills)
            {
                LockTheStagesUnit(player);
            }
        }).RunFrames(2);
        var popup = game.Open<PopupVictory>(kills ? BattleAddresses.VictoryTower : BattleAddresses.VictoryStage);
        game.RunSeconds(2);

        var counters = CurrencyBar.I.Buttons.Where(counter => counter.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(kills ? 4 : 3, counters.Count);
        var window = RelicBar.I.window.WorldBounds;
        var entries = RelicBar.I.panel.Children.Select(entry => entry.Rect.WorldBounds).Where(entry => entry.Overlaps(window));
        var banner = game.Find("Ribbon", popup.SceneObject).Rect.WorldBounds;
        var offers = popup.gameObjects["panel"].Rect.WorldBounds;

        Assert.Equal(offers.Center.X, banner.Center.X, 1);
        Assert.True(banner.Min.Y > offers.Max.Y, "The banner lies on the offers.");
        Assert.All(counters.Select(counter => counter.Rect.WorldBounds).Concat(entries), bar =>
            Assert.False(bar.Overlaps(banner), $"The banner {banner} covers {bar}."));
    }

    // The kills counter shows while the stage's unit is still to be won.
    private static void LockTheStagesUnit(PlayerDataManager player)
    {
        var unit = player.CurrentStageUnlockUnitId;
        player.LandData.Units.Remove(unit);
        player.DeployedUnits.Remove(unit);
        player.ChangeCurrency(ECurrency.KillCount, -player.GetCurrency(ECurrency.KillCount));
    }
}
