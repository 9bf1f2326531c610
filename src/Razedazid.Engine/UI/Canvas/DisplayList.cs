/*
 * Walks the objects under each root canvas and flattens them into a list of graphics sorted back
 * to front. Visit descends with an Inherited value that TakeComponents updates at each object,
 * which is how transform, opacity, clip and sorting branch reach the children. An item names its
 * clip by index into Clips, and a clip names the next one outwards, so the two lists only make
 * sense together. A rebuild clears both.
 */
namespace Razedazid.Engine.UI;

/// <summary>The shown graphics of all canvases in drawing order, with what their ancestors impose on them.</summary>
internal sealed class DisplayList
{
    public const int NoClip = -1;

    private readonly List<Branch> _branches = [];

    public List<Item> Items { get; } = [];

    public List<Clip> Clips { get; } = [];

    // Set while only the graphics under this withheld canvas are taken.
    private UiCanvas? _only;

    /// <summary>The graphics that would be drawn. Those under a withheld canvas are not.</summary>
    public void Rebuild(List<UiCanvas> canvases) => Rebuild(canvases, only: null);

    /// <summary>The graphics under a withheld canvas, as they would be drawn if it were not.</summary>
    public void RebuildWithheld(List<UiCanvas> canvases, UiCanvas withheld) => Rebuild(canvases, withheld);

    private void Rebuild(List<UiCanvas> canvases, UiCanvas? only)
    {
        _only = only;
        Items.Clear();
        Clips.Clear();
        _branches.Clear();
        // Maps canvas units from the middle of the screen to pixels: at scale 2 on 1920 by 1080,
        // (10, 0) becomes (980, 540).
        var uiToScreen = Matrix3x2.CreateScale(Screen.CanvasScale) * Matrix3x2.CreateTranslation(Screen.Size / 2);
        foreach (var canvas in canvases)
        {
            // A nested canvas is reached through its root; visiting it here too would list its
            // graphics twice.
            if (canvas.IsRoot)
            {
                var above = UiSpace.Flatten(canvas.Transform.Parent?.LocalToWorld ?? Matrix4x4.Identity);
                Visit(canvas.SceneObject, new Inherited(above * uiToScreen, 1, true, NoClip, StartBranch(canvas), only is null));
            }
        }

        // List.Sort is not stable; the unique Index in the key keeps graphics of one branch in
        // walking order.
        Items.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
    }

    public static Rect ScreenBoundsOf(Rect local, in Matrix3x2 toScreen)
    {
        var center = Vector2.Transform(local.Center, toScreen);
        // Adds the absolute extents of both transformed edges, which gives the upright box around
        // a turned rectangle: 100 by 20 turned by 90 degrees becomes 20 by 100.
        var size = Vector2.Abs(new Vector2(toScreen.M11, toScreen.M12) * local.Width)
            + Vector2.Abs(new Vector2(toScreen.M21, toScreen.M22) * local.Height);
        return new Rect(center - size / 2, size);
    }

    private int StartBranch(UiCanvas canvas)
    {
        _branches.Add(new Branch(canvas.SortingLayerValue, canvas.SortingOrder));
        return _branches.Count - 1;
    }

    private void Visit(SceneObject owner, Inherited state)
    {
        state.ToScreen = UiSpace.Flatten(owner.Transform.LocalToParent) * state.ToScreen;
        if (owner.HasRect && !TakeComponents(owner, ref state))
        {
            return;
        }

        for (var i = 0; i < owner.Children.Count; i++)
        {
            if (owner.Children[i] is { ActiveInHierarchy: true } child)
            {
                // Passed by value, so what one child changes does not reach its siblings.
                Visit(child, state);
            }
        }
    }

    /// <summary>False when a disabled or withheld canvas hides the subtree.</summary>
    private bool TakeComponents(SceneObject owner, ref Inherited state)
    {
        (Graphic? graphic, Mask? mask) = (null, null);
        // Graphic and mask are only noted in this loop and used after it, so a group listed behind
        // them still counts.
        for (var i = 0; i < owner.Components.Count; i++)
        {
            switch (owner.Components[i])
            {
                case Graphic { IsShown: true } found:
                    graphic ??= found;
                    break;
                case Mask { IsShown: true } found:
                    mask = found;
                    break;
                case CanvasGroup { IsShown: true } group:
                    // Alpha multiplies: 0.5 under 0.5 gives 0.25, but 0.5 if the parent groups are
                    // ignored.
                    var (alpha, blocks) = group.IgnoreParentGroups ? (1f, true) : (state.Alpha, state.BlocksRaycasts);
                    state.Alpha = alpha * Math.Clamp(group.Alpha, 0, 1);
                    state.BlocksRaycasts = blocks && group.BlocksRaycasts;
                    break;
                case UiCanvas { IsWithheld: true } withheld when withheld != _only:
                case UiCanvas { Enabled: false }:
                    return false;
                // Alpha and raycast blocking still carry over. A root has a branch from Rebuild
                // already, so its layer and order count even without OverrideSorting.
                case UiCanvas { OverrideSorting: true } canvas:
                    (state.Branch, state.Clip) = (StartBranch(canvas), NoClip);
                    break;
            }

            // Once the wanted canvas is met, this stays true for all below it; a normal rebuild
            // starts with true.
            state.Taken |= owner.Components[i] == _only;
        }

        if (graphic is not null && state.Taken)
        {
            var (branch, clip) = (_branches[state.Branch], graphic.Maskable ? state.Clip : NoClip);
            var sortKey = (branch.Layer, branch.Order, state.Branch, Items.Count);
            Items.Add(new Item(graphic, state.ToScreen, state.Alpha, state.BlocksRaycasts, clip, sortKey));
        }

        // Follows the graphic, so a mask clips the descendants but not the graphic on its own
        // object.
        if (mask is not null)
        {
            var bounds = ScreenBoundsOf(owner.Rect.LocalBounds, state.ToScreen);
            Clips.Add(new Clip(bounds, mask.CornerRadius * Screen.CanvasScale, state.Clip));
            state.Clip = Clips.Count - 1;
        }

        return true;
    }

    public readonly record struct Item(
        Graphic Graphic, Matrix3x2 ToScreen, float Alpha, bool BlocksRaycasts, int Clip,
        (int Layer, int Order, int Branch, int Index) SortKey);

    /// <summary>A mask in screen pixels, inside the mask numbered <paramref name="Outer"/>.</summary>
    public readonly record struct Clip(Rect Bounds, float Radius, int Outer);

    private readonly record struct Branch(int Layer, int Order);

    /// <param name="Taken">Whether the graphics of this branch go into the list.</param>
    private record struct Inherited(Matrix3x2 ToScreen, float Alpha, bool BlocksRaycasts, int Clip, int Branch, bool Taken);
}
