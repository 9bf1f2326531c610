/*
 * Builds the rune draw popup: spinning lights, a shaking box, and a content layer with the result
 * grid, title and buttons that starts hidden. Template creates the popup first, so that the
 * builders can store their objects in its fields and sounds. Rattle computes the pose of the box
 * from the time t alone, and FitResults sets columns and scale of the result grid for the number
 * of runes drawn.
 */
namespace Razedazid.Game.Screens.Lobby;

public sealed partial class PopupRandomRuneDraw
{
    private const float CardGap = 12;
    private const float StageMiddle = 0;

    private static readonly Vector2 StageSize = new(1120, 456);

    [Address(Address)]
    private static SceneObject Template()
    {
        var popup = new PopupRandomRuneDraw();
        return Popup(popup,
                Light("ui/rays", 1300).Spinning(secondsPerTurn: -48).Into(out popup.light3),
                Light("ui/rays", 860).Spinning(secondsPerTurn: 24).Into(out popup.light2),
                Light("ui/glow", 720).Faded(0.55f).Into(out popup.light1),
                Icon("icons/currencies/RuneBoxT12345", 240).Animated(new(IntroSeconds, Rattle)).Hidden().AsPart("chest"),
                Content(
                        Grid(columns: 1, RuneButton.CardWidth, RuneButton.CardWidth).Spaced(CardGap)
                            .At(Align.Center, y: StageMiddle).Into(out popup.GoResultPanel),
                        Ribbon(Title().Into(out popup.GoTitleText), Palette.Of(ERarityGrade.Epic)).At(Align.Center, y: 264),
                        popup.Buttons().At(Align.Center, y: -288).Hidden().Into(out popup.popupButtons))
                    .Hidden().Into(out popup.TContent),
                Sound("DrawIntro").AsPart("introaudio"),
                Box(0, 0, Enum.GetValues<ERarityGrade>().Select(popup.GradeSound)))
            .Dimming(1);
    }

    /// <summary>
    /// Starts fully transparent, so a light stays unseen until it is given a colour.
    /// </summary>
    private static SceneObject Light(string picture, float size) => Icon(picture, size).Tinted(Color.Clear);

    /// <summary>The box drops in, then shakes harder and swells until it bursts.</summary>
    private static void Rattle(SceneObject chest, float t)
    {
        // The drop takes the first sixth of the time; from t = 1/6 on, this stays at 1.
        var arrival = Ease.OutBack.At(Math.Min(t * 6, 1));
        // The fourth power keeps the swelling back until late: at t = 0.5 it adds about 0.03, at t
        // = 1 the full 0.45.
        chest.Transform.LocalScale = new Vector3(arrival + (0.45f * t * t * t * t));
        // The swing widens with t, up to 7 degrees at half time and 14 at the end. Squaring t
        // inside the sine makes the shaking ever faster.
        chest.Transform.LocalEulerAngles = new Vector3(0, 0, 14 * t * MathF.Sin(70 * t * t));
    }

    /// <summary>
    /// The clip name is built from the grade's own name, as in DrawEpic, so renaming a grade also
    /// changes the sound that is asked for.
    /// </summary>
    private SceneObject GradeSound(ERarityGrade grade) => Sound($"Draw{grade}").Set<AudioSource>(source => sfx[grade] = source);

    private SceneObject Buttons() =>
        Column(
            Figure().AsPart("best"),
            ButtonRow(
                NeutralButton("UI/#확인").Height(64).Named("Close").As<PopupCloseButton>(),
                Row(ButtonOf(ButtonKind.Confirm,
                            Icon("icons/currencies/RuneBoxT12345", 40),
                            ButtonText().OneLine().Into(out GoRedrawButtonText),
                            Spacer(),
                            Icon("icons/currencies/Key", 36),
                            ButtonText().OneLine().Into(out GoRedrawPriceText))
                        .Size(400, 64).OnClick<PopupRandomRuneDraw>(popup => popup.OnClickOneMoreTime())
                        .With(new PurchaseButton { DarkenIfNotEnough = true }).AsPart("OneMore"))
                    .AsPart("Redraw")));

    /// <summary>A few runes are shown large; a hoard shrinks until all of it is on the screen.</summary>
    private void FitResults(int count)
    {
        // Up to ten runes go in rows of five; 7 make 5 columns and 2 rows. Beyond that, the root
        // aims at twice as many columns as rows to suit the wide stage, and passes the minimum of
        // 10 above 50 runes: 72 give 12 columns and 6 rows.
        var columns = count <= 10 ? Math.Min(count, 5) : Math.Max(10, (int)MathF.Ceiling(MathF.Sqrt(2 * count)));
        // Rounds up so that a partly filled row counts. The count must be at least 1, since 0
        // would mean 0 columns and a division by zero.
        var rows = (count + columns - 1) / columns;
        // The scale at which the cards, each counted with one gap, would just fill the stage in
        // width and in height.
        var room = StageSize / (new Vector2(columns, rows) * (RuneButton.CardWidth + CardGap));
        GoResultPanel.Require<GridLayout>().Columns = columns;
        // The tighter direction decides, and the cap keeps a few runes from growing too large: 2.6
        // for a single one, 1.7 for more.
        GoResultPanel.Transform.LocalScale = new Vector3(Math.Min(Math.Min(room.X, room.Y), count == 1 ? 2.6f : 1.7f));
    }
}
