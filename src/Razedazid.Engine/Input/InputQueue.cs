namespace Razedazid.Engine.Input;

/// <summary>
/// Where a host posts what the player did. Events take effect, in order, in the input phase of the next frame.
/// Positions are screen pixels from the bottom left corner.
/// </summary>
public static class InputQueue
{
    public static void MovePointer(Vector2 position) => Post(new InputEvent(InputKind.Move) { Vector = position });

    public static void PressPointer(Vector2 position) => Post(new InputEvent(InputKind.Press) { Vector = position });

    public static void ReleasePointer(Vector2 position) => Post(new InputEvent(InputKind.Release) { Vector = position });

    /// <summary>Ends a press without a click, as when the window loses focus.</summary>
    public static void CancelPointer() => Post(new InputEvent(InputKind.Cancel));

    /// <param name="notches">Positive y scrolls towards the top of a list, positive x towards its right end.</param>
    public static void Scroll(Vector2 notches) => Post(new InputEvent(InputKind.Scroll) { Vector = notches });

    /// <param name="repeat">The key is being held: text fields act on it again, <see cref="Keyboard"/> does not.</param>
    public static void PressKey(Key key, bool shift = false, bool repeat = false) =>
        Post(new InputEvent(InputKind.Key) { Key = key, Shift = shift, Repeat = repeat });

    /// <summary>Finished text, from the keyboard or an input method.</summary>
    public static void TypeText(string text) => Post(new InputEvent(InputKind.Text) { Text = text });

    /// <summary>The input method's unfinished text, such as half a Hangul syllable. Empty when there is none.</summary>
    public static void Compose(string text) => Post(new InputEvent(InputKind.Composition) { Text = text });

    /// <summary>
    /// A real finger went down or moved. This feeds <see cref="Touches"/> only; the host also moves the pointer.
    /// </summary>
    public static void MoveTouch(long id, Vector2 position) =>
        Post(new InputEvent(InputKind.Touch) { Id = id, Vector = position });

    public static void EndTouch(long id) => Post(new InputEvent(InputKind.TouchEnd) { Id = id });

    /// <summary>Forgets what was posted and has not taken effect yet.</summary>
    public static void Clear() => InputState.Current.Pending.Clear();

    private static void Post(InputEvent input) => InputState.Current.Pending.Enqueue(input);
}

internal enum InputKind
{
    Move,
    Press,
    Release,
    Cancel,
    Scroll,
    Key,
    Text,
    Composition,
    Touch,
    TouchEnd,
}

internal readonly record struct InputEvent(
    InputKind Kind, Vector2 Vector = default, Key Key = default, bool Shift = false, bool Repeat = false, string Text = "",
    long Id = 0);
