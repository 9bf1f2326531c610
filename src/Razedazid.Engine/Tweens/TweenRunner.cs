/*
 * Holds the running tweens and moves them on by one frame per Advance. Killing only marks a tween
 * inactive; the end of the next Advance drops it, so indexes stay valid while callbacks kill or
 * add tweens.
 */
namespace Razedazid.Engine.Tweens;

internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Kill(object target, bool complete)
    {
        // The count is taken first, so tweens that a completion callback adds are not killed as
        // well.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (Plays(_tweens[i], target))
            {
                _tweens[i].Kill(complete);
            }
        }
    }

    /// <summary>Tweens made by a callback during this pass wait for the next frame.</summary>
    public void Advance()
    {
        // A withheld tween gains no time and stays listed, so it later goes on from where it
        // stood.
        var withheld = UiSystem.Current.Withheld;
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            // What the player cannot see yet would otherwise be seen in mid-move.
            if (_tweens[i] is { IsActive: true, IsNested: false } tween && !(withheld.Any && withheld.Hides(tween.Target)))
            {
                Advance(tween);
            }
        }

        // Nested tweens leave the list too, as their sequence seeks them itself.
        _tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    private static bool Plays(Tween tween, object target) =>
        tween is { IsActive: true, IsNested: false } && ReferenceEquals(tween.Target, target);

    private static void Advance(Tween tween)
    {
        // An exception ends this tween alone, without completing it, and the others still get
        // their step.
        try
        {
            tween.Advance(tween.IsUnscaled ? GameTime.UnscaledDelta : GameTime.Delta);
        }
        catch (Exception error)
        {
            Log.Unhandled(error);
            tween.Kill();
        }
    }
}
