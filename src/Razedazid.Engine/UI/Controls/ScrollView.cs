namespace Razedazid.Engine.UI;

/// <summary>
/// Moves <see cref="Content"/> inside its parent, the viewport, by wheel and by drag. Content smaller than the
/// viewport rests where its pivot puts it.
/// </summary>
public class ScrollView : Component, IPointerDownHandler, IDragHandler, IScrollHandler
{
    private const float NotchDistance = 96;

    // Per second: a glide covers its starting speed divided by this.
    private const float Friction = 7;
    private const float RestingSpeed = 4;
    private const float ShortestThumb = 0.12f;

    private Vector2 _velocity;
    private Vector2 _draggedThisFrame;
    private bool _dragging;
    private bool _overflowedSideways;

    public UiRect? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Stretched over the visible share of its parent, which is hidden while everything fits.</summary>
    public UiRect? Thumb { get; set; }

    public UiRect Viewport => Content?.Parent as UiRect ?? Rect;

    /// <summary>(0, 0) shows the content's bottom left corner, (1, 1) its top right.</summary>
    [NotCloned]
    public Vector2 NormalizedPosition
    {
        get => Vector2.Clamp(Hidden / Vector2.Max(Overflow, new Vector2(0.001f)), Vector2.Zero, Vector2.One);
        set
        {
            Layout.RebuildNow(SceneObject);
            StopMovement();
            MoveBy(Hidden - Overflow * value);
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Overflow => Content is null ? Vector2.Zero : Content.Size - Viewport.Size;

    /// <summary>How much of the content lies left of and below the viewport.</summary>
    private Vector2 Hidden =>
        Content is null ? Vector2.Zero : Viewport.LocalBounds.Min - Content.LocalPosition.AsVector2() - Content.LocalBounds.Min;

    public void ScrollToStart() => NormalizedPosition = Vector2.UnitY;

    public void StopMovement() => _velocity = Vector2.Zero;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => StopMovement();

    bool IDragHandler.WantsDrag(Vector2 direction) => CanScroll(sideways: Math.Abs(direction.X) > Math.Abs(direction.Y));

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => _dragging = true;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var distance = Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        if (Thumb?.Parent is { } bar && pointer.Target?.IsUnder(bar.SceneObject) == true)
        {
            MoveBy(-distance * (Viewport.Size + Overflow) / Viewport.Size);
            return;
        }

        _draggedThisFrame += distance;
        MoveBy(distance);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => _dragging = false;

    // A mouse has one wheel, so it also drives a list that only runs sideways.
    bool IScrollHandler.OnScroll(PointerEvent pointer)
    {
        var notches = Vertical ? -pointer.Delta : new Vector2(pointer.Delta.Y - pointer.Delta.X, 0);
        _velocity += notches * NotchDistance * Friction;
        return CanScroll(sideways: !Vertical || notches.Y == 0);
    }

    protected internal override void OnHidden() => (_dragging, _velocity) = (false, Vector2.Zero);

    protected internal override void LateTick()
    {
        var seconds = GameTime.UnscaledDelta;
        var glide = Vector2.Zero;
        if (_dragging && seconds > 0)
        {
            _velocity = Vector2.Lerp(_velocity, _draggedThisFrame / seconds, 0.5f);
        }
        else if (_velocity.Length() > RestingSpeed)
        {
            var kept = MathF.Exp(-Friction * seconds);
            glide = _velocity * (1 - kept) / Friction;
            _velocity *= kept;
        }

        _draggedThisFrame = Vector2.Zero;
        MoveBy(glide);
        StartAtLeftOnceTooWide();
        ShowThumb();
    }

    // A centred row that outgrows the viewport would otherwise open on its middle.
    private void StartAtLeftOnceTooWide()
    {
        var overflows = CanScroll(sideways: true);
        if (overflows && !_overflowedSideways && Content!.Pivot.X > 0 && Content.AnchoredPosition.X == 0)
        {
            MoveBy(Hidden with { Y = 0 });
        }

        _overflowedSideways = overflows;
    }

    private bool CanScroll(bool sideways) => sideways ? Horizontal && Overflow.X > 1 : Vertical && Overflow.Y > 1;

    private void MoveBy(Vector2 distance)
    {
        if (Content is null)
        {
            return;
        }

        var (hidden, overflow) = (Hidden, Overflow);
        var wanted = hidden - distance;
        var allowed = Vector2.Clamp(wanted, Vector2.Zero, Vector2.Max(overflow, Vector2.Zero))
            + Vector2.Min(overflow, Vector2.Zero) * Content.Pivot;
        _velocity *= new Vector2(allowed.X == wanted.X ? 1 : 0, allowed.Y == wanted.Y ? 1 : 0);
        Content.AnchoredPosition += (hidden - allowed) * Axes;
    }

    private void ShowThumb()
    {
        if (Thumb?.Parent is not { } bar)
        {
            return;
        }

        bar.SceneObject.SetActive(CanScroll(sideways: !Vertical));
        var axis = Vertical ? Vector2.UnitY : Vector2.UnitX;
        var view = Vector2.Dot(Viewport.Size, axis);
        var share = Math.Clamp(view / Math.Max(1, view + Vector2.Dot(Overflow, axis)), ShortestThumb, 1);
        Thumb.AnchorMin = axis * NormalizedPosition * (1 - share);
        Thumb.AnchorMax = Thumb.AnchorMin + Vector2.One - axis * (1 - share);
    }
}
