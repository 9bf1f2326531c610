/*
 * Checks the stage and tower strips of the lobby minimap and the map popup where lands are chosen.
 * The strip tests sign in and show the minimap alone in its own view, while the others start in
 * the lobby and click as a player would. Progress marks are read as the names of a panel's
 * children in sibling order.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class MapTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, "Current Uncleared Uncleared Uncleared Uncleared Uncleared Uncleared Boss", 0)]
    [InlineData(8, "Cleared Cleared Cleared Cleared Cleared Cleared Cleared Current", 1)]
    public void TheStageStripMarksTheWayThroughTheLand(int stage, string marks, float line)
    {
        var strip = ShowStrip(new PreparedSave { Stage = stage });

        // Sibling order is stage order, so the text checks both the marks and their places.
        Assert.Equal(marks, NamesIn(strip.layoutPanel));
        Assert.Equal(line, strip.stageLine.FillAmount);
    }

    [Fact]
    public void TheKeepSlidesAlongTheTowerStrip()
    {
        var strip = ShowStrip(new PreparedSave { Land = 2, Stage = 3, Tower = 2 });
        var towers = strip.TowerMap;
        Assert.Equal("<sprite name=stage>3 <sprite name=difficulty>105%", Util.GetText(strip.StageInfo.GoText));
        Assert.Equal("Taken Taken Enemy Enemy", NamesIn(towers.layoutPanel));
        // Sibling indexes start at 0, so tower 2 sits at index 1.
        Assert.Equal(1, game.Find("Keep", towers.SceneObject).Parent!.SiblingIndex);

        towers.DoAnimToNextTower(1);
        var keep = game.Find("Keep", towers.SceneObject);
        // The keep is moved under the third tower at once and offset by -74, then slides to 0
        // there. Its parent therefore already names the goal while the slide is running.
        Assert.Equal((2, -74), (keep.Parent!.SiblingIndex, keep.Rect.AnchoredPosition.X));
        game.RunSeconds(1.1f);

        Assert.Equal(("Taken Taken Taken Enemy", 0), (NamesIn(towers.layoutPanel), keep.Rect.AnchoredPosition.X));
        Assert.StartsWith("Tower 3", Util.GetText(towers.towerInfo), StringComparison.Ordinal);
    }

    [Fact]
    public void TheStageLineExplainsItself()
    {
        game.StartInLobby(PreparedSave.Late);

        game.Click(game.Find<StageInfo>());

        game.WaitFor<TooltipDifficulty>();
    }

    [Fact]
    public void LockedLandsLeadNowhereAndTheLastOneSaysWhy()
    {
        game.StartInLobby(PreparedSave.Early).Open<PopupMap>(PopupMap.Address);

        game.Click(Land(EUnitRace.Ice));
        game.RunSeconds(0.5f);
        // The one popup left is the map itself, so the locked land opened nothing over it.
        Assert.Single(game.FindAll<PellgrovePopup>());

        game.Click(Land(EUnitRace.Earth));
        game.WaitForTerm("UI/#미지의대륙");
        Assert.Equal(1, PlayerDataManager.I.LandId);
    }

    [Theory]
    [InlineData(EUnitRace.Fire, true)]
    [InlineData(EUnitRace.Ice, false)]
    public void AnOpenLandBecomesTheCurrentOne(EUnitRace land, bool travels)
    {
        game.StartInLobby(PreparedSave.Late).Open<PopupMap>(PopupMap.Address);

        game.Click(Land(land));
        game.RunSeconds(0.5f);
        // Travelling to Fire still blocks input after half a second, while choosing Ice does not.
        // In both cases the map closes and the clicked land ends up current.
        Assert.Equal(travels, game.IsInputBlocked);
        game.WaitUntilNo<PopupMap>();
        game.RunSeconds(0.5f);

        Assert.Equal((land, false), (PlayerDataManager.I.RaceId, game.IsInputBlocked));
        Assert.Equal(LandNames.TermOf(land), Util.GetTerm(game.Find<LobbyMinimap>().landTitle));
        Assert.Equal(PlayerDataManager.I.LandStageKey, BackgroundViewBattle.I.landStageKey);
    }

    private static string NamesIn(SceneObject panel) => string.Join(" ", panel.Children.Select(child => child.Name));

    private MapLandButton Land(EUnitRace race) => game.Find<MapLandButton>(button => button.landKey == race);

    private LobbyMinimap ShowStrip(PreparedSave save)
    {
        // Signing in comes first, since the strip is built from the player's progress; English is
        // needed for the texts compared.
        game.SignIn(save).Language = "en";
        View<PellgroveView>(LobbyMinimap.Template().Into(out LobbyMinimap strip)).SetParent(null);
        game.RunFrames(2);
        return strip;
    }
}
