/*
 * Cycles the waiting caption through one, two and three trailing dots with a looping tween
 * sequence tied to the view.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>A waiting notice whose dots run.</summary>
public sealed class PreBattleView : PellgroveBehaviour
{
    private const string WaitingText = "Waiting for an opponent";
    private const int MostDots = 3;
    private const float DotSeconds = 0.2f;

    /// <summary>Has no effect.</summary>
    public float startTime;

    private TweenSequence? sequence;

    public static SceneObject Template() => Band(Spinner(), Title().AsPart("BelowText")).Width(640).As<PreBattleView>();

    public void InitWaitingForOpponent()
    {
        // A repeated call would otherwise leave two loops writing to the same label.
        sequence?.Kill();
        sequence = Tween.Sequence();
        for (var dots = 1; dots <= MostDots; dots++)
        {
            // Declared inside the loop so that each callback captures its own string; one round
            // lasts 3 × 0.2 = 0.6 seconds.
            var text = WaitingText + new string('.', dots);
            sequence.AppendCallback(() => texts["BelowText"].Text = text).AppendInterval(DotSeconds);
        }

        sequence.Looped().For(this);
    }
}
