namespace Razedazid.Game.Screens.Theme;

public static partial class Widgets
{
    /// <summary>The height of a full screen's title bar. Its right half is left free for the currency bar.</summary>
    public const float HeaderHeight = 76;

    private const string ContentName = "content";
    internal const string TitleRibbonName = "TitleRibbon";

    public static SceneObject Popup<T>(params IEnumerable<SceneObject> children)
        where T : PellgrovePopup, new() => Popup(new T(), children);

    /// <summary>A popup's whole tree: its canvas, the dimming "Overlay" and the "Container" that holds the children.</summary>
    public static SceneObject Popup(PellgrovePopup popup, params IEnumerable<SceneObject> children) =>
        Box(
                Solid(Palette.Dimmer).Named("Overlay").Fill().CatchingClicks().As<Button>(),
                Box(children).Named("Container").Fill())
            .Named(popup.GetType().Name).Fill().OnLayer(SortingLayers.Popup).As(popup);

    /// <summary>How dark a popup makes the screen behind it. At 0 its overlay still takes the clicks.</summary>
    public static SceneObject Dimming(this SceneObject popup, float alpha) =>
        popup.Do(root => root.Find("Overlay")!.Tinted(Palette.Dimmer.WithAlpha(alpha)));

    public static SceneObject View<T>(params IEnumerable<SceneObject> children)
        where T : Component, new() => View(new T(), children);

    /// <summary>A canvas over the whole screen, on the "View" layer unless it is put on another.</summary>
    public static SceneObject View(Component view, params IEnumerable<SceneObject> children) =>
        Box(children).Named(view.GetType().Name).Fill().OnLayer(SortingLayers.View).As(view);

    /// <summary>The "content" of a popup that has no frame: as large as the screen, ready to be slid in.</summary>
    public static SceneObject Content(params IEnumerable<SceneObject> children) => Box(children).Named(ContentName).Fill();

    /// <summary>The "content" of a small popup: a framed column that is as tall as its children.</summary>
    public static SceneObject Dialog(float width, params IEnumerable<SceneObject> children)
    {
        var dialog = Column(children).Named(ContentName).Framed(Frames.Dialog).Spaced(2 * Step).Width(width);
        var ribbon = dialog.Find(TitleRibbonName)?.AtMost(width - 112);
        return dialog.Padded(new Insets(32, ribbon is null ? 36 : 52, 32, 32)).As<PopIn>().As<TitlesBehind>();
    }

    /// <summary>Hangs over the top edge of a dialog.</summary>
    public static SceneObject TitleRibbon(SceneObject title) => Ribbon(title).Named(TitleRibbonName).On(Align.Top, y: -4);

    public static SceneObject TitleRibbon(string text) => TitleRibbon(Title(text));

    public static SceneObject FullScreen(string title, params IEnumerable<SceneObject> children) =>
        FullScreen(Title(title), children);

    /// <summary>The "content" of a popup that covers the screen: a title bar with a back button, over a column.</summary>
    public static SceneObject FullScreen(SceneObject title, params IEnumerable<SceneObject> children) =>
        Content(
            Wallpaper(),
            Column(children).Named("Body").Spaced(2 * Step).Padded(24, 16).Fill(new Insets(0, HeaderHeight, 0, 0)),
            Box().Named("Header").Framed(Frames.Header).Height(HeaderHeight + 12).Across(Align.Top).ClickThrough(),
            Row(IconButton("icons/ui/arrow-left", size: 52).Width(72).Named("Close").As<PopupCloseButton>(), title.OneLine())
                .Spaced(2 * Step).At(Align.TopLeft, 16, -Step));

    /// <summary>The patterned ground of a full screen. Clicks stop at it.</summary>
    public static SceneObject Wallpaper() =>
        Art("ui/wallpaper").Named("Wallpaper").Set<Image>(image => image.Tiled = true).Fill().CatchingClicks();
}
