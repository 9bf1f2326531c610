namespace Razedazid.Foundation;

public static partial class Util
{
    /// <summary>Lays out a UI subtree now, so that its sizes can be read before the frame ends.</summary>
    public static void RefreshContentFitter(ISceneItem? transform)
    {
        if (GetRectTransform(transform) is { } rect)
        {
            Layout.RebuildNow(rect.SceneObject);
        }
    }

    /// <summary>Switches to one more column of square cells when the grid cannot hold all its children.</summary>
    public static void FitCells(GridLayout container, int minSize)
    {
        var room = container.Rect.Size;
        var cells = (room + container.Spacing) / (container.Spacing + container.CellSize);
        var (cols, rows) = ((int)MathF.Floor(cells.X), (int)MathF.Floor(cells.Y));
        if (room.X <= 0 || room.Y <= 0 || cols * rows >= container.SceneObject.Children.Count)
        {
            return;
        }

        var side = Math.Min((int)container.CellSize.X, (int)MathF.Floor(room.X / (cols + 1)));
        container.Spacing = new Vector2(cols == 0 ? 0 : Math.Max((room.X - (side * (cols + 1))) / cols, 0));
        container.CellSize = new Vector2(Math.Max(side, minSize));
    }

    /// <summary>Lays the target over the source, larger by <paramref name="sizeDelta"/>. All canvases share one scale.</summary>
    public static void CopyRectTransform(UiRect? source, UiRect? target, Vector2 sizeDelta)
    {
        if (!source.IsAlive() || !target.IsAlive())
        {
            return;
        }

        (target.AnchorMin, target.AnchorMax, target.Pivot) = (source.AnchorMin, source.AnchorMax, source.Pivot);
        (target.LocalRotation, target.LocalScale) = (source.LocalRotation, source.LocalScale);
        target.Size = source.Size + sizeDelta;
        target.Position = source.Position;
        target.LocalPosition = target.LocalPosition with { Z = 0 };
    }

    public static void ChangePivotAndKeepPosition(UiRect? rectTransform, Vector2 newPivot)
    {
        if (rectTransform.OrNull() is { } rect)
        {
            var position = rect.LocalPosition + (new Vector3(rect.Size * (newPivot - rect.Pivot), 0) * rect.LocalScale);
            rect.Pivot = newPivot;
            rect.LocalPosition = position;
        }
    }

    /// <summary>The extent of the world positions of the subtree's active objects.</summary>
    public static Vector3 GetCanvasHierarchySize(Transform parentTransform, Func<SceneObject, bool>? where = null) =>
        Bounds.Around(PositionsUnder(parentTransform, where)).Size;

    public static Vector3 GetCanvasHierarchyCenter(Transform parentTransform, Func<SceneObject, bool>? where = null) =>
        LocalMean(parentTransform, PositionsUnder(parentTransform, where));

    /// <summary>The extent of the subtree's active models.</summary>
    public static Vector3 GetHierarchySize(Transform parentTransform, Func<SceneObject, bool>? where = null) =>
        Bounds.Around([.. BoundsUnder(parentTransform, where).SelectMany(bounds => new[] { bounds.Min, bounds.Max })]).Size;

    public static Vector3 GetHierarchyBoundsCenter(Transform parentTransform, Func<SceneObject, bool>? where = null) =>
        LocalMean(parentTransform, [.. BoundsUnder(parentTransform, where).Select(bounds => bounds.Center)]);

    /// <summary>Scrolls so that the item comes to the scroll view's origin; at once when the duration is 0.</summary>
    public static void AnimateToSceneObjectY(ScrollView scrollRect, SceneObject GO, float duration)
    {
        if (scrollRect.Content is { } content && GO.IsAlive())
        {
            content.TweenAnchoredPosition(content.AnchoredPosition with { Y = ContentOffset(scrollRect, content, GO).Y }, duration);
        }
    }

    public static void AnimateToSceneObjectX(ScrollView scrollRect, SceneObject GO, float ratio, float duration)
    {
        if (scrollRect.Content is { } content && GO.IsAlive())
        {
            var x = ContentOffset(scrollRect, content, GO).X * ratio;
            content.TweenAnchoredPosition(content.AnchoredPosition with { X = x }, duration);
        }
    }

    /// <summary>Puts a UI element that is anchored to the middle of its canvas over a point of the world.</summary>
    public static void SetWorldPosition(ISceneItem? uiObject, Vector3 position)
    {
        if (GetRectTransform(uiObject) is { } rect && rect.SceneObject.GetInParent<UiCanvas>() is { } canvas)
        {
            rect.AnchoredPosition = (MainCamera.WorldToViewport(position).AsVector2() - new Vector2(0.5f)) * canvas.Rect.Size;
        }
    }

    private static Vector3 ContentOffset(ScrollView scrollRect, UiRect content, SceneObject item) =>
        scrollRect.Transform.ToLocal(content.Position) - scrollRect.Transform.ToLocal(item.Transform.Position);

    private static List<Vector3> PositionsUnder(Transform root, Func<SceneObject, bool>? where) =>
        [.. root.SceneObject.SelfAndDescendants(includeInactive: false).Where(where ?? (_ => true)).Select(node => node.Transform.Position)];

    private static IEnumerable<Bounds> BoundsUnder(Transform root, Func<SceneObject, bool>? where) =>
        ComponentsUnder<MeshRenderer>(root).Where(renderer => where?.Invoke(renderer.SceneObject) ?? true).Select(r => r.WorldBounds);

    private static Vector3 LocalMean(Transform space, List<Vector3> points) =>
        points.Count == 0 ? Vector3.Zero : space.ToLocal(points.Aggregate(Vector3.Add) / points.Count);
}
