/*
 * Polls the touches in Tick and passes their movement to OnDragging or OnPinch. Two flags remember
 * whether a one- or two-finger gesture has been inside the rectangle, and an event needs its flag
 * and the present finger count to agree. A count other than one or two clears both flags.
 */
namespace Razedazid.Foundation;

/// <summary>Reports one-finger drags and two-finger pinches that begin inside this object's rectangle.</summary>
public sealed class PellgroveDragListener : Component
{
    public double zoomSpeedTouch = 0.00001;
    public float minScale = 1;
    public float maxScale = 2;
    public Vector2 lastMousePosition;
    public bool isDragging;
    public bool oneTouchDragging;
    public bool twoTouchDragging;
    public Vector2 lastTouchPosition;
    public Action<Vector2>? OnDragging;
    public Action<float>? OnScroll;

    /// <summary>Positive when the fingers close, negative when they spread.</summary>
    public Action<float>? OnPinch;

    public void CancelDrag() => isDragging = oneTouchDragging = twoTouchDragging = false;

    public bool IsMouseInRegion() => !Util.IsUiOverWorld(Pointer.Position, "EcsOnly") && Contains(Pointer.Position);

    public bool IsTouchInRegion() =>
        Touches.Count > 0 && Contains(Touches.At(0).Position) && (Touches.Count < 2 || Contains(Touches.At(1).Position));

    protected override void Tick()
    {
        var count = Touches.Count;
        if (count is not (1 or 2))
        {
            oneTouchDragging = twoTouchDragging = false;
        }
        else if (IsTouchInRegion())
        {
            (oneTouchDragging, twoTouchDragging) = (count == 1, count == 2);
            lastTouchPosition = Vector2.Zero;
        }

        // Outside the rectangle the flags keep their value, so a drag that has begun inside goes
        // on when the finger leaves it.
        if (oneTouchDragging && count == 1)
        {
            OnDragging?.Invoke(Touches.At(0).Delta);
        }
        else if (twoTouchDragging && count == 2)
        {
            var (a, b) = (Touches.At(0), Touches.At(1));
            // Position minus Delta is where a finger was before; fingers 100 apart that close to
            // 80 report 20.
            var before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
            OnPinch?.Invoke(before - Vector2.Distance(a.Position, b.Position));
        }
    }

    private bool Contains(Vector2 screenPoint) => Rect.ContainsScreenPoint(screenPoint);
}
