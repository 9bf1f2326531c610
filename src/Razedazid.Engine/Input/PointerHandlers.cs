namespace Razedazid.Engine.Input;

/// <summary>Positions and movements are in screen pixels, y up.</summary>
/// <param name="Delta">The movement of a drag, or the notches of a scroll.</param>
/// <param name="Target">The graphic's object under the pointer, which may be a descendant of the handler's.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, SceneObject? Target);

// An event goes to the nearest object, from the graphic under the pointer upwards, with a component that handles it.
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when a press on this object ends, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>A drag that starts on a descendant's button takes the press away from that button.</summary>
public interface IDragHandler
{
    /// <summary>False passes a drag in this direction on to the ancestors.</summary>
    bool WantsDrag(Vector2 direction) => true;

    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer)
    {
    }
}

public interface IScrollHandler
{
    /// <summary>False passes the scroll on to the ancestors.</summary>
    bool OnScroll(PointerEvent pointer);
}
