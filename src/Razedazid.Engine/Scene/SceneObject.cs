namespace Razedazid.Engine.Scene;

/// <summary>
/// A node of the scene graph. A new object is dormant: no hook of its components runs until it is put under
/// <see cref="Root"/>. That is what lets a template set fields and references first.
/// </summary>
public sealed partial class SceneObject : ISceneItem
{
    public SceneObject(string name)
        : this(name, isUi: false)
    {
    }

    private SceneObject(string name, bool isUi)
    {
        Name = name;
        Transform = isUi ? new UiRect(this) : new Transform(this);
    }

    /// <summary>The parent of every top-level object.</summary>
    public static SceneObject Root => PerRun<Lifecycle>.Value.Root;

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>A name by which hit tests can leave objects out. It has nothing to do with drawing order.</summary>
    public string Layer { get; set; } = "";

    public Transform Transform { get; }

    public bool HasRect => Transform is UiRect;

    public UiRect Rect => Transform as UiRect ?? throw new InvalidOperationException($"{this} is not a UI object.");

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True from the call of <see cref="Destroy"/> on; the object is gone at the end of that frame.</summary>
    public bool IsDoomed { get; private set; }

    public bool IsGone { get; private set; }

    SceneObject ISceneItem.SceneObject => this;

    /// <summary>A dormant object with a <see cref="UiRect"/>.</summary>
    public static SceneObject Ui(string name) => new(name, isUi: true);

    /// <summary>A live, empty object under <paramref name="parent"/>, or at the top level.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null) => new SceneObject(name).Under(parent);

    public void SetActive(bool active)
    {
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            Parent?.NotifyChildrenChanged();
            UpdateActivity();
        }
    }

    /// <summary>Hides the subtree at once; its destruction hooks and its removal follow at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed || IsGone)
        {
            return;
        }

        Doom();
        Parent?.NotifyChildrenChanged();
        UpdateActivity();
    }

    /// <summary>
    /// A live copy of the subtree. Public settable members of its components are copied, with references into the
    /// subtree pointing at the copy; private state and listeners added at run time start fresh.
    /// </summary>
    public SceneObject Clone(SceneObject? parent) => CloneDormant().Under(parent);

    /// <summary>A copy that can still be changed before any of its hooks run.</summary>
    public SceneObject CloneDormant() => new Cloner().Clone(this);

    /// <summary>Learns, on any thread, what cloning copies of these component types, so that their first clone is quick.</summary>
    /// <returns>How many types there were.</returns>
    public static int PrepareCloning(IEnumerable<Type> componentTypes)
    {
        var count = 0;
        foreach (var type in componentTypes)
        {
            Cloner.Prepare(type);
            count++;
        }

        return count;
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal static SceneObject CreateRoot() => new("Root") { ActiveInHierarchy = true };

    internal void MarkGone()
    {
        IsGone = true;
        if (Parent is { IsDoomed: false })
        {
            Detach();
        }
    }

    internal void Abandon()
    {
        IsGone = true;
        ActiveInHierarchy = false;
        _components.ForEach(static c => c.IsGone = true);
    }

    private void Doom()
    {
        if (!IsDoomed)
        {
            IsDoomed = true;
            PerRun<Lifecycle>.Value.DestroyLater(this);
            _children.ForEach(static child => child.Doom());
        }
    }

    private void UpdateActivity()
    {
        if (ShouldBeActive() == ActiveInHierarchy)
        {
            return;
        }

        // Hooks may change the tree, so the flags of the whole subtree are settled before the first one runs.
        var affected = new List<Component>();
        PropagateActivity(affected);
        affected.ForEach(static c => c.Create());
        affected.ForEach(static c => c.UpdateShown());
    }

    private bool ShouldBeActive() => ActiveSelf && !IsDoomed && Parent is { ActiveInHierarchy: true };

    private void PropagateActivity(List<Component> affected)
    {
        if (ShouldBeActive() == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(_components);
        foreach (var child in _children)
        {
            child.PropagateActivity(affected);
        }
    }
}
