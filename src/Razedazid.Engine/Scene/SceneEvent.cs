namespace Razedazid.Engine.Scene;

/// <summary>An event that templates can wire up. Wiring survives cloning; listeners added at run time do not.</summary>
internal interface IWiredEvent
{
    void CopyWiring(IWiredEvent source, Func<SceneObject, SceneObject> remap);
}

/// <summary>An event of a control. A failing handler is logged and the others still run.</summary>
public class SceneEvent<TArgument> : IWiredEvent
{
    private (SceneObject Origin, Action<SceneObject, TArgument> Handler)[] _wiring = [];
    private Action<TArgument>? _listeners;

    public void Add(Action<TArgument> listener) => _listeners += listener;

    public void Remove(Action<TArgument> listener) => _listeners -= listener;

    /// <summary>Removes the listeners and keeps the template's wiring.</summary>
    public void Clear() => _listeners = null;

    /// <summary>Sends the event to the nearest <typeparamref name="TTarget"/> at or above <paramref name="origin"/>.</summary>
    public void Wire<TTarget>(SceneObject origin, Action<TTarget, TArgument> handler)
        where TTarget : class
    {
        _wiring = [.. _wiring, (origin, Deliver)];

        void Deliver(SceneObject from, TArgument argument)
        {
            if (from.GetInParent<TTarget>() is { } target)
            {
                handler(target, argument);
            }
        }
    }

    public void Invoke(TArgument argument)
    {
        var listeners = _listeners;
        foreach (var wire in _wiring)
        {
            Guard.Run((wire, argument), static call => call.wire.Handler(call.wire.Origin, call.argument));
        }

        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard.Run(argument, listener);
        }
    }

    void IWiredEvent.CopyWiring(IWiredEvent source, Func<SceneObject, SceneObject> remap) =>
        _wiring = [.. ((SceneEvent<TArgument>)source)._wiring.Select(wire => (remap(wire.Origin), wire.Handler))];
}

/// <inheritdoc cref="SceneEvent{TArgument}"/>
public sealed class SceneEvent : IWiredEvent
{
    private readonly SceneEvent<ValueTuple> _wired = new();
    private Action? _listeners;

    public void Add(Action listener) => _listeners += listener;

    public void Remove(Action listener) => _listeners -= listener;

    /// <inheritdoc cref="SceneEvent{TArgument}.Clear"/>
    public void Clear() => _listeners = null;

    /// <inheritdoc cref="SceneEvent{TArgument}.Wire"/>
    public void Wire<TTarget>(SceneObject origin, Action<TTarget> handler)
        where TTarget : class => _wired.Wire<TTarget>(origin, (target, _) => handler(target));

    public void Invoke()
    {
        var listeners = _listeners;
        _wired.Invoke(default);
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard.Run(listener);
        }
    }

    void IWiredEvent.CopyWiring(IWiredEvent source, Func<SceneObject, SceneObject> remap) =>
        ((IWiredEvent)_wired).CopyWiring(((SceneEvent)source)._wired, remap);
}
