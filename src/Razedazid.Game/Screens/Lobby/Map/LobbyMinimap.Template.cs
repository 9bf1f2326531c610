/*
 * Builds the objects of the stage strip: the plate with emblem, title, stage info and marks, and
 * the tower strip under it. Template creates the LobbyMinimap first and lets the builder calls
 * store the parts in its fields, which Reload later fills. The mark methods serve as templates for
 * the stages, and their common box size keeps the marks in line with the gauge.
 */
namespace Razedazid.Game.Screens.Lobby;

public sealed partial class LobbyMinimap
{
    public const float Width = 584;

    /// <summary>
    /// Eight marks take 8 × 68 = 544, which is Width less the plate's padding of 20 on either side.
    /// </summary>
    private const float MarkPitch = 68;
    private const float MarkHeight = 40;

    /// <summary>The land's plate is 124 high; the tower strip hangs below it, to about 210 in all.</summary>
    public static SceneObject Template()
    {
        var strip = new LobbyMinimap();
        var emblem = Box(60, 48,
            Icon(76).At(Align.Center, 0, 4).Into(out strip.landIconBg),
            Icon(28).On(Align.BottomRight, 0, 8).Into(out strip.landIcon));
        // A margin of half a pitch, 34, makes the line run from the centre of the first mark to
        // that of the last.
        var line = Gauge(0, 14, GaugeFill(Palette.Confirm).Into(out strip.stageLine)).Across(Align.Center, margin: MarkPitch / 2);
        // StageInfo leaves out its land icon and name, because the emblem and title beside it show
        // them.
        var plate = HudPanel(
            Row(
                emblem,
                Title().OneLine().Aligned(Align.Left).Wide().Into(out strip.landTitle),
                StageInfo.Template(showLandIcon: false, showLandName: false).Into(out strip.StageInfo)).Spaced(16),
            Row(line, Row().Spaced(0).Into(out strip.layoutPanel)).Height(MarkHeight).Snug());
        return Column(
                plate.Spaced(16).Padded(20, 10).Width(Width).With(new KeptClearOfUnitIcons()),
                Minimap.Template().Into(out strip.TowerMap).Snug().With(new KeptClearOfUnitIcons()))
            .Spaced(4).Named("StageStrip").As(strip);
    }

    private static SceneObject ClearedMark() => Mark("Cleared", Palette.Confirm, Palette.Text);

    private static SceneObject UnclearedMark() => Mark("Uncleared", Palette.Neutral, Palette.Muted);

    private static SceneObject CurrentMark() => Mark("Current", Palette.Primary, Palette.Text, TextSize.Body);

    private static SceneObject BossMark() =>
        Mark("Boss", Palette.Danger, Palette.Text).With(Icon("icons/ui/skull", 26).On(Align.Top, y: 3));

    /// <summary>
    /// The badge grows with its text, so a text size of 20 gives 54 by 34, while the box around it
    /// keeps the pitch the same for all marks.
    /// </summary>
    private static SceneObject Mark(string name, Color color, Color textColor, float textSize = TextSize.Caption) =>
        Box(MarkPitch, MarkHeight, Badge(color, Figure(size: textSize).Tinted(textColor)).Padded(new Insets(0, 0, 0, 3))
            .Size(textSize + 34, textSize + 14)).Named(name);

    /// <summary>
    /// The box has no size, so the marker hangs from the centre of its mark without taking up room.
    /// </summary>
    private static SceneObject Indicator() =>
        Box(0, 0, Icon("ui/marker", 24).At(Align.Center, y: 26).Pulsing(0.2f)).Named("Indicator");
}
