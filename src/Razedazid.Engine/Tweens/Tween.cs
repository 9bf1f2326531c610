namespace Razedazid.Engine.Tweens;

/// <summary>
/// A change spread over time. It plays as soon as it is made, out-quad and in scaled time unless told otherwise,
/// and dies with its target. To wait for it, await <see cref="AsTask"/>.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    private int _loops = 1;
    private bool _yoyo;
    private int _cycle;
    private float _elapsed;
    private bool _begun;
    private bool _atEnd;
    private Action? _onComplete;
    private TaskCompletionSource? _ended;

    protected Tween(object? target, float duration, Ease ease)
    {
        (Target, Duration, Curve) = (target, Math.Max(0, duration), ease);
        PerRun<TweenRunner>.Value.Add(this);
    }

    public object? Target { get; private set; }

    /// <summary>The length of one loop, in seconds.</summary>
    public float Duration { get; protected set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    internal bool IsUnscaled { get; private set; }

    /// <summary>A sequence plays this tween, not the runner.</summary>
    internal bool IsNested { get; private set; }

    internal float TotalLength => Delay + (_loops == Forever ? float.PositiveInfinity : Duration * _loops);

    protected float Delay { get; private set; }

    private Ease Curve { get; set; }

    public Tween Eased(Ease ease) => Set(() => Curve = ease);

    public Tween Unscaled(bool unscaled = true) => Set(() => IsUnscaled = unscaled);

    public Tween Looped(int count = Forever, bool yoyo = false) => Set(() => (_loops, _yoyo) = (count < 0 ? Forever : Math.Max(1, count), yoyo));

    /// <summary>Names what the tween can be killed by, and dies with.</summary>
    public Tween For(object target) => Set(() => Target = target);

    public Tween OnComplete(Action action) => Set(() => _onComplete += action);

    public Tween Delayed(float seconds)
    {
        Delay = Math.Max(0, seconds);
        return Delay > 0 ? Set(UndoInstantChange) : this;
    }

    /// <summary>Reads the end value as a distance from the start.</summary>
    public virtual Tween Relative() => this;

    /// <summary>Ends the tween where it is, or at its end with its completion callback. An endless tween has no end to jump to.</summary>
    public void Kill(bool complete = false)
    {
        if (IsActive && complete && _loops != Forever)
        {
            Seek(TotalLength);
        }

        if (IsActive)
        {
            IsActive = false;
            _ended?.SetResult();
        }
    }

    /// <summary>Ends when the tween completes or is killed. A tween is not awaitable itself, as most are left to run.</summary>
    public Task AsTask() =>
        IsActive ? (_ended ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).Task : Task.CompletedTask;

    internal void Advance(float seconds)
    {
        Seek(_elapsed + seconds);
        if (_atEnd)
        {
            Kill();
        }
    }

    internal void Nest()
    {
        IsNested = true;
        UndoInstantChange();
    }

    /// <summary>Shows the state at a time counted from before the delay.</summary>
    internal void Seek(float time)
    {
        var wasRunning = _begun && _elapsed >= Delay;
        _elapsed = time;
        if (Target is ISceneItem { IsGone: true })
        {
            Kill();
        }

        var reachesEnd = time >= TotalLength;
        if (!IsActive || (reachesEnd && _atEnd) || (time < Delay && !wasRunning))
        {
            return;
        }

        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        _atEnd = reachesEnd;
        Show(Math.Max(0, time - Delay));
        if (reachesEnd)
        {
            Guard.Run(_onComplete);
        }
    }

    /// <summary>Called when the delay is over; the place to read the start value.</summary>
    protected virtual void Begin()
    {
    }

    protected abstract void Apply(float easedProgress);

    /// <summary>A loop has ended and the next one starts from the beginning.</summary>
    protected virtual void Restart()
    {
    }

    /// <summary>A tween of no duration is applied when it is made; it takes that back on learning that it is to start later.</summary>
    protected virtual void UndoInstantChange()
    {
    }

    private void Show(float played)
    {
        var cycles = _atEnd || Duration == 0 ? Math.Max(1, _loops) : played / Duration;
        var cycle = _atEnd || Duration == 0 ? (int)cycles - 1 : (int)cycles;
        if (cycle > _cycle && !_yoyo)
        {
            Restart();
        }

        _cycle = cycle;
        var progress = cycles - cycle;
        Apply(Curve.At(_yoyo && cycle % 2 == 1 ? 1 - progress : progress));
    }

    private Tween Set(Action change)
    {
        change();
        return this;
    }
}
