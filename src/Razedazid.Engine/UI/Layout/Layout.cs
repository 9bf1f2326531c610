namespace Razedazid.Engine.UI;

/// <summary>Runs size fitters and layouts. Everything active is laid out once a frame, just before it is drawn.</summary>
public static class Layout
{
    private static long _passes;

    /// <summary>Identifies the pass that is running; 0 between passes.</summary>
    internal static long Pass { get; private set; }

    /// <summary>Lays out an object and everything below it now, for code that needs the sizes before the frame ends.</summary>
    public static void RebuildNow(SceneObject root) => Run(root, force: true);

    internal static void Run(SceneObject root, bool force)
    {
        if (!root.IsAlive())
        {
            return;
        }

        Pass = ++_passes;
        try
        {
            Visit(root, placedByParent: false, force);
        }
        finally
        {
            Pass = 0;
        }
    }

    private static void Visit(SceneObject owner, bool placedByParent, bool force)
    {
        if (!placedByParent && owner.Get<SizeFitter>() is { Enabled: true } fitter)
        {
            Fit(fitter);
        }

        var group = owner.Get<LayoutGroup>() is { Enabled: true } enabled ? enabled : null;
        group?.Arrange(force);
        for (var i = 0; i < owner.Children.Count; i++)
        {
            if (owner.Children[i] is { ActiveSelf: true } child)
            {
                Visit(child, group is not null && !new LayoutNode(child).IsIgnored, force);
            }
        }
    }

    private static void Fit(SizeFitter fitter)
    {
        var node = new LayoutNode(fitter.SceneObject);
        var current = fitter.Rect.Size;
        var width = fitter.FitWidth ? node.PreferredWidth / node.Scale : current.X;
        var height = fitter.FitHeight ? node.PreferredHeightAt(width * node.Scale) / node.Scale : current.Y;
        if (new Vector2(width, height) != current)
        {
            fitter.Rect.Size = new Vector2(width, height);
        }
    }
}
