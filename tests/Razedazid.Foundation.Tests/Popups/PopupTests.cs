namespace Razedazid.Foundation.Tests;

public sealed class PopupTests : FoundationTest
{
    private static IEnumerable<string> OpenNames => Popups.GetPopups().Select(popup => popup.Name);

    [Fact]
    public void EachEscapeClosesOnlyTheTopmostPopupByLayerThenOrder()
    {
        var menu = Open("menu", popup => popup.SortingLayerOverride = "MenuPopup");
        Open("lower");
        Assert.Equal(3, Open("upper").SortingOrder);
        Assert.True(Popups.IsOnAnyMenuPopup);

        Host.PressEscape();
        Assert.Equal(["lower", "upper"], OpenNames);
        Assert.True(menu.AwaitCanceller.IsCancellationRequested && menu.IsDestroyed);
        Host.PressEscape();
        Assert.Equal(["lower"], OpenNames);
    }

    [Fact]
    public void EscapeStopsAtAnInputBlockAndAtAPopupThatCannotBeClosed()
    {
        Open("lower");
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
        var (first, second) = (Popups.ShowPopup("once"), Popups.ShowPopup("once"));
        Assert.True(Input.blocked);
        Assert.Same(Host.Run(first), Host.Run(second));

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
            SceneObject.Ui("later").Under(popup.SceneObject).With(hidden).SetActive(false);
        });

        var opening = Popups.ShowPopup("scenery");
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
        Assert.Throws<AssetNotFoundException>(() => Host.Run(Popups.ShowPopup("missing")));
        Assert.Throws<InvalidOperationException>(() => Host.Run(Popups.ShowPopup("no popup")));

        Assert.False(Input.blocked);
        Assert.Empty(Popups.popupContainer.Children);
        Assert.Equal(1, Open("fine").SortingOrder);
    }

    [Fact]
    public void OnlyTheFirstBlockSetsTheLookAndOnlyTheLastUnblockHidesIt()
    {
        var focus = SceneObject.Ui("focus").Under(Root);
        focus.Rect.AnchoredPosition = new Vector2(30, 40);
        Input.Block(true, 0.9f, "first");
        Input.Block(false, 0.2f, "second", focus: focus);
        Input.Unblock();

        Assert.True(Input.blocked);
        Assert.Equal(("first", 0.9f), (Util.GetText(Blocker.textGO), Blocker.Require<CanvasGroup>().Alpha));
        Assert.True(Blocker.animGO!.Require<CanvasGroup>().IgnoreParentGroups, "the spinner is not dimmed with the overlay");
        Assert.Equal(new Rect(-25, -15, 110, 110), Assert.Single(Blocker.holePanelT.Children).Rect.WorldBounds);

        Input.Unblock();
        Assert.False(Input.blocked);
        Input.Unblock();
        Assert.Single(Host.Logged, entry => entry.Level == LogLevel.Warning);
        Input.Block();
        Assert.True(Input.blocked);
    }

    private sealed class Art : Component, IOpeningArt
    {
        public TaskCompletionSource Painted { get; } = new();

        public Task WhenPainted() => Painted.Task;
    }
}
