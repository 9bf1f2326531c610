/*
 * Sends pointer and key input through InputQueue and checks who receives it. Clickable builds
 * buttons that write their names into _clicks, so the list holds both which buttons were clicked
 * and in what order. Click and Drag from UiTest press in one frame and release in the next, with
 * positions given in canvas units.
 */
namespace Razedazid.Engine.Tests.UI;

public class PointerTests : UiTest
{
    private readonly List<string> _clicks = [];

    [Fact]
    public void TheHighestLayerThenOrderThenSiblingTakesTheClick()
    {
        // A screen of another shape than the default also puts the conversion from canvas units to
        // pixels to the test.
        Screen.Resize(2560, 1080);
        // The layer outranks the order: -5 on Menu still beats 70000 on Popup. That large order
        // also shows that values beyond 16 bits must compare correctly.
        var menu = Clickable("menu").With(new UiCanvas { SortingLayer = SortingLayers.Menu, SortingOrder = -5 });
        var high = Clickable("high").With(new UiCanvas { SortingLayer = SortingLayers.Popup, SortingOrder = 70000 });
        var low = Clickable("low").With(new UiCanvas { SortingLayer = SortingLayers.Popup, SortingOrder = 1 });
        var (first, second) = (Clickable("first"), Clickable("second"));
        Canvas.With(menu, high, low, first, second);

        // Each round hides the button that should have won, which exposes the next one. Among
        // siblings on the same canvas the later one is on top, so second comes before first.
        foreach (var top in new[] { menu, high, low, second, first })
        {
            Click(45, -45);
            top.SetActive(false);
        }

        Assert.Equal(["menu", "high", "low", "second", "first"], _clicks);
    }

    [Fact]
    public void TransparentCoversBlockAndGroupsMasksAndHolesDecideTheRest()
    {
        // The button is 100 wide, but the mask leaves only x -20 to 20 of it clickable.
        Node(40, 100, new Mask()).With(Clickable("button")).Under(Canvas);
        var group = new CanvasGroup { Alpha = 0 };
        var cover = Node(500, 500, new Image(), group).Under(Canvas);

        Click();
        Assert.Empty(_clicks);

        // The hole spans -5 to 5, so the click at 15 still meets the cover and only the one in the
        // middle passes.
        cover.Add(new Cutout { Holes = Node(0, 0).With(Node(10, 10)).Under(cover), PassesClicks = true });
        Click(15, 0);
        Click();
        Assert.Single(_clicks);

        // With the cover out of the way, 30 misses because of the mask and 15 hits the button.
        group.BlocksRaycasts = false;
        Click(30, 0);
        Click(15, 0);
        Assert.Equal(2, _clicks.Count);

        // A group on the root canvas switches off the button far below it.
        Canvas.Add(new CanvasGroup { Interactable = false });
        Click();
        Assert.Equal(2, _clicks.Count);
    }

    [Fact]
    public void AReleaseElsewhereEndsThePressWithoutAClick()
    {
        Clickable("button").Under(Canvas).Add<PointerEvents>().OnUp.Add(_ => _clicks.Add("up"));

        Drag(Pixel(0, 0), Pixel(300, 0));

        Assert.Equal(["up"], _clicks);
    }

    [Fact]
    public void DraggingAListScrollsItWithinItsEndsInsteadOfClicking()
    {
        var content = Clickable("entry");
        content.Rect.Size = new Vector2(100, 1000);
        var view = new ScrollView { Content = content.Rect };
        Node(100, 200, new Mask(), view).With(content).Under(Canvas);
        view.ScrollToStart();

        // The content can travel 1000 - 200 = 800 units. Dragging up by 100 moves it at least an
        // eighth of that, from 1 down to 0.875 or less. Press and release both land on the entry,
        // so only the drag keeps it from clicking.
        Drag(Pixel(0, -50), Pixel(0, 50));
        Assert.Empty(_clicks);
        Assert.True(view.NormalizedPosition.Y <= 0.875f);

        InputQueue.Scroll(new Vector2(0, -50));
        Frames(60);
        // At the far end the content's bottom edge meets the view's bottom edge at -100 and goes
        // no further.
        Assert.Equal(-100, content.Rect.WorldBounds.Y, 0.01f);

        Click();
        Assert.Single(_clicks);
    }

    [Fact]
    public void TheBackPressLastsOneFrameAndIsConsumedOnce()
    {
        InputQueue.PressKey(Key.Escape);
        Frames();
        Assert.Equal([true, false], new[] { Keyboard.ConsumeBack(), Keyboard.ConsumeBack() });

        InputQueue.PressKey(Key.Escape);
        // The press is left unconsumed here, and the second frame must still end it.
        Frames(2);
        Assert.False(Keyboard.BackPressed);
    }

    private SceneObject Clickable(string name)
    {
        var button = new Button();
        button.OnClick.Add(() => _clicks.Add(name));
        return Node(100, 100, new Image(), button);
    }
}
