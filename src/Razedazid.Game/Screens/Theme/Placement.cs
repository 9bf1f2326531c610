namespace Razedazid.Game.Screens.Theme;

/// <summary>Modifiers for size and place. Anchoring a node takes it out of its parent's row or column.</summary>
public static class Placement
{
    extension(SceneObject node)
    {
        public SceneObject Size(float width, float height) => node.Width(width).Height(height);

        public SceneObject Size(float side) => node.Size(side, side);

        public SceneObject Width(float width)
        {
            node.Rect.SizeDelta = node.Rect.SizeDelta with { X = width };
            return node.StopFitting(width: true).Item(item => (item.FixedWidth, item.FlexWidth) = (true, 0));
        }

        public SceneObject Height(float height)
        {
            node.Rect.SizeDelta = node.Rect.SizeDelta with { Y = height };
            return node.StopFitting(height: true).Item(item => (item.FixedHeight, item.FlexHeight) = (true, 0));
        }

        /// <summary>Takes a share of a row's spare width, or the whole width of a column.</summary>
        public SceneObject Wide(float share = 1) => node.Item(item => item.FlexWidth = share);

        /// <summary>Takes a share of a column's spare height, or the whole height of a row.</summary>
        public SceneObject Tall(float share = 1) => node.Item(item => item.FlexHeight = share);

        /// <summary>A lower limit for a node that is sized by its content.</summary>
        public SceneObject AtLeast(float width = 0, float height = 0) => node.Item(item => item.MinSize = new(width, height));

        /// <summary>An upper limit for a node that is sized by its content; a text wraps or shrinks to keep to it.</summary>
        public SceneObject AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            node.Item(item => item.MaxSize = new(width, height));

        /// <summary>Wraps the node in a scaled one, so that presses and tweens can still take its own scale to be 1.</summary>
        public SceneObject Scaled(float scale) =>
            Row(node).Do(wrapper => wrapper.Transform.LocalScale = new Vector3(scale, scale, 1)).Item(item => item.Scale = scale);

        /// <summary>Counter-clockwise.</summary>
        public SceneObject Rotated(float degrees) => node.Do(n => n.Transform.LocalEulerAngles = new Vector3(0, 0, degrees));

        /// <summary>Puts the node inside its parent, against that corner or edge, then moves it right by x and up by y.</summary>
        public SceneObject At(Align place, float x = 0, float y = 0) => node.Anchored(place.ToAnchor(), place.ToAnchor(), x, y);

        /// <summary>Centres the node on that corner or edge of its parent, as a badge sits on a card.</summary>
        public SceneObject On(Align place, float x = 0, float y = 0) => node.Anchored(place.ToAnchor(), new Vector2(0.5f), x, y);

        public SceneObject Anchored(Vector2 anchor, Vector2 pivot, float x = 0, float y = 0)
        {
            var rect = node.Rect;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (anchor, anchor, pivot, new Vector2(x, y));
            return node.Item(item => item.IgnoreLayout = true);
        }

        /// <summary>Covers the parent, less a margin. A negative margin reaches beyond it.</summary>
        public SceneObject Fill(Insets margin = default)
        {
            var rect = node.Rect;
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            rect.SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
            return node.StopFitting(width: true, height: true).Item(item => item.IgnoreLayout = true);
        }

        /// <summary>
        /// Spans the parent's width at its top, middle or bottom, moved up by y. The height stays the node's own.
        /// </summary>
        public SceneObject Across(Align place, float y = 0, float margin = 0)
        {
            var (rect, level) = (node.Rect, place.ToAnchor().Y);
            node.Anchored(new Vector2(0, level), new Vector2(0.5f, level), 0, y);
            (rect.AnchorMax, rect.SizeDelta) = (new Vector2(1, level), rect.SizeDelta with { X = -2 * margin });
            return node.StopFitting(width: true);
        }

        /// <summary>
        /// Spans the parent's height at its left, middle or right, moved right by x. The width stays the node's own.
        /// </summary>
        public SceneObject Along(Align place, float x = 0, float margin = 0)
        {
            var (rect, side) = (node.Rect, place.ToAnchor().X);
            node.Anchored(new Vector2(side, 0), new Vector2(side, 0.5f), x);
            (rect.AnchorMax, rect.SizeDelta) = (new Vector2(side, 1), rect.SizeDelta with { Y = -2 * margin });
            return node.StopFitting(height: true);
        }

        /// <summary>Where a label puts its text, or a layout its children.</summary>
        public SceneObject Aligned(Align align)
        {
            node.Get<Label>()?.Align = align;
            node.Get<LayoutGroup>()?.Align = align;
            return node;
        }

        public SceneObject Padded(Insets padding) => node.Set<LayoutGroup>(layout => layout.Padding = padding);

        public SceneObject Padded(float horizontal, float vertical) => node.Padded(new Insets(horizontal, vertical));

        /// <summary>The gap between the children of a row, column, grid or panel.</summary>
        public SceneObject Spaced(float gap)
        {
            node.Get<RowLayout>()?.Spacing = gap;
            node.Get<ColumnLayout>()?.Spacing = gap;
            node.Get<GridLayout>()?.Spacing = new Vector2(gap);
            return node;
        }

        /// <summary>Keeps the size of its content even in a column, which would stretch it.</summary>
        public SceneObject Snug() => Row(node);

        private SceneObject Item(Action<LayoutItem> change) => node.Do(n => change(n.GetOrAdd<LayoutItem>()));

        private SceneObject StopFitting(bool width = false, bool height = false)
        {
            if (node.Get<SizeFitter>() is { } fitter)
            {
                fitter.FitWidth &= !width;
                fitter.FitHeight &= !height;
            }

            return node;
        }
    }
}
