namespace Razedazid.Engine.Runtime;

/// <summary>Frame time in seconds. "Scaled" time follows <see cref="Scale"/>; "unscaled" time goes on during a pause.</summary>
public static class GameTime
{
    /// <summary>Scaled seconds between two calls of <c>FixedTick</c>.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall is not followed by a burst of catch-up.</summary>
    public const float LongestFrame = 0.1f;

    public static float Scale
    {
        get => Current.Scale;
        set => Current.Scale = Math.Max(0, value);
    }

    public static float Delta => Current.Delta;

    public static float UnscaledDelta => Current.UnscaledDelta;

    public static double Now => Current.Now;

    public static double UnscaledNow => Current.UnscaledNow;

    public static long Frame => Current.Frame;

    private static State Current => PerRun<State>.Value;

    internal static void BeginFrame(float realSeconds)
    {
        var time = Current;
        time.Frame++;
        time.UnscaledDelta = realSeconds;
        time.UnscaledNow += realSeconds;
        time.Delta = Math.Min(realSeconds, LongestFrame) * time.Scale;
        time.Now += time.Delta;
    }

    internal static bool TakeFixedStep()
    {
        var time = Current;
        if (time.Now - time.FixedNow < FixedDelta)
        {
            return false;
        }

        time.FixedNow += FixedDelta;
        return true;
    }

    private sealed class State
    {
        public float Scale = 1;
        public float Delta;
        public float UnscaledDelta;
        public double Now;
        public double UnscaledNow;
        public double FixedNow;
        public long Frame;
    }
}
