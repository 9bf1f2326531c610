namespace Razedazid.Engine.Rendering;

/// <summary>
/// Leaves the last picture on the screen while the frames under way would show something half made, such as the moment
/// between removing one scene and laying out the next. The hosts draw no frame that ends held. However long a hold is
/// kept, the frames come through again after <see cref="LongestSeconds"/> of real time, so that a slow service never
/// freezes the screen.
/// </summary>
public static class PictureHold
{
    public const float LongestSeconds = 1;

    /// <summary>Whether the frame that has just run is to stay undrawn.</summary>
    public static bool IsHeld => PerRun<Holds>.Value.IsHeld;

    /// <summary>Decides from the first frame of a run on, before anything that looks at the hold as a frame ends.</summary>
    internal static void Prepare() => _ = PerRun<Holds>.Value;

    /// <summary>Holds every frame that ends while the condition is true, until the result is disposed.</summary>
    public static IDisposable While(Func<bool> condition) => PerRun<Holds>.Value.Add(condition);

    private sealed class Holds
    {
        private readonly List<Func<bool>> _conditions = [];
        private double? _heldSince;

        public Holds() => App.On(FramePhase.EndOfFrame, Decide);

        public bool IsHeld { get; private set; }

        public IDisposable Add(Func<bool> condition)
        {
            _conditions.Add(condition);
            return new Release(() => _conditions.Remove(condition));
        }

        private void Decide()
        {
            if (!_conditions.Exists(condition => condition()))
            {
                (_heldSince, IsHeld) = (null, false);
                return;
            }

            _heldSince ??= GameTime.UnscaledNow;
            IsHeld = GameTime.UnscaledNow - _heldSince < LongestSeconds;
        }
    }

    private sealed class Release(Action release) : IDisposable
    {
        private Action? _release = release;

        public void Dispose()
        {
            _release?.Invoke();
            _release = null;
        }
    }
}
