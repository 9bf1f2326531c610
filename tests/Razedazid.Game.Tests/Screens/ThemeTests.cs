/*
 * Exercises the widget helpers, scene scaling and popup layering inside a running game. Each test
 * makes its own GameDriver first and disposes it at the end. Views and popups only take effect as
 * frames run, so the tests that click, or that read layout or texts, run frames before they do so.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public class ThemeTests
{
    [Fact]
    public void ANestedWidgetKeepsItsPartsAndItsCloneGetsItsOwnClicks()
    {
        using var game = new GameDriver();
        var counter = new Counter();
        var widget = Column(Body().AsPart("count"), PrimaryButton("+").OnClick<Counter>(c => c.Increase())).As(counter);
        var view = View<PellgroveView>(Row(widget.AsPart("counter"))).Under(null);
        // The handler was registered by component type, not on a captured instance, so the clone
        // has to find its own Counter. Clicking the clone must leave the first text empty.
        var twin = widget.Clone(widget.Parent).Require<Counter>();
        game.RunFrames();

        game.Click(game.Find("Button", under: twin.SceneObject));

        // The view sees "counter" alone: "count" belongs to the nested Counter and must not leak
        // into the view's own parts.
        Assert.Equal(["counter"], view.Require<PellgroveView>().gameObjects.Keys);
        Assert.Equal(("", "I"), (counter.texts["count"].Text, twin.texts["count"].Text));
    }

    [Fact]
    public void ACentredStripThatOverflowsOpensOnItsFirstEntry()
    {
        using var game = new GameDriver();
        var row = Row(Enumerable.Range(0, 12).Select(_ => Slot(80)));
        View<PellgroveView>(ScrollStrip(row).Size(400, 100)).Under(null);

        game.RunFrames(3);

        // The strip is 400 wide and centred on 0, so -200 is its left edge. Twelve slots of 80
        // need at least 960, and a row that stayed centred would start at -480 or further left,
        // with its first entries out of view.
        Assert.Equal(-200, row.Rect.WorldBounds.X, 0.01f);
    }

    [Fact]
    public void TabsShowTheirOwnPageOnly()
    {
        using var game = new GameDriver();
        View<PellgroveView>(TabbedPages((Tab("A"), Body("first")), (Tab("B"), Body("second"))).Size(600, 400)).Under(null);
        game.RunFrames();

        game.Click(game.FindText("B"));

        Assert.Equal(["A", "B", "second"], game.Texts);
    }

    [Fact]
    public void ADisabledButtonIsDrawnAtLessThanHalfItsBrightness()
    {
        using var game = new GameDriver();
        var button = PrimaryButton("Go");
        View<PellgroveView>(button).Under(null);
        game.RunFrames();
        var graphics = button.GetAllInChildren<Graphic>();
        // Taken before the button is disabled, since these colours serve both as the limit for
        // dimming and as the state to be restored exactly.
        var enabled = graphics.ConvertAll(graphic => graphic.Color);

        Util.SetInteractable(button, false);

        Assert.All(graphics.Zip(enabled), pair => Assert.InRange(Brightness(pair.First.Color), 0, Brightness(pair.Second) / 2));
        Util.SetInteractable(button, true);
        Assert.Equal(enabled, graphics.Select(graphic => graphic.Color));

        static float Brightness(Color color) => color.R + color.G + color.B;
    }

    [Fact]
    public void AScreenFrom4By3To21By9IsCoveredByASceneAndShowsAllThat16By9Shows()
    {
        using var game = new GameDriver();
        var scene = Picture.At("scenes/login").Size;
        // The yardstick is measured before any resize. Shown divides the canvas by the scene's
        // scale: a 2000 wide scene covering at 1250 on a 1000 wide canvas shows 1000 * 2000 / 1250
        // = 1600 of its units.
        var atReference = Shown();

        foreach (var (width, height) in new[] { (1024, 768), (1600, 1200), (1920, 1200), (2560, 1440), (2560, 1080) })
        {
            Screen.Resize(width, height);
            Assert.True(CoverScreen.Size.X >= Screen.CanvasSize.X && CoverScreen.Size.Y >= Screen.CanvasSize.Y);
            Assert.True(Shown().X >= atReference.X - 0.5f && Shown().Y >= atReference.Y - 0.5f, $"{width}x{height}");
        }

        // Beyond 21:9 the scene still covers the screen, and gives up some of its middle for that.
        Screen.Resize(3840, 1080);
        Assert.True(CoverScreen.Size.X >= Screen.CanvasSize.X && Shown().Y < atReference.Y);

        // In the scene's own units.
        Vector2 Shown() => Screen.CanvasSize * scene / CoverScreen.Size;
    }

    [Fact]
    public void ADialogThatOpensBehindOneOnAHigherLayerKeepsItsTitleAwayUntilThatOneCloses()
    {
        using var game = new GameDriver();
        game.StartInLobby(PreparedSave.Early);
        game.Open<PopupMessage>(MessageBox.Address, box =>
        {
            box.Init("Over the menu", "A question");
            MessageBox.PutOnLayer(box, SortingLayers.MenuPopup);
        });

        // Opened second, yet on a lower layer than the box, so being newest is not enough for its
        // title to show.
        game.Open<PopupInputField>(PopupInputField.Address, field => field.Init("Behind it", "A name"));
        Assert.Contains("Over the menu", game.Texts);
        Assert.DoesNotContain("Behind it", game.Texts);

        game.PressEscape();
        game.WaitUntilNo<PopupMessage>();
        game.RunFrames(2);
        Assert.Contains("Behind it", game.Texts);
    }

    /// <summary>
    /// Keeps its count as strokes in the text itself, so the text alone tells how many clicks
    /// arrived.
    /// </summary>
    private sealed class Counter : PellgroveBehaviour
    {
        public void Increase() => texts["count"].Text += "I";
    }
}
