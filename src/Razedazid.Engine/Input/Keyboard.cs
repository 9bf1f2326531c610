namespace Razedazid.Engine.Input;

public static class Keyboard
{
    /// <summary>True in the frame the back key (Escape) went down, until someone consumes the press.</summary>
    public static bool BackPressed => WasPressed(Key.Escape);

    /// <summary>
    /// Where text is being typed, in screen pixels; null when no field wants text. Hosts run the input method by it.
    /// </summary>
    public static Rect? TextArea => InputState.Current.TextReceiver?.ScreenArea;

    /// <summary>True in the frame the key went down, unless a text field took it.</summary>
    public static bool WasPressed(Key key) => InputState.Current.PressedKeys.Contains(key);

    /// <summary>Takes this frame's back press, so that nobody else acts on it. False when there is none.</summary>
    public static bool ConsumeBack() => InputState.Current.PressedKeys.Remove(Key.Escape);
}

/// <summary>The one control that typing goes to.</summary>
internal interface ITextReceiver
{
    Rect ScreenArea { get; }

    void Insert(string text);

    void Compose(string text);

    void Blur();

    /// <summary>False leaves the key to the rest of the game.</summary>
    bool HandleKey(Key key, bool shift);
}
