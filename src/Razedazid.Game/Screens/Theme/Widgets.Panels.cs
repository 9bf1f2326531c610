namespace Razedazid.Game.Screens.Theme;

// Panels are framed columns, and pills, badges and ribbons framed rows: all take the size of their children.
public static partial class Widgets
{
    private const float RibbonHeight = 66;

    /// <summary>A raised plate: a list entry, or a group inside a dialog.</summary>
    public static SceneObject Panel(params IEnumerable<SceneObject> children) =>
        Column(children).Named("Panel").Framed(Frames.Raised).Padded(new Insets(16, 12, 16, 16)).Aligned(Align.Top);

    /// <summary>A sunken area that holds a list, a grid or a description.</summary>
    public static SceneObject Well(params IEnumerable<SceneObject> children) =>
        Column(children).Named("Well").Framed(Frames.Well).Padded(16, 12);

    /// <summary>A see-through plate for controls that lie over the world.</summary>
    public static SceneObject HudPanel(params IEnumerable<SceneObject> children) =>
        Column(children).Named("Hud").Framed(Frames.Hud).Padded(16, 8);

    public static SceneObject TooltipPanel(float width, params IEnumerable<SceneObject> children) =>
        Column(children).Named("Tooltip").Framed(Frames.Tooltip).Padded(20, 16).Width(width);

    /// <summary>A light bubble with a tail at the bottom left. Tint its texts <see cref="Palette.Ink"/>.</summary>
    public static SceneObject SpeechBubble(params IEnumerable<SceneObject> children) =>
        Column(children).Named("Bubble").Framed(Frames.Bubble).Padded(new Insets(24, 16, 24, 20))
            .With(Art("ui/bubble-tail", 40, 28).Named("Tail").At(Align.BottomLeft, 28, -23));

    /// <summary>A dark strip that fades out at both ends, behind an announcement over the world.</summary>
    public static SceneObject Band(params IEnumerable<SceneObject> children) =>
        Column(children).Named("Band").Framed(Frames.Band).Padded(96, 12).ClickThrough();

    /// <summary>A plate in a colour of its own. Its children are centred unless they are anchored.</summary>
    public static SceneObject Card(float width, float height, Color color, params IEnumerable<SceneObject> children) =>
        Box(width, height, children).Named("Card").Framed(Frames.Card).Tinted(color);

    /// <summary>A coloured rim over the edge of its parent, to lay over a portrait.</summary>
    public static SceneObject CardRim(Color color) =>
        Box().Named("Rim").Framed(Frames.CardRim).Tinted(color).Fill().ClickThrough();

    /// <summary>A socket for an item. Its children are centred unless they are anchored.</summary>
    public static SceneObject Slot(float size, params IEnumerable<SceneObject> children) =>
        Box(size, size, children).Named("Slot").Framed(Frames.Slot);

    /// <summary>A dark capsule, usually around an icon and a figure.</summary>
    public static SceneObject Pill(params IEnumerable<SceneObject> children) =>
        Row(children).Named("Pill").Framed(Frames.Pill).Padded(14, 0).Height(40);

    /// <summary>A small coloured tag, such as "NEW" or a level.</summary>
    public static SceneObject Badge(Color color, params IEnumerable<SceneObject> children) =>
        Row(children).Named("Badge").Framed(Frames.Badge).Tinted(color).Padded(new Insets(10, 0, 10, 3)).Spaced(4)
            .Height(28).AtLeast(width: 28).ClickThrough();

    public static SceneObject Badge(Color color, string text) => Badge(color, Figure(text, TextSize.Smallest));

    /// <summary>A cloth banner, red unless given a colour. It disappears while its label is hidden.</summary>
    public static SceneObject Ribbon(SceneObject label, Color? color = null, float height = RibbonHeight)
    {
        var scale = height / RibbonHeight;
        return Row(label.OneLine()).Named("Ribbon")
            .Framed(color is null ? Frames.Ribbon : Frames.PlainRibbon, scale).Tinted(color ?? Color.White)
            .Padded(new Insets(64 * scale, 6 * scale, 64 * scale, 16 * scale)).Height(height).AtLeast(width: 300 * scale)
            .As<FrameOfContent>();
    }

    /// <summary>A heading between two rules, across a column.</summary>
    public static SceneObject Section(string text) =>
        Row(Art("ui/rule").Height(2).Wide(), Heading(text), Art("ui/rule").Height(2).Wide()).Named("Section").Wide();

    /// <summary>A name at the left and its value or control at the right.</summary>
    public static SceneObject Entry(string name, params IEnumerable<SceneObject> values) =>
        Row([Body(name).Aligned(Align.Left).Wide(), .. values]).Named("Entry").Wide();

    public static SceneObject IconEntry(string icon, string name, params IEnumerable<SceneObject> values) =>
        Row([Icon(icon, 36), Body(name).Aligned(Align.Left).Wide(), .. values]).Named("Entry").Wide();
}
