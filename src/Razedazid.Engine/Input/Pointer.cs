namespace Razedazid.Engine.Input;

/// <summary>The mouse, or the first finger, as of this frame.</summary>
public static class Pointer
{
    /// <summary>Screen pixels from the bottom left corner.</summary>
    public static Vector2 Position => InputState.Current.Position;

    public static bool IsDown => InputState.Current.IsDown;

    public static bool WasPressed => InputState.Current.WasPressed;

    public static bool WasReleased => InputState.Current.WasReleased;

    /// <summary>
    /// This frame's press landed on the UI. Its release may have come in the same frame and removed what it landed on, so
    /// that <see cref="IsOverUi"/> is false by now.
    /// </summary>
    public static bool WasPressedOnUi => InputState.Current.WasPressedOnUi;

    /// <summary>Wheel notches turned this frame.</summary>
    public static Vector2 Scroll => InputState.Current.Scroll;

    /// <summary>
    /// Whether a press that comes now is taken: neither in the moment after a close (<see cref="PressBlackout"/>) nor while
    /// the screen shows an older picture than the game stands at (<see cref="PictureHold"/>). Another press does nothing.
    /// </summary>
    public static bool TakesPresses => !PressBlackout.IsOn && !PictureHold.IsHeld;

    /// <summary>Ends the press under way at once, without a click, as if the window had lost focus.</summary>
    public static void CancelPress() => InputState.Current.CancelPress();

    public static bool IsOverUi => UiHitTest.TopmostAt(Position) is not null;
}
