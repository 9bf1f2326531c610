namespace Razedazid.Game.Screens.Lobby;

public sealed partial class RuneButton
{
    public const float CardWidth = 88;
    public const float CardHeight = 112;

    private const float SmallestWithLevel = 64;

    /// <summary>The bare stone, with its level where there is room for one.</summary>
    public static SceneObject Template(float size)
    {
        var card = new RuneButton();
        var stone = Box(size, size, Icon(size).Into(out card.GoIcon));
        return card.Finish(size < SmallestWithLevel ? stone : stone.With(card.Level().At(Align.Bottom, y: -2)));
    }

    /// <summary>A card of the collection: the stone, its level, and the copies that lead to the next one.</summary>
    public static SceneObject CollectionTemplate()
    {
        var card = new RuneButton();
        return card.Finish(
            Card(CardWidth, CardHeight, Palette.Raised,
                card.Graded(Glow(Color.White.WithAlpha(0.55f), CardWidth)).At(Align.Top),
                card.Graded(CardRim(Color.White)),
                Icon(72).At(Align.Top, y: -6).Into(out card.GoIcon),
                card.Level().At(Align.Bottom, y: 26),
                Gauge(CardWidth - 14, 20,
                        GaugeFill(Palette.Confirm).Set<Image>(fill => card.ImgExpFill = fill),
                        Figure(size: TextSize.Smallest).Into(out card.GoExp))
                    .At(Align.Bottom, y: 7),
                Box(30, 30, Icon("icons/ui/check", 22)).Framed(Frames.RoundButtonOf(ButtonKind.Confirm)).ClickThrough()
                    .On(Align.TopRight, -10, -12).Hidden().Into(out card.EquippedGo),
                card.Marks(TextSize.Smallest).On(Align.TopLeft, 26, -8)));
    }

    /// <summary>A stone fresh from a box, in a halo of its grade.</summary>
    public static SceneObject DrawnTemplate()
    {
        var card = new RuneButton();
        return card.Finish(
            Box(CardWidth, CardWidth,
                card.Graded(Glow(Color.White.WithAlpha(0.7f), 1.5f * CardWidth)),
                Icon(CardWidth - 4).Into(out card.GoIcon),
                card.Level().At(Align.Bottom, y: -4),
                card.Marks(TextSize.Caption).On(Align.Top, y: -8)));
    }

    // The card colours itself; the button's tinting would put the template's colours back.
    private SceneObject Finish(SceneObject face) =>
        face.Named("Rune").OnClick<RuneButton>(card => card.OnClick())
            .Set<PellgroveButtonExtension>(feel => feel.modifyColors = false).As(this);

    private SceneObject Graded(SceneObject part) => part.Set<Graphic>(gradeTints.Add);

    private SceneObject Level() => Figure().Into(out GoLevel);

    private SceneObject Marks(float textSize) =>
        Box(0, 0,
            Badge(Palette.Danger, Figure("Rune/#신규", textSize)).Height(textSize + 8).Hidden().Into(out GoNew),
            Badge(Palette.Confirm, Figure("Rune/#레벨업", textSize)).Height(textSize + 8).Hidden().Into(out GoLUP));
}
