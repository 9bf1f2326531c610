namespace Razedazid.Engine.Scene;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component whose fields are already set. On a live object its hooks run at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component} already belongs to an object.");
        }

        component.SceneObject = this;
        component.IsGone = IsGone;
        _components.Add(component);
        component.Create();
        component.UpdateShown();
        return component;
    }

    /// <summary>Attaches a component, for use in an expression.</summary>
    public SceneObject With(Component component)
    {
        Add(component);
        return this;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDoomed)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest one on this object or above it.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>The first one on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => SelfAndDescendants(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(c => c is not null);

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class =>
        [.. SelfAndDescendants(includeInactive).SelectMany(node => node._components).Where(c => !c.IsDoomed).OfType<T>()];

    // The components of a destroyed object stay listed, so that a late task can still write to them harmlessly.
    internal void Forget(Component component)
    {
        component.IsGone = true;
        if (component.IsDoomed)
        {
            _components.Remove(component);
        }
    }
}
