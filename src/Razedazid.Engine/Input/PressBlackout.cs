namespace Razedazid.Engine.Input;

/// <summary>
/// When a popup or an open list goes away under a click, the hand that clicked may well click again at once, as in a
/// double click, and would reach whatever lay beneath. For a moment after such a close, a new press does nothing at all:
/// no click, no press, no drag and no hold.
/// </summary>
public static class PressBlackout
{
    /// <summary>Real time: a paused or sped-up game does not change how fast a hand clicks twice.</summary>
    public const float Seconds = 0.3f;

    public static bool IsOn => GameTime.UnscaledNow < InputState.Current.BlackoutEnd;

    /// <summary>
    /// Starts the blackout if the pointer went down or up in this frame, which is then what closed the thing that is
    /// closing now. A close by a key, a timer or the game's own code starts nothing.
    /// </summary>
    public static void AfterClosing()
    {
        var input = InputState.Current;
        if (input.WasPressed || input.WasReleased)
        {
            input.BlackoutEnd = GameTime.UnscaledNow + Seconds;
        }
    }
}
