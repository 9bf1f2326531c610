using System.Collections.Concurrent;
using System.Reflection;

namespace Razedazid.Engine.Scene;

[Flags]
internal enum TickKinds
{
    None = 0,
    FixedTick = 1,
    Tick = 2,
    LateTick = 4,
}

/// <summary>The shown components that override one of the tick hooks, in the order in which they were shown.</summary>
internal sealed class TickList(TickKinds kind, Action<Component> hook)
{
    private static readonly ConcurrentDictionary<Type, TickKinds> OverriddenByType = new();

    private readonly List<Component> _components = [];

    public static TickKinds OverriddenBy(Component component) => OverriddenByType.GetOrAdd(component.GetType(), FindOverrides);

    public void Enlist(Component component, TickKinds overridden)
    {
        if ((overridden & ~component.Listed & kind) != 0)
        {
            component.Listed |= kind;
            _components.Add(component);
        }
    }

    public void Run()
    {
        var kept = 0;
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (!component.IsShown)
            {
                component.Listed &= ~kind;
                continue;
            }

            _components[kept++] = component;
            if (component.IsStarted)
            {
                Guard.Run(component, hook);
            }
        }

        _components.RemoveRange(kept, _components.Count - kept);
    }

    private static TickKinds FindOverrides(Type type)
    {
        return Find(TickKinds.FixedTick) | Find(TickKinds.Tick) | Find(TickKinds.LateTick);

        TickKinds Find(TickKinds hook)
        {
            var method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            return method?.DeclaringType == typeof(Component) ? TickKinds.None : hook;
        }
    }
}
