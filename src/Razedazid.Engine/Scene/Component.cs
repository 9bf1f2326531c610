namespace Razedazid.Engine.Scene;

/// <summary>One behaviour of a scene object. An exception in a hook is logged and the frame goes on.</summary>
public abstract class Component : ISceneItem
{
    private bool _enabled = true;

    /// <summary>The object this component is on; set by <see cref="SceneObject.Add{T}(T)"/>.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public UiRect Rect => SceneObject.Rect;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            UpdateShown();
        }
    }

    /// <summary>Enabled, on an active object: between <see cref="OnShown"/> and <see cref="OnHidden"/>.</summary>
    public bool IsShown { get; private set; }

    public bool IsGone { get; internal set; }

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; private set; }

    internal bool IsDoomed { get; private set; }

    /// <summary>The tick lists that hold this component at the moment.</summary>
    internal TickKinds Listed { get; set; }

    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    public T Require<T>()
        where T : class => SceneObject.Require<T>();

    /// <summary>Removes this component and leaves its object; to destroy the object, call <c>SceneObject.Destroy()</c>.</summary>
    public void Remove()
    {
        if (!IsDoomed && !IsGone)
        {
            IsDoomed = true;
            UpdateShown();
            PerRun<Lifecycle>.Value.DestroyLater(this);
        }
    }

    public override string ToString() => $"{GetType().Name} on {SceneObject}";

    /// <summary>Once, when the object is first active, with the template's fields set. Parents go first.</summary>
    protected internal virtual void OnCreated()
    {
    }

    /// <summary>Each time the component becomes enabled on an active object, after every OnCreated of that activation.</summary>
    protected internal virtual void OnShown()
    {
    }

    /// <summary>Once, later in the frame of the first showing and before the first tick.</summary>
    protected internal virtual void OnStarted()
    {
    }

    /// <summary>Every <see cref="GameTime.FixedDelta"/> of scaled time.</summary>
    protected internal virtual void FixedTick()
    {
    }

    protected internal virtual void Tick()
    {
    }

    /// <summary>Every frame, after tweens and the entity world.</summary>
    protected internal virtual void LateTick()
    {
    }

    /// <summary>Each time the component stops being shown; at once when its object is destroyed.</summary>
    protected internal virtual void OnHidden()
    {
    }

    /// <summary>At the end of the frame of the destruction, if the component was ever created.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>A child of the object was added, removed, reordered, activated or deactivated.</summary>
    protected internal virtual void OnChildrenChanged()
    {
    }

    internal void Create()
    {
        if (!IsCreated && !IsDoomed && SceneObject.ActiveInHierarchy)
        {
            IsCreated = true;
            Guard.Run(this, static c => c.OnCreated());
        }
    }

    internal void Start()
    {
        IsStarted = true;
        Guard.Run(this, static c => c.OnStarted());
    }

    internal void UpdateShown()
    {
        var shown = IsCreated && _enabled && !IsDoomed && SceneObject.ActiveInHierarchy;
        if (shown == IsShown)
        {
            return;
        }

        IsShown = shown;
        if (shown)
        {
            PerRun<Lifecycle>.Value.Enlist(this);
            Guard.Run(this, static c => c.OnShown());
        }
        else
        {
            Guard.Run(this, static c => c.OnHidden());
        }
    }
}
