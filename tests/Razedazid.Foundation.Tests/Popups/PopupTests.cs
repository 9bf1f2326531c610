/*
 * Drives PellgrovePopupManager and the input blocker through opening, closing, failing and
 * overlapping calls. Popups are opened by address using the helpers of FoundationTest, and the
 * host runs the frames that loading and closing need. The tests then compare the open names, the
 * cancellation tokens and the blocked state, which must agree again after each road. Some call
 * ShowPopup directly to look at the state before opening has finished.
 */
namespace Razedazid.Foundation.Tests;

public sealed class PopupTests : FoundationTest
{
    /// <summary>
    /// Evaluated anew at each use, so it always reflects the popups open at that moment.
    /// </summary>
    private static IEnumerable<string> OpenNames => Popups.GetPopups().Select(popup => popup.Name);

    [Fact]
    public void EachEscapeClosesOnlyTheTopmostPopupByLayerThenOrder()
    {
        var menu = Open("menu", popup => popup.SortingLayerOverride = "MenuPopup");
        Open("lower");
        // Orders are counted across layers: menu has 1, lower 2 and upper 3. Escape still closes
        // menu first, because its layer lies above the others.
        Assert.Equal(3, Open("upper").SortingOrder);
        Assert.True(Popups.IsOnAnyMenuPopup);

        Host.PressEscape();
        Assert.Equal(["lower", "upper"], OpenNames);
        Assert.True(menu.AwaitCanceller.IsCancellationRequested && menu.IsDestroyed);
        Host.PressEscape();
        Assert.Equal(["lower"], OpenNames);
    }

    [Theory]
    [InlineData("the manager closes it", true)]
    [InlineData("the manager closes them all", true)]
    [InlineData("its object is destroyed", false)]
    [InlineData("its scene is unloaded", false)]
    public void EveryWayAPopupGoesEndsTheWaitsItBegan(string road, bool atOnce)
    {
        var popup = road == "its scene is unloaded" ? OpenInScene("scene") : Open("waiting");
        // Half a second is shorter than the full second run below. A wait that nobody cancelled
        // would finish normally by then, and IsCanceled would be false.
        var delay = Wait.UnscaledSeconds(0.5f, popup.AwaitCanceller.Token);
        Host.Run(road switch
        {
            "the manager closes it" => Popups.ClosePopup("waiting"),
            "the manager closes them all" => Popups.CloseAll(),
            "its object is destroyed" => Destroy(popup.SceneObject),
            _ => PellgroveSceneManager.I.UnloadSceneAsync("scene"),
        });
        // Read before any further frames are run. The two roads that bypass the manager only have
        // to cancel by the end of the wait below.
        if (atOnce)
        {
            Assert.True(popup.AwaitCanceller.IsCancellationRequested, "the manager cancels as it closes, not at the frame's end");
        }

        Host.RunSeconds(1);
        Assert.True(delay.IsCanceled, $"the wait ran on after {road}");
    }

    [Fact]
    public void EscapeStopsAtAnInputBlockAndAtAPopupThatCannotBeClosed()
    {
        Open("lower");
        // The block ends with this scope, so the next escape is stopped only by the modal popup.
        // It must not fall through to the lower one.
        using (Input.Blocking())
        {
            Host.PressEscape();
        }

        Open("modal", popup => popup.CloseByBack = false);
        Host.PressEscape();
        Assert.Equal(["lower", "modal"], OpenNames);
    }

    [Fact]
    public void TwoCallsForOneAddressShareOnePopupWhoseOverlayClosesIt()
    {
        RegisterPopup("once", popup => popup.CloseByOverlayClick = true);
        // The second call is made while the first is still loading, so both must end with the same
        // popup. Input stays blocked meanwhile.
        var (first, second) = (Popups.ShowPopup("once"), Popups.ShowPopup("once"));
        Assert.True(Input.blocked);
        Assert.Same(Host.Run(first), Host.Run(second));

        // The click lands on the popup's full-screen overlay, which closes it because
        // CloseByOverlayClick is set.
        Host.Click(Middle);
        Assert.False(Popups.HasAnyPopup);
    }

