namespace Razedazid.Engine.Rendering;

/// <summary>
/// Leaves the last picture on the screen while the frames under way would show something half made, such as the moment
/// between removing one scene and laying out the next. The hosts draw no frame that ends held.
/// <para>
/// The screen is never held for more than <see cref="LongestSeconds"/> of real time at a stretch, however many holds
/// follow each other or overlap: when a stretch reaches it, the frame is shown, and every hold that kept it is spent
/// until its condition lapses. A hold left standing thus costs later holds nothing. A condition that throws releases
/// its hold for good, and is logged once.
/// </para>
/// </summary>
public static class PictureHold
{
    public const float LongestSeconds = 1;

    /// <summary>Whether the frame that has just run is to stay undrawn, so that the screen shows an older picture.</summary>
    public static bool IsHeld => PerRun<Holds>.Value.IsHeld;

    /// <summary>Holds every frame that ends while the condition is true, until the result is disposed.</summary>
    public static IDisposable While(Func<bool> condition) => PerRun<Holds>.Value.Add(condition);

    /// <summary>Decides from the first frame of a run on, before anything that looks at the hold as a frame ends.</summary>
    internal static void DecideFromFirstFrame() => _ = PerRun<Holds>.Value;

    private sealed class Holds
    {
        private readonly List<Hold> _holds = [];
        private double? _heldSince;

        public Holds() => App.On(FramePhase.EndOfFrame, Decide);

        public bool IsHeld { get; private set; }

        public IDisposable Add(Func<bool> condition)
        {
            var hold = new Hold(condition, _holds);
            _holds.Add(hold);
            return hold;
        }

        private void Decide()
        {
            var holding = false;
            for (var index = _holds.Count - 1; index >= 0; index--)
            {
                // Asking may release the hold, and with it this index.
                holding |= _holds[index].KeepsFrame();
            }

            if (!holding)
            {
                (_heldSince, IsHeld) = (null, false);
                return;
            }

            _heldSince ??= GameTime.UnscaledNow;
            IsHeld = GameTime.UnscaledNow - _heldSince < LongestSeconds;
            if (!IsHeld)
            {
                _heldSince = null;
                _holds.ForEach(static hold => hold.SpendIfHolding());
            }
        }
    }

    private sealed class Hold(Func<bool> condition, List<Hold> holds) : IDisposable
    {
        private bool _holding;
        private bool _spent;

        public bool KeepsFrame()
        {
            _holding = Ask();
            _spent &= _holding;
            return _holding && !_spent;
        }

        public void SpendIfHolding() => _spent |= _holding;

        public void Dispose() => holds.Remove(this);

        private bool Ask()
        {
            try
            {
                return condition();
            }
            catch (Exception error)
            {
                Dispose();
                Log.Error(new InvalidOperationException("A picture hold's condition failed, and the hold was released", error));
                return false;
            }
        }
    }
}
