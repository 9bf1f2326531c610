namespace Razedazid.Engine.Tweens;

/// <summary>Tweens and calls on one timeline. The sequence's time scale and lifetime hold for all of them.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _position;

    internal TweenSequence()
        : base(null, 0, Ease.Linear)
    {
    }

    public TweenSequence Append(Tween tween) => Insert(Duration, tween);

    public TweenSequence Insert(float time, Tween tween)
    {
        tween.Nest();
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        Duration = Math.Max(Duration, time + (float.IsFinite(tween.TotalLength) ? tween.TotalLength : tween.Duration));
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        Duration += seconds;
        return this;
    }

    public TweenSequence AppendCallback(Action action) => Append(Call(action));

    protected override void Apply(float easedProgress)
    {
        var position = easedProgress * Duration;
        var backwards = position < _position;
        _position = position;
        for (var i = 0; i < _steps.Count && IsActive; i++)
        {
            var (start, tween) = _steps[backwards ? _steps.Count - 1 - i : i];

            // Rounding must not leave a step a hair short of its end when the sequence is over.
            tween.Seek(easedProgress >= 1 ? Math.Max(position - start, Math.Min(tween.TotalLength, Duration)) : position - start);
        }
    }

    protected override void Restart()
    {
        Apply(1);
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            _steps[i].Tween.Seek(-1);
        }

        _position = 0;
    }

    private static Tween Call(Action action) => Value(0, 1, 0, static _ => { }).OnComplete(action);
}
