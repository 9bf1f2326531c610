namespace Razedazid.Engine.Scene;

/// <summary>
/// The transform of a UI object: a rectangle hung between two anchors, which are fractions of the parent's rectangle.
/// The local origin is the pivot, itself a fraction of this rectangle.
/// </summary>
public sealed class UiRect : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private float _localZ;

    internal UiRect(SceneObject sceneObject)
        : base(sceneObject)
    {
    }

    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The pivot's distance from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger the rectangle is than the space between its anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta { get; set; } = new(100);

    /// <summary>Setting it keeps the anchors and the pivot.</summary>
    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SizeDelta = SizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's distance from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in its own space.</summary>
    public Rect LocalBounds
    {
        get
        {
            var size = Size;
            return new Rect(-size * Pivot, size);
        }
    }

    /// <summary>The upright rectangle through the lower left and upper right corners, in world space.</summary>
    public Rect WorldBounds
    {
        get
        {
            var local = LocalBounds;
            return Rect.FromCorners(ToWorld(new Vector3(local.Min, 0)).AsVector2(), ToWorld(new Vector3(local.Max, 0)).AsVector2());
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, _localZ);
        set => (AnchoredPosition, _localZ) = (value.AsVector2() - AnchorPoint, value.Z);
    }

    private Vector2 AnchorSpan =>
        AnchorMin != AnchorMax && Parent is UiRect parent ? parent.Size * (AnchorMax - AnchorMin) : Vector2.Zero;

    private Vector2 AnchorPoint =>
        Parent is UiRect parent ? parent.Size * (Vector2.Lerp(AnchorMin, AnchorMax, Pivot) - parent.Pivot) : Vector2.Zero;

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public void Stretch(float margin = 0)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin), new Vector2(-margin));
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (SizeDelta * Pivot);
    }

    internal override void CopyFrom(Transform source)
    {
        base.CopyFrom(source);
        var rect = (UiRect)source;
        (AnchorMin, AnchorMax, Pivot) = (rect.AnchorMin, rect.AnchorMax, rect.Pivot);
        (AnchoredPosition, SizeDelta) = (rect.AnchoredPosition, rect.SizeDelta);
    }
}
