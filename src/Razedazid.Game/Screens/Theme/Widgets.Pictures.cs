namespace Razedazid.Game.Screens.Theme;

// The pointer goes through all of these.
public static partial class Widgets
{
    /// <summary>A raw image that keeps its picture's proportions.</summary>
    public static SceneObject Icon(string address, float size) =>
        Icon(size).Set<RawImage>(icon => icon.Picture = Picture.At(address));

    /// <summary>A raw image that stays empty until code gives it a picture.</summary>
    public static SceneObject Icon(float size) => SceneObject.Ui("Icon").With(new RawImage { RaycastTarget = false }).Size(size);

    /// <summary>Like an icon, but an image, which can also be filled and outlined.</summary>
    public static SceneObject Art(string address, float width, float height) =>
        Art(address).Set<Image>(image => image.PreserveAspect = true).Size(width, height);

    /// <summary>An image stretched to whatever size it is given.</summary>
    public static SceneObject Art(string address) =>
        SceneObject.Ui("Art").With(new Image { Picture = Picture.At(address), RaycastTarget = false });

    /// <summary>
    /// A 16:9 picture that covers the screen, drawn for a screen of 4:3 to 21:9: the reference canvas shows the middle
    /// three quarters of its width and height, and the rest shows as the screen takes another shape (<see cref="CoverScreen"/>).
    /// </summary>
    public static SceneObject Scenery(string address) =>
        Art(address).Set<Image>(image => image.StretchWhilePainting = true).At(Align.Center).As<CoverScreen>();

    /// <summary>An image of one colour.</summary>
    public static SceneObject Solid(Color color, float cornerRadius = 0) =>
        SceneObject.Ui("Solid").With(new Image { Color = color, CornerRadius = cornerRadius, RaycastTarget = false });

    /// <summary>A soft light to put behind a prize.</summary>
    public static SceneObject Glow(Color color, float size) => Art("ui/glow", size, size).Tinted(color);

    /// <summary>Slowly turning beams to put behind a greater one.</summary>
    public static SceneObject Rays(Color color, float size) =>
        Art("ui/rays", size, size).Tinted(color).Spinning(secondsPerTurn: 24);

    /// <summary>An ornamented line across a column.</summary>
    public static SceneObject Divider() =>
        Box(Art("ui/rule").Height(2).Across(Align.Center), Art("ui/rule-gem", 40, 16)).Named("Divider").Height(16).Wide();

    public static SceneObject Spinner(float size = 64) =>
        Box(size, size, Icon("icons/ui/spinner", size).Spinning(secondsPerTurn: 1));

    /// <summary>The "something new" mark, on its parent's top right corner.</summary>
    public static SceneObject NoticeDot() => Box(22, 22, Icon("icons/ui/dot", 22).Pulsing(0.15f)).On(Align.TopRight, -6, -6);

    /// <summary>A tapping hand whose fingertip is the middle of the node. Unturned, it points up.</summary>
    public static SceneObject PointerHand(float turn = 0)
    {
        var hand = Icon("icons/ui/hand", 72).Named("Hand").Anchored(new Vector2(0.5f), pivot: new Vector2(0.41f, 0.95f)).Rotated(20);
        return Box(0, 0, hand.Animated(new(0.8f, Tap, Loops: true))).Rotated(turn);

        static void Tap(SceneObject node, float t) => node.Rect.AnchoredPosition = new Vector2(6, -16) * MathF.Sin(MathF.PI * t);
    }

    /// <summary>A glowing ring around a rectangle: the mark of a chosen card, or the hole in a <see cref="Spotlight"/>.</summary>
    public static SceneObject FocusRing() => Box().Named("Focus").Framed(Frames.Focus).ClickThrough();

    /// <summary>Dims the whole screen except where <paramref name="holes"/> has children. Clicks stop at it.</summary>
    public static SceneObject Spotlight(SceneObject holes, bool holesTakeClicks = false) =>
        Solid(Palette.Dimmer).Named("Spotlight").CatchingClicks().Fill()
            .With(new Cutout { Holes = holes, PassesClicks = holesTakeClicks })
            .With(holes.Fill());
}
