/*
 * Keeps the queues behind the deferred hooks and owns the root of the scene tree. A component that
 * becomes shown enters through Enlist, which queues its start and offers it to the tick lists; the
 * frame loop then calls StartPending, the ticks and FinishDestruction. Destroyed objects and
 * removed components wait in two lists until that last call.
 */
namespace Razedazid.Engine.Scene;

/// <summary>Runs the hooks that do not happen at once: start, the ticks and the end of a destruction.</summary>
internal sealed class Lifecycle : IDisposable
{
    private readonly TickList _fixedTicks = new(TickKinds.FixedTick, static c => c.FixedTick());
    private readonly TickList _ticks = new(TickKinds.Tick, static c => c.Tick());
    private readonly TickList _lateTicks = new(TickKinds.LateTick, static c => c.LateTick());
    private readonly Queue<Component> _unstarted = new();
    private readonly List<SceneObject> _doomedObjects = [];
    private readonly List<Component> _doomedComponents = [];

    public SceneObject Root { get; } = SceneObject.CreateRoot();

    public void Enlist(Component component)
    {
        // Hiding and showing a component again before its start queues it twice; NeedsStart skips
        // the second entry.
        if (!component.IsStarted)
        {
            _unstarted.Enqueue(component);
        }

        var overridden = TickList.OverriddenBy(component);
        _fixedTicks.Enlist(component, overridden);
        _ticks.Enlist(component, overridden);
        _lateTicks.Enlist(component, overridden);
    }

    /// <summary>Starts the components waiting now, and answers whether there were any.</summary>
    public bool StartPending()
    {
        // Taking the count first leaves components enlisted by these starts to the next call,
        // which lets the frame loop run posted tasks before them.
        var count = _unstarted.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _unstarted.Dequeue();
            if (NeedsStart(component))
            {
                StartFromTheTop(component.SceneObject);
            }
        }

        return count > 0;
    }

    public void FixedTick() => _fixedTicks.Run();

    public void Tick() => _ticks.Run();

    public void LateTick() => _lateTicks.Run();

    public void DestroyLater(SceneObject sceneObject) => _doomedObjects.Add(sceneObject);

    public void DestroyLater(Component component) => _doomedComponents.Add(component);

    /// <summary>Every hook runs before anything counts as gone, so the hooks can still reach one another.</summary>
    public void FinishDestruction()
    {
        var (objects, components) = (0, 0);
        // Hooks may destroy more, so both counts are read again on each pass and the additions
        // finish in this frame too.
        while (objects < _doomedObjects.Count || components < _doomedComponents.Count)
        {
            if (components < _doomedComponents.Count)
            {
                RunDestructionHook(_doomedComponents[components++]);
            }
            else
            {
                // Components removed on their own are already in the list; adding them again would
                // run their hook twice.
                _doomedComponents.AddRange(_doomedObjects[objects++].Components.Where(c => !c.IsDoomed));
            }
        }

        _doomedComponents.ForEach(static c => c.SceneObject.Forget(c));
        _doomedObjects.ForEach(static o => o.MarkGone());
        _doomedComponents.Clear();
        _doomedObjects.Clear();
    }

    public void Dispose()
    {
        // The list is complete before the first Abandon, so changes to the tree cannot disturb the
        // walk.
        foreach (var sceneObject in Root.SelfAndDescendants().ToList())
        {
            sceneObject.Abandon();
        }
    }

    private static bool NeedsStart(Component component) => component.IsShown && !component.IsStarted;

    private static void StartFromTheTop(SceneObject? sceneObject)
    {
        if (sceneObject is null)
        {
            return;
        }

        // Ancestors start first even when a child was queued before them; their own queue entries
        // are then skipped.
        StartFromTheTop(sceneObject.Parent);
        for (var i = 0; i < sceneObject.Components.Count; i++)
        {
            if (NeedsStart(sceneObject.Components[i]))
            {
                sceneObject.Components[i].Start();
            }
        }
    }

    private static void RunDestructionHook(Component component)
    {
        if (component.IsCreated)
        {
            Guard.Run(component, static c => c.OnDestroyed());
        }
    }
}
