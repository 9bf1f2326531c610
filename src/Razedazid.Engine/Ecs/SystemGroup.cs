/*
 * Keeps systems in a list, creating each as it is added and updating them by index.
 */
namespace Razedazid.Engine.Ecs;

/// <summary>Systems that run in the order they were added.</summary>
public class SystemGroup(EntityWorld world)
{
    private readonly List<EntitySystem> systems = [];

    public IReadOnlyList<EntitySystem> Systems => systems;

    public T Add<T>(T system)
        where T : EntitySystem
    {
        systems.Add(system);
        system.Create(world);
        return system;
    }

    internal void RunOnce()
    {
        // Count is reread each turn, so a system added during the pass runs in it too.
        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].Update();
        }
    }
}
