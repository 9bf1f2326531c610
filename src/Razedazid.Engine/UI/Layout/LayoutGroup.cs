/*
 * Base for layouts that measure and place the active children of an object. Public measuring calls
 * and Arrange first call Gather, which fills Nodes; subclasses then measure without padding or
 * call Place for each node. Measurements are cached for one layout pass, while slots last across
 * passes to tell which children must be moved.
 */
namespace Razedazid.Engine.UI;

/// <summary>Places an object's active children.</summary>
public abstract class LayoutGroup : Component, IContentSize
{
    private readonly List<(SceneObject Child, Vector2 Corner, Vector2 Size)> _slots = [];
    private long _gatheredInPass = -1;
    private float? _preferredWidth;
    /// <summary>
    /// Holds only the latest width asked for, because height can depend on width; another width
    /// measures again.
    /// </summary>
    private (float Width, float Height)? _preferredHeight;

    public Insets Padding { get; set; }

    public Align Align { get; set; } = Align.Center;

    public float PreferredWidth
    {
        get
        {
            Gather();
            return _preferredWidth ??= MeasureWidth() + Padding.Horizontal;
        }
    }

    private protected List<LayoutNode> Nodes { get; } = [];

    public float PreferredHeightAt(float width)
    {
        Gather();
        if (_preferredHeight?.Width != width)
        {
            _preferredHeight = (width, MeasureHeight(width - Padding.Horizontal) + Padding.Vertical);
        }

        return _preferredHeight.Value.Height;
    }

    internal void Arrange(bool force)
    {
        Gather();
        // Emptying the slots makes Place write every child again, even one that a tween has moved.
        if (force || _slots.Count != Nodes.Count)
        {
            _slots.Clear();
        }

        Arrange(Rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical));
    }

    private protected abstract float MeasureWidth();

    private protected abstract float MeasureHeight(float width);

    private protected abstract void Arrange(Vector2 room);

    /// <summary>Called for every node, in order. <paramref name="corner"/> is from the padded top left, y down.</summary>
    private protected void Place(int index, Vector2 corner, Vector2 size)
    {
        var node = Nodes[index];
        var slot = (node.Owner, corner + new Vector2(Padding.Left, Padding.Top), size);
        if (index == _slots.Count)
        {
            // The empty slot has no child, so it differs from the new one and the child gets
            // placed.
            _slots.Add(default);
        }

        // A child is only touched when its slot changes, which leaves tweens free to move it in between.
        if (_slots[index] == slot)
        {
            return;
        }

        _slots[index] = slot;
        var rect = node.Owner.Rect;
        // Both anchors go to the parent's top left corner, so SizeDelta is the size itself and the
        // position counts from that corner.
        rect.AnchorMin = rect.AnchorMax = Vector2.UnitY;
        rect.SizeDelta = size / node.Scale;
        // Converts a y-down corner to the y-up pivot position: corner (5, 10), size (100, 40) and
        // a centred pivot give (55, -30).
        rect.AnchoredPosition = new Vector2(slot.Item2.X, -slot.Item2.Y - size.Y) + size * rect.Pivot;
    }

    // Measurements hold for one layout pass; outside of a pass they are always taken afresh.
    private void Gather()
    {
        if (Layout.Pass != 0 && _gatheredInPass == Layout.Pass)
        {
            return;
        }

        _gatheredInPass = Layout.Pass;
        (_preferredWidth, _preferredHeight) = (null, null);
        Nodes.Clear();
        for (var i = 0; i < SceneObject.Children.Count; i++)
        {
            var child = SceneObject.Children[i];
            if (child is { ActiveSelf: true, IsDoomed: false, HasRect: true }
                && new LayoutNode(child) is { IsIgnored: false } node)
            {
                Nodes.Add(node);
            }
        }
    }
}
