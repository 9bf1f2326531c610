namespace Razedazid.Engine.Ecs;

/// <summary>One piece of behaviour of an <see cref="EntityWorld"/>, run by the group it was added to.</summary>
public abstract class EntitySystem
{
    private readonly List<EntityQuery> requirements = [];

    public EntityWorld World { get; private set; } = null!;

    public EntityManager Entities => World.Entities;

    /// <summary>Inside the fixed-step group this is the step's time, elsewhere the frame's.</summary>
    protected WorldTime Time => World.Time;

    internal void Create(EntityWorld world)
    {
        World = world;
        OnCreated();
    }

    internal void Update()
    {
        foreach (EntityQuery requirement in requirements)
        {
            if (requirement.IsEmpty)
            {
                return;
            }
        }

        Tick();
    }

    internal void Destroy() => OnDestroyed();

    /// <summary>The system rests while no entity has this component.</summary>
    protected void Require<T>()
        where T : struct => requirements.Add(Entities.Query().With<T>());

    /// <summary>The system rests while no entity has this buffer.</summary>
    protected void RequireBuffer<T>()
        where T : struct => requirements.Add(Entities.Query().WithBuffer<T>());

    protected virtual void OnCreated()
    {
    }

    protected virtual void Tick()
    {
    }

    protected virtual void OnDestroyed()
    {
    }
}