    [Fact]
    public void APopupGoesOnScreenOnlyOnceItsShownArtIsPainted()
    {
        var (shown, hidden) = (new Art(), new Art());
        RegisterPopup("scenery", popup =>
        {
            popup.SceneObject.Add(shown);
            // This art is never painted. As its object is inactive, the popup must not wait for
            // it, or the opening below would never finish.
            SceneObject.Ui("later").Under(popup.SceneObject).With(hidden).SetActive(false);
        });

        var opening = Popups.ShowPopup("scenery");
        // Until the visible art reports itself painted, the popup stays out of the container and
        // input stays blocked.
        Host.RunFrames(3);
        Assert.Empty(Popups.popupContainer.Children);
        Assert.True(Input.blocked);

        shown.Painted.SetResult();
        Host.Run(opening);
        Assert.Equal(["scenery"], OpenNames);
    }

    [Fact]
    public void AFailedLoadLeavesInputFreeAndTheManagerUsable()
    {
        Addresses.RegisterTemplate("no popup", () => FullScreen("plain"));
        // The first address is unknown and the second gives an object without a PellgrovePopup.
        // Both must undo the input block they began.
        Assert.Throws<AssetNotFoundException>(() => Host.Run(Popups.ShowPopup("missing")));
        Assert.Throws<InvalidOperationException>(() => Host.Run(Popups.ShowPopup("no popup")));

        Assert.False(Input.blocked);
        Assert.Empty(Popups.popupContainer.Children);
        // Order 1 shows that the failed attempts used up no place in the stack.
        Assert.Equal(1, Open("fine").SortingOrder);
    }

    [Fact]
    public void OnlyTheFirstBlockSetsTheLookAndOnlyTheLastUnblockHidesIt()
    {
        var focus = SceneObject.Ui("focus").Under(Root);
        focus.Rect.AnchoredPosition = new Vector2(30, 40);
        Input.Block(true, 0.9f, "first");
        // Nested inside the first block, so its text and alpha are ignored, but its focus still
        // opens a hole.
        Input.Block(false, 0.2f, "second", focus: focus);
        Input.Unblock();

        Assert.True(Input.blocked);
        Assert.Equal(("first", 0.9f), (Util.GetText(Blocker.textGO), Blocker.Require<CanvasGroup>().Alpha));
        Assert.True(Blocker.animGO!.Require<CanvasGroup>().IgnoreParentGroups, "the spinner is not dimmed with the overlay");
        // The hole is centred on the focus: -25 + 110 / 2 = 30 and -15 + 110 / 2 = 40.
        Assert.Equal(new Rect(-25, -15, 110, 110), Assert.Single(Blocker.holePanelT.Children).Rect.WorldBounds);

        Input.Unblock();
        Assert.False(Input.blocked);
        // One unblock too many logs a warning and must not push the count below zero, or the next
        // Block would not block.
        Input.Unblock();
        Assert.Single(Host.Logged, entry => entry.Level == LogLevel.Warning);
        Input.Block();
        Assert.True(Input.blocked);
    }

    /// <summary>
    /// Wraps the immediate call in a task, so it fits beside the asynchronous roads in the switch.
    /// </summary>
    private static Task Destroy(SceneObject item)
    {
        item.Destroy();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Places the popup straight into a scene without ShowPopup, so its waits must end without the
    /// manager's help.
    /// </summary>
    private PellgrovePopup OpenInScene(string scene)
    {
        Addresses.RegisterTemplate(scene, () =>
            new SceneObject(scene).With(FullScreen("popup").With(new UiCanvas()).With(new PellgrovePopup())));
        return Host.Run(PellgroveSceneManager.I.LoadSceneAsync(scene)).Root!.GetInChildren<PellgrovePopup>()!;
    }

    /// <summary>
    /// Lets a test decide when the art counts as painted, by completing Painted.
    /// </summary>
    private sealed class Art : Component, IOpeningArt
    {
        public TaskCompletionSource Painted { get; } = new();

        public Task WhenPainted() => Painted.Task;
    }
}
