/*
 * Checks where the parts of the victory popup stand, over several screen sizes, both languages,
 * and with and without the kills counter. InBattle prepares the game for one such shape, and the
 * tests then open the popup that belongs to it. One test measures the popup at rest, the other
 * records each drawn frame from before the opening and compares them all with the last. Each test
 * owns and disposes of its driver.
 */
using Razedazid.Engine.Hosting;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class RelicChoiceBannerTests
{
    /// <summary>
    /// Three sizes, two languages and two states of the kills counter make twelve cases.
    /// </summary>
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
        using var game = InBattle(width, height, language, kills);
        var popup = game.Open<PopupVictory>(kills ? BattleAddresses.VictoryTower : BattleAddresses.VictoryStage);
        // Time for the popup to come to rest, as the bounds below are read only once.
        game.RunSeconds(2);

        var counters = CurrencyBar.I.Buttons.Where(counter => counter.SceneObject.ActiveInHierarchy).ToList();
        // Shows that the preparation worked: without the fourth counter the kills cases would test
        // nothing new.
        Assert.Equal(kills ? 4 : 3, counters.Count);
        var window = RelicBar.I.window.WorldBounds;
        // Entries outside the bar's window are left out, since they cannot be seen and so cannot
        // be covered.
        var entries = RelicBar.I.panel.Children.Select(entry => entry.Rect.WorldBounds).Where(entry => entry.Overlaps(window));
        var banner = game.Find("Ribbon", popup.SceneObject).Rect.WorldBounds;
        var offers = popup.gameObjects["panel"].Rect.WorldBounds;

        // The 1 is a number of decimal places and not a distance.
        Assert.Equal(offers.Center.X, banner.Center.X, 1);
        // Y grows upwards here, so the banner's lower edge must lie above the upper edge of the
        // offers.
        Assert.True(banner.Min.Y > offers.Max.Y, "The banner lies on the offers.");
        Assert.All(counters.Select(counter => counter.Rect.WorldBounds).Concat(entries), bar =>
            Assert.False(bar.Overlaps(banner), $"The banner {banner} covers {bar}."));
    }

    // The choice drops in from above as one piece: the message and the ad keep to the banner in every frame shown, as they
    // pass under the counters and once they are at rest, where they stand clear of them.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheMessageAndTheAdComeInWithTheBanner(int width, int height, string language, bool kills)
    {
        using var game = InBattle(width, height, language, kills);
        // Must be set up before the popup opens, or the first frames would be missed. Frames in
        // which its canvas is not drawn are not noted.
        var frames = ShownFrames.Note(
            () => game.TryFind<PopupVictory>() is { } opened && opened.Canvas.IsDrawn, () => Drawn(game.Find<PopupVictory>()));
        game.Open<PopupVictory>(kills ? BattleAddresses.VictoryTower : BattleAddresses.VictoryStage);
        game.RunSeconds(1);

        var screen = new Rect(0, 0, width, height);
        // The last frame noted counts as the resting place, so the second of running above must
        // outlast the movement.
        var rest = frames[^1];
        Assert.True(frames.Count > 10, "The choice was not seen coming in.");
        Assert.False(screen.Overlaps(frames[0].Banner), "The choice was first seen in place.");
        Assert.All(frames.Select((frame, index) => (frame, index)), shown =>
        {
            foreach (var (part, atRest, now) in new[]
                { ("message", rest.Message, shown.frame.Message), ("ad", rest.Ad, shown.frame.Ad) })
            {
                // A part still off the screen is passed over, as nobody sees where it stands.
                if (screen.Overlaps(now))
                {
                    // Offsets are compared, not positions, so the common movement drops out. A
                    // banner corner at (400, 500) and a message corner at (420, 460) give (20,
                    // -40), wherever the pair is on its way.
                    var (expected, actual) = (Offset(atRest, rest.Banner), Offset(now, shown.frame.Banner));
                    Assert.True(
                        Vector4.Distance(expected, actual) < 0.5f,
                        $"In frame {shown.index} the {part} stands at {actual} from the banner, at rest at {expected}.");
                }
            }
        });

        var counters = CurrencyBar.I.Buttons.Where(counter => counter.SceneObject.ActiveInHierarchy);
        Assert.All(counters.Select(counter => counter.Rect.ScreenBounds), counter =>
            Assert.False(counter.Overlaps(rest.Message) || counter.Overlaps(rest.Ad), $"The row covers {counter}."));

        (Rect Banner, Rect Message, Rect Ad) Drawn(PopupVictory popup) => (
            game.Find("Ribbon", popup.SceneObject).Rect.ScreenBounds,
            popup.gameObjects["message"].Rect.ScreenBounds,
            popup.gameObjects["button"].Rect.ScreenBounds);
    }

    // With the kills counter, the currency bar shows four counters instead of three.
    private static GameDriver InBattle(int width, int height, string language, bool kills)
    {
        var game = new GameDriver(new HeadlessOptions { Width = width, Height = height }) { Language = language };
        game.StartInBattle(PreparedSave.Midway, player =>
        {
            if (kills)
            {
                LockTheStagesUnit(player);
            }
        }).RunFrames(2);
        return game;
    }

    // Where a part stands from the banner's corner, and how large it is drawn.
    private static Vector4 Offset(Rect part, Rect banner) => new(part.Min - banner.Min, part.Width, part.Height);

    // The kills counter shows while the stage's unit is still to be won.
    private static void LockTheStagesUnit(PlayerDataManager player)
    {
        // The unit is taken from both the owned and the deployed ones, and the kills are brought
        // to zero by adding their negative: 37 and -37 make 0.
        var unit = player.CurrentStageUnlockUnitId;
        player.LandData.Units.Remove(unit);
        player.DeployedUnits.Remove(unit);
        player.ChangeCurrency(ECurrency.KillCount, -player.GetCurrency(ECurrency.KillCount));
    }
}
