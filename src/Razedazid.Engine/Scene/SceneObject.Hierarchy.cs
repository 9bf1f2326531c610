namespace Razedazid.Engine.Scene;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];

    /// <summary>Null for the root and for the top of a dormant tree.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The live list: copy it before changing the tree in a loop.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The place among the siblings; a value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not null)
            {
                Parent._children.Remove(this);
                Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
                Parent.NotifyChildrenChanged();
            }
        }
    }

    /// <summary>Makes this the last child of <paramref name="parent"/> (null: the top level), waking it if it was dormant.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        parent ??= Root;
        if (parent == Parent || IsDoomed)
        {
            return;
        }

        if (parent.IsUnder(this))
        {
            throw new InvalidOperationException($"{this} cannot be put under its own descendant {parent}.");
        }

        var pose = keepWorldPose ? Transform.WorldPose : default;
        Detach();
        Parent = parent;
        parent._children.Add(this);
        if (keepWorldPose)
        {
            Transform.WorldPose = pose;
        }

        // A task that outlived its screen may still add to it; what it adds goes the way of the screen.
        if (parent.IsDoomed)
        {
            Doom();
        }

        parent.NotifyChildrenChanged();
        UpdateActivity();
    }

    /// <summary><see cref="SetParent"/> for use in an expression.</summary>
    public SceneObject Under(SceneObject? parent)
    {
        SetParent(parent);
        return this;
    }

    /// <summary>Appends children, for use in an expression.</summary>
    public SceneObject With(params IEnumerable<SceneObject> children)
    {
        foreach (var child in children)
        {
            child.SetParent(this);
        }

        return this;
    }

    /// <summary>Destroys every child, last to first, and detaches them at once.</summary>
    public void DestroyChildren()
    {
        while (_children.Count > 0)
        {
            var child = _children[^1];
            child.Destroy();
            child.Detach();
        }
    }

    /// <summary>True for <paramref name="ancestor"/> itself and for everything below it.</summary>
    public bool IsUnder(SceneObject ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The child of that name, or the descendant at a path of names joined by "/".</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            node = node?._children.Find(child => child.Name == name && child.IsDoomed == IsDoomed);
        }

        return node;
    }

    /// <summary>Depth first, parents before children. This object itself is included even when inactive.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = true)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
            {
                var child = node._children[i];
                if ((includeInactive || child.ActiveSelf) && child.IsDoomed == IsDoomed)
                {
                    pending.Push(child);
                }
            }
        }
    }

    private void Detach()
    {
        var parent = Parent;
        Parent = null;
        parent?._children.Remove(this);
        parent?.NotifyChildrenChanged();
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].OnChildrenChanged();
        }
    }
}
