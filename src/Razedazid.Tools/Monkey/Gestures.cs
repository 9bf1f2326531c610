/*
 * Plays one random gesture at a time on the game: MakeOne draws from the whole range, while
 * TryToLeave keeps to what could free a stuck screen. Most gestures get their point from Aim,
 * which hit-tests the screen, picks a control and counts it in presses, or from Anywhere; both
 * note the step in the journal before it is played, so a finding lists the step that led to it.
 * The choices here come from the one Random passed in, so an added or reordered draw changes every
 * later one.
 */
namespace Razedazid.Tools;

/// <summary>The monkey's hands. They prefer the controls they have pressed least, which is what takes them deep.</summary>
/// <param name="presses">How often each control has been aimed at, by its path.</param>
internal sealed class Gestures(GameDriver game, Random random, Journal journal, Dictionary<string, int> presses)
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080), (640, 360), (700, 1000)];

    /// <summary>
    /// Awkward input for text fields: markup, format placeholders, a path, a quote, an emoji of two
    /// chars with a right-to-left override, and a very long word.
    /// </summary>
    private static readonly string[] Words =
    [
        "KESTRUNE", "계정 삭제", "Delete Account", "a", " ", "0", "-1", "한글", "<b><color=#f00>", "<sprite name=\"x\"",
        "{[NAME]}{0}", "../a/b", "'; --", "😀\u202e", new string('W', 300),
    ];

    private readonly DeployHint deployHint = new(game, journal);

    /// <summary>
    /// Read anew at each use, because Resize changes the screen's size.
    /// </summary>
    private static Rect WholeScreen => new(Vector2.Zero, Screen.Size);

    public void MakeOne()
    {
        // One roll is tested from the top down. With a text field in the top popup, 0 to 24 types
        // and 25 to 59 clicks; without one the first arm fails and all of 0 to 59 clicks.
        Action gesture = random.Next(100) switch
        {
            < 25 when FieldInReach() is not null => Type,
            < 60 => () => game.Click(Aim("click")),
            < 65 => DoubleClick,
            < 71 => () => game.Click(Anywhere("click")),
            < 75 => () => game.Hold(Aim("hold"), random.NextSingle() * 1.5f),
            < 77 => EscapeWhilePressing,
            < 81 => () => game.Drag(Aim("drag"), Anywhere("to")),
            < 83 => () => game.Scroll(Aim("scroll"), random.Next(-8, 9)),
            < 90 => Escape,
            < 93 => Type,
            < 94 => Resize,
            _ => LetTimePass,
        };
        gesture();

        // Often the next gesture follows at once, since a double click or a click on a closing popup is what breaks things.
        if (random.Next(2) == 0)
        {
            game.RunSeconds(random.NextSingle() * 0.4f);
        }

        // Clicking at the blocker teaches little after the first few times.
        for (var waits = 0; waits < 5 && game.IsInputBlocked && random.Next(4) > 0; waits++)
        {
            // At most five waits, one second in all; a one in four draw before each ends them
            // early.
            game.RunSeconds(0.2f);
        }
    }

    /// <summary>What a patient player would try: what the screen asks for, or else Escape or a click.</summary>
    public void TryToLeave()
    {
        if (deployHint.TryNextStep())
        {
            game.RunSeconds(0.5f);
            return;
        }

        if (random.Next(3) > 0)
        {
            Escape();
        }
        else
        {
            game.Click(Aim("click"));
        }

        game.RunSeconds(0.5f);
    }

    /// <summary>
    /// Objects of the same name under one parent share a path, and so a press count.
    /// </summary>
    private static string PathOf(SceneObject? item) =>
        item is null || item == SceneObject.Root ? "" : $"{PathOf(item.Parent)}/{item.Name}";

    /// <summary>
    /// A hit often lands on a label or image, so this climbs to the nearest ancestor that handles
    /// the pointer, or gives null if none does.
    /// </summary>
    private static SceneObject? ControlAbove(SceneObject? item) =>
        item is null || item.Components.Any(component => component is IPointerClickHandler or IPointerDownHandler or IDragHandler)
            ? item
            : ControlAbove(item.Parent);

    private void DoubleClick()
    {
        // Aimed once for both clicks, so the second lands on the same spot even if the first has
        // changed what is there.
        var point = Aim("double-click");
        game.Click(point);
        InputQueue.PressPointer(point);
        game.Release(point);
    }

    private void Escape()
    {
        journal.Note("Escape");
        game.PressEscape();
    }

    private void EscapeWhilePressing()
    {
        var point = Aim("press, with Escape,");
        game.Press(point);
        game.RunFrames(random.Next(10));
        InputQueue.PressKey(Key.Escape, shift: false);
        game.RunFrames(random.Next(3));
        game.Release(point);
    }

    /// <summary>
    /// Looks only in the last popup of the list; null when no popup is open or it has no field.
    /// </summary>
    private TextInput? FieldInReach() =>
        PellgrovePopupManager.I.GetPopups().LastOrDefault()?.SceneObject.GetInChildren<TextInput>();

    private void Type()
    {
        if (FieldInReach() is { } field)
        {
            game.Click(field.SceneObject.Rect.ScreenBounds.Center);
        }

        // Reached without a field too: the word and key are then sent to whatever the game has in
        // focus, if anything.
        var (word, key) = (random.Among(Words), random.Among(Enum.GetValues<Key>()));
        journal.Note($"type '{word[..Math.Min(word.Length, 20)]}' and {key}");
        game.Type(word);
        game.PressKey(key, shift: random.Next(2) == 0);
    }

    private void Resize()
    {
        var (width, height) = random.Among(Sizes);
        journal.Note($"resize to {width}x{height}");
        Screen.Resize(width, height);
        game.RunFrames();
    }

    private void LetTimePass()
    {
        if (BridgeSystem.I.GameState == EGameState.Combat && !PellgrovePopupManager.I.HasAnyPopup)
        {
            Fight();
        }
        else if (random.Next(10) == 0)
        {
            // From 1 to 29 hours, as the upper bound is excluded, so a jump can pass midnight.
            var hours = random.Next(1, 30);
            journal.Note($"{hours} hours pass");
            game.Clock.Advance(TimeSpan.FromHours(hours));
        }
        else
        {
            journal.Note("wait");
            game.RunSeconds(random.NextSingle() * 3);
        }
    }

    private void Fight()
    {
        journal.Note("fight");
        // Up to 23 rounds of half a second; the state is checked before each, since the battle can
        // end in between.
        for (var round = random.Next(24); round > 0 && BridgeSystem.I.GameState == EGameState.Combat; round--)
        {
            if (game.FindAll<UnitButton>().FindAll(card => card.IsBattleButton) is { Count: > 0 } cards)
            {
                game.Click(random.Among(cards).SceneObject.Rect.ScreenBounds.Center);
            }

            game.RunSeconds(0.5f);
        }
    }

    private Vector2 Anywhere(string verb)
    {
        var point = random.Inside(WholeScreen);
        journal.Note($"{verb} {point:0}");
        return point;
    }

    /// <summary>A point on a control that is in reach, or any point if there is none.</summary>
    private Vector2 Aim(string verb)
    {
        var controls = UiHitTest.Exposed(random.Inside)
            .Select(hit => (Control: ControlAbove(hit.Target), hit.Point))
            .Where(hit => hit.Control is not null)
            .DistinctBy(hit => hit.Control)
            .Select(hit => (Path: PathOf(hit.Control), hit.Point))
            .ToList();
        if (controls.Count == 0)
        {
            return Anywhere(verb);
        }

        // The lowest score wins. A control never pressed scores between 0 and 1, one pressed three
        // times between 0 and 2, so of those two the pressed one still wins about one time in
        // four.
        var (path, point) = controls.MinBy(hit => random.NextDouble() * Math.Sqrt(1 + presses.GetValueOrDefault(hit.Path)));
        presses[path] = presses.GetValueOrDefault(path) + 1;
        journal.Note($"{verb} {path}");
        return point;
    }
}
