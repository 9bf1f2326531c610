/*
 * Interpolates a vector between a start value and a goal through a getter and a setter. Normally
 * the start is read in Begin, but a tween of no duration sets its goal in the constructor and
 * keeps the old value, so that a delay or a sequence can take the change back.
 */
namespace Razedazid.Engine.Tweens;

/// <summary>Moves up to four numbers from where they are when it begins to an end value.</summary>
internal sealed class ValueTween : Tween
{
    private readonly Func<Vector4> _get;
    private readonly Action<Vector4> _set;
    private readonly Vector4 _goal;
    private Vector4 _start;
    private bool _relative;
    private bool _appliedInstantly;

    public ValueTween(object? target, Func<Vector4> get, Action<Vector4> set, Vector4 goal, float duration)
        : base(target, duration, Ease.OutQuad)
    {
        (_get, _set, _goal) = (get, set, goal);
        if (Duration == 0)
        {
            _start = get();
            _appliedInstantly = true;
            set(goal);
        }
    }

    /// <summary>
    /// With a start of 3 and a goal of 2, a relative tween ends at 5.
    /// </summary>
    private Vector4 End => _relative ? _start + _goal : _goal;

    public override Tween Relative()
    {
        _relative = true;
        if (_appliedInstantly)
        {
            _set(End);
        }

        return this;
    }

    /// <summary>
    /// After an instant change the getter would return the goal, so the start saved earlier is
    /// kept.
    /// </summary>
    protected override void Begin() => _start = _appliedInstantly ? _start : _get();

    protected override void Apply(float easedProgress)
    {
        if (!_appliedInstantly)
        {
            // Progress of exactly 1 writes the end itself, free of rounding; back curves may pass
            // 1 and overshoot it.
            _set(easedProgress == 1 ? End : _start + ((End - _start) * easedProgress));
        }
    }

    protected override void UndoInstantChange()
    {
        if (_appliedInstantly)
        {
            _appliedInstantly = false;
            _set(_start);
        }
    }
}
