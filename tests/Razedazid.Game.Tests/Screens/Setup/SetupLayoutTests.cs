/*
 * Measures the combat setup screen at several screen shapes, and the marks on one unit card. Both
 * tests open the screen through the base class and let the switch to the unit library play before
 * they read rectangles there. Distances are taken in world units and divided by a frame's own
 * scale, so the two limits below mean the same at any resolution.
 */
using System.Globalization;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens.Setup;

public sealed class SetupLayoutTests : SetupTest
{
    /// <summary>Padding, in canvas units; a band left by a taller screen is several times as high.</summary>
    private const float MostSlack = 60;

    /// <summary>The margin under the panels, in canvas units.</summary>
    private const float MostBottomMargin = 24;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheShopAndTheLibraryFillTheScreenWithTheirRowsOnEveryShape(int width, int height)
    {
        Screen.Resize(width, height);
        OpenSetup(PreparedSave.Midway);
        var grid = Setup.gameObjects["ProductPanel"];
        var (offers, production) = (WellAround(grid), WellAround(Setup.gameObjects["ProductionPanel"]));
        AssertHugs(offers, grid.Children);
        AssertReachesTheBottom(offers);
        Assert.Equal(offers.Rect.WorldBounds.Y, production.Rect.WorldBounds.Y, 0.5f);
        Assert.Equal(offers.Rect.WorldBounds.Max.Y, production.Rect.WorldBounds.Max.Y, 0.5f);

        Game.Click("showAllUnitsButton");
        Game.RunSeconds(1.1f);
        var library = Setup.gameObjects["bottombg"];
        AssertHugs(library, library.Children);
        AssertReachesTheBottom(library);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(100)]
    public void TheDeployedMarkKeepsClearOfTheCardsOtherMarks(int cost)
    {
        OpenSetup(PreparedSave.Midway);
        Game.Click("showAllUnitsButton");
        Game.RunSeconds(1.1f);
        // The card must already show its deployed mark and at least one grade child, or there
        // would be nothing to measure against.
        var card = Game.Find<UnitButton>(card => card.IsSetupButton && card.goDeployed!.ActiveSelf && card.goGradeSlot.Children.Any());
        Util.SetText(card.goCost, cost.ToString(CultureInfo.InvariantCulture));
        Util.SetText(card.goLevel, "<size=20>Lv.</size>99");
        card.goAbilityUp!.SetActive(true);
        card.goProfUp!.SetActive(true);
        // Texts and hints have just changed, so the layout is rebuilt before any rectangle is
        // read; otherwise the old sizes would be compared.
        Layout.RebuildNow(card.SceneObject);

        var mark = card.goDeployed!.Find("Check")!.Rect.WorldBounds;
        var others = new Dictionary<string, SceneObject>
        {
            ["cost"] = card.SceneObject.Find("Face/costTag")!,
            ["grade"] = card.goGradeSlot,
            ["level"] = card.goLevel,
            ["ability hint"] = card.goAbilityUp,
            ["proficiency hint"] = card.goProfUp,
            ["race"] = card.goRace!,
        };
        Assert.All(others, other => Assert.False(mark.Overlaps(other.Value.Rect.WorldBounds), $"the {other.Key} covers the mark"));
    }

    private void AssertReachesTheBottom(SceneObject frame)
    {
        var (bounds, screen) = (frame.Rect.WorldBounds, Setup.Rect.WorldBounds);
        // World height over canvas height gives the scale: at 2 world units per canvas unit, a gap
        // of 40 counts as 20 and passes. A frame reaching below the screen gives a negative gap
        // and fails.
        Assert.InRange((bounds.Y - screen.Y) / (screen.Height / Setup.Rect.Height), 0, MostBottomMargin);
    }

    private static SceneObject WellAround(SceneObject part)
    {
        // The search starts at the parent, so the part itself is not considered; without an
        // ancestor named Well it ends in a null reference.
        var node = part.Parent!;
        while (node.Name != "Well")
        {
            node = node.Parent!;
        }

        return node;
    }

    private static void AssertHugs(SceneObject frame, IEnumerable<SceneObject> rows)
    {
        var bounds = frame.Rect.WorldBounds;
        var scale = bounds.Height / frame.Rect.Height;
        // Y grows upwards, so the highest Max.Y is the top edge of the rows. Max and Min throw on
        // an empty sequence, so a frame without rows fails too.
        var (top, bottom) = (rows.Max(row => row.Rect.WorldBounds.Max.Y), rows.Min(row => row.Rect.WorldBounds.Y));
        Assert.InRange((bounds.Max.Y - top) / scale, 0, MostSlack);
        Assert.InRange((bottom - bounds.Y) / scale, 0, MostSlack);
    }
}
