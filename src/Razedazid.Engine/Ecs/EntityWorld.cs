namespace Razedazid.Engine.Ecs;

/// <summary>Scaled seconds since the world was created, and since the running system last ran.</summary>
public readonly record struct WorldTime(double ElapsedTime, float DeltaTime);

/// <summary>Entities, the systems that work on them, and the order of one frame.</summary>
public sealed class EntityWorld : IDisposable
{
    public EntityWorld()
    {
        BeginInitialization = new EntityCommandBuffer(Entities);
        BeginSimulation = new EntityCommandBuffer(Entities);
        EndSimulation = new EntityCommandBuffer(Entities);
        Initialization = new SystemGroup(this);
        FixedStep = new FixedStepGroup(this);
        Simulation = new SystemGroup(this);
    }

    public EntityManager Entities { get; } = new();

    public WorldTime Time { get; private set; }

    /// <summary>Plays back first in a frame.</summary>
    public EntityCommandBuffer BeginInitialization { get; }

    public SystemGroup Initialization { get; }

    /// <summary>Plays back before a frame's fixed steps.</summary>
    public EntityCommandBuffer BeginSimulation { get; }

    public FixedStepGroup FixedStep { get; }

    /// <summary>Runs once a frame, after the fixed steps.</summary>
    public SystemGroup Simulation { get; }

    /// <summary>Plays back last in a frame.</summary>
    public EntityCommandBuffer EndSimulation { get; }

    private IEnumerable<EntitySystem> AllSystems => Initialization.Systems.Concat(FixedStep.Systems).Concat(Simulation.Systems);

    /// <summary>Runs one frame that lasts <paramref name="seconds"/> of scaled time.</summary>
    public void Update(float seconds)
    {
        seconds = Math.Clamp(seconds, 0f, FixedStep.Timestep * FixedStepGroup.MaxStepsPerFrame);
        Time = new WorldTime(Time.ElapsedTime + seconds, seconds);
        BeginInitialization.Playback();
        Initialization.RunOnce();
        BeginSimulation.Playback();
        RunFixedSteps(seconds);
        Simulation.RunOnce();
        EndSimulation.Playback();
    }

    public void Dispose()
    {
        foreach (EntitySystem system in AllSystems.Reverse())
        {
            system.Destroy();
        }
    }

    private void RunFixedSteps(float seconds)
    {
        WorldTime frame = Time;
        FixedStep.Advance(seconds);
        try
        {
            while (FixedStep.TryBeginStep(out WorldTime step))
            {
                Time = step;
                FixedStep.RunOnce();
            }
        }
        finally
        {
            Time = frame;
        }
    }
}
