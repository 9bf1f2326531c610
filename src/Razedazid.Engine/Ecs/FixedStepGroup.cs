namespace Razedazid.Engine.Ecs;

/// <summary>Runs its systems once for every whole <see cref="Timestep"/> of world time, however long the frames are.</summary>
public sealed class FixedStepGroup(EntityWorld world) : SystemGroup(world)
{
    /// <summary>The most steps one frame may run; a slower frame slows the world down instead.</summary>
    public const int MaxStepsPerFrame = 12;

    // Frame lengths that add up to a step in real numbers may fall just short of it in floats.
    private const double Tolerance = 1e-6;

    private double owed;

    /// <summary>Seconds per step.</summary>
    public float Timestep { get; set; } = 1f / 60f;

    /// <summary>World time of the latest step.</summary>
    public double ElapsedTime { get; private set; }

    /// <summary>How far the frame has come from the latest step towards the next, from 0 to 1.</summary>
    public float Progress => (float)Math.Clamp(owed / Timestep, 0, 1);

    internal void Advance(float seconds) => owed += seconds;

    internal bool TryBeginStep(out WorldTime time)
    {
        bool due = owed + Tolerance >= Timestep;
        if (due)
        {
            owed -= Timestep;
            ElapsedTime += Timestep;
        }

        time = new WorldTime(ElapsedTime, Timestep);
        return due;
    }
}
