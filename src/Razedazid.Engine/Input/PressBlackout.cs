namespace Razedazid.Engine.Input;

/// <summary>
/// When a popup or an open list goes away under a click, the hand that clicked may well click again at once, as in a
/// double click, and would reach whatever lay beneath. For a moment after such a close, a new press does nothing at all:
/// no click, no press, no drag and no hold; nor does the back key, which a hand that closes by both means also sends.
/// </summary>
public static class PressBlackout
{
    /// <summary>Real time: a paused or sped-up game does not change how fast a hand clicks twice.</summary>
    public const float Seconds = 0.3f;

    public static bool IsOn => GameTime.UnscaledNow < InputState.Current.BlackoutEnd;

    /// <summary>What the press that went down or came up in this frame had landed on, if it landed on the UI.</summary>
    public static SceneObject? PressHitThisFrame => InputState.Current.PressHitThisFrame;

    /// <summary>
    /// Starts the blackout if a press that went down or came up in this frame had landed on what is closing now, which
    /// it then closed: its button, its dimmer or its list. A close by a key, a timer or the game's own code starts
    /// nothing, even in a frame in which a press landed somewhere else, such as on a battle's unit card.
    /// </summary>
    public static void AfterClosing(SceneObject closing) => AfterClosing(closing, PressHitThisFrame);

    /// <param name="press">
    /// What the press that asked for the close had landed on, taken in its frame, for a close that has to wait its turn.
    /// </param>
    public static void AfterClosing(SceneObject closing, SceneObject? press)
    {
        if (press?.IsUnder(closing) == true)
        {
            InputState.Current.BlackoutEnd = GameTime.UnscaledNow + Seconds;
            InputState.Current.PressedKeys.Remove(Key.Escape);
        }
    }
}
