namespace Razedazid.Engine.Runtime;

/// <summary>The engine's general-purpose generator, seeded when the run starts.</summary>
public static class SharedRandom
{
    /// <summary>A uniform value in [0, 1).</summary>
    public static float Value => Generator.NextSingle();

    private static Random Generator => PerRun<State>.Value.Generator;

    /// <summary>A uniform integer in [min, max); <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Generator.Next(min, max);

    public static float Range(float min, float max) => min + ((max - min) * Value);

    public static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    private sealed class State
    {
        public Random Generator { get; } = App.IsRunning ? new Random(App.Options.RandomSeed) : new Random();
    }
}
