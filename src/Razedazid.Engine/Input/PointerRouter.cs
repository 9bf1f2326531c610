/*
 * Hit-tests the pointer and sends the result to handler components on the object found or on its
 * ancestors. InputState drives it: Press stores what was hit and who is to be told, Drag may hand
 * the press over to a drag handler, and Release clears that state and sends the up, click and
 * end-of-drag events. Hover is tracked apart from presses, in a list of the objects that have been
 * entered. Handlers may call back into this class during delivery, so state is changed before
 * events go out.
 */
namespace Razedazid.Engine.Input;

/// <summary>Turns the pointer's presses and movements into events for the UI objects under it.</summary>
internal sealed class PointerRouter
{
    // In canvas units. A shakier hand than this is dragging, not clicking.
    private const float DragThreshold = 10;

    // Things also move under a resting pointer, but that need not be noticed in the very frame.
    private const int RestingHoverInterval = 6;

    private readonly List<SceneObject> _hovered = [];
    private Vector2 _hoverPosition = new(-1);
    private Vector2 _pressPosition;
    private SceneObject? _pressHit;
    private SceneObject? _pressed;
    private SceneObject? _clickable;
    private SceneObject? _dragged;

    /// <summary>What the press under way landed on; null while the pointer is up.</summary>
    public SceneObject? PressHit => _pressHit;

    /// <summary>The nearest object at or above <paramref name="start"/> with a shown handler of that kind.</summary>
    public static SceneObject? Nearest<T>(SceneObject? start, Func<T, Vector2, bool>? accepts = null, Vector2 argument = default)
    {
        for (var owner = start; owner is not null; owner = owner.Parent)
        {
            for (var i = 0; i < owner.Components.Count; i++)
            {
                // Without a filter the call yields null, which also passes the test, so the first
                // shown handler wins.
                if (owner.Components[i] is { IsShown: true } and T handler && accepts?.Invoke(handler, argument) != false)
                {
                    return owner;
                }
            }
        }

        return null;
    }

    /// <returns>Whether the press landed on the UI.</returns>
    public bool Press(Vector2 position)
    {
        _pressPosition = position;
        _pressHit = UiHitTest.TopmostAt(position);
        _clickable = Nearest<IPointerClickHandler>(_pressHit);
        // An object that only handles clicks or releases still becomes the pressed one, so that
        // EndPress has someone to tell.
        _pressed = Nearest<IPointerDownHandler>(_pressHit) ?? _clickable ?? Nearest<IPointerUpHandler>(_pressHit);
        // A press inside the field being typed in keeps its focus; one anywhere else takes it
        // away.
        if (InputState.Current.TextReceiver is { } typing && _pressHit?.GetInParent<ITextReceiver>() != typing)
        {
            typing.Blur();
        }

        // Read before sending, because a down handler may cancel the press, and Release sets the
        // hit to null.
        var landedOnUi = _pressHit is not null;
        Send<IPointerDownHandler>(_pressed, new PointerEvent(position, default, _pressHit), static (h, e) => h.OnPointerDown(e));
        return landedOnUi;
    }

    public void Drag(Vector2 position, Vector2 delta)
    {
        var pointer = new PointerEvent(position, delta, _pressHit);
        var travel = position - _pressPosition;
        // Travel counts from the press, so small steps add up: at a canvas scale of 2 a drag
        // starts 20 pixels away. While no handler wants it, each further move asks again.
        if (_dragged is null && travel.Length() >= DragThreshold * Screen.CanvasScale)
        {
            _dragged = Nearest<IDragHandler>(_pressHit, static (handler, direction) => handler.WantsDrag(direction), travel);
            // The pressed object gets its up event now and the click is forgotten. If nobody wants
            // the drag, the press stays and can still click.
            if (_dragged is not null && _dragged != _pressed)
            {
                EndPress(pointer);
            }

            Send<IDragHandler>(_dragged, pointer, static (h, e) => h.OnBeginDrag(e));
        }

        Send<IDragHandler>(_dragged, pointer, static (h, e) => h.OnDrag(e));
    }

    public void Release(Vector2 position, bool mayClick)
    {
        var pointer = new PointerEvent(position, default, UiHitTest.TopmostAt(position));
        // A click needs the release to resolve to the same click handler as the press, with no
        // drag begun.
        var clicked =
            mayClick && _dragged is null && Nearest<IPointerClickHandler>(pointer.Target) == _clickable ? _clickable : null;
        var dragged = _dragged;
        (_dragged, _pressHit) = (null, null);
        EndPress(pointer);
        // The up handler may have deactivated the object, and Send alone would still deliver to
        // it.
        if (clicked is { ActiveInHierarchy: true })
        {
            Send<IPointerClickHandler>(clicked, pointer, static (h, e) => h.OnPointerClick(e));
        }

        Send<IDragHandler>(dragged, pointer, static (h, e) => h.OnEndDrag(e));
    }

    public void Scroll(Vector2 position, Vector2 notches)
    {
        var pointer = new PointerEvent(position, notches, UiHitTest.TopmostAt(position));
        // The filter itself delivers the scroll: a handler returning false sends the search
        // further up, so the object found is of no interest.
        Nearest<IScrollHandler>(pointer.Target, (handler, _) => handler.OnScroll(pointer));
    }

    public void UpdateHover(Vector2 position)
    {
        // A resting pointer is tested again only in frames divisible by 6, and not at all at a
        // negative x, such as the initial -1.
        if (position == _hoverPosition && (position.X < 0 || GameTime.Frame % RestingHoverInterval != 0))
        {
            return;
        }

        _hoverPosition = position;
        var pointer = new PointerEvent(position, default, UiHitTest.TopmostAt(position));
        // Runs backwards so that removing an entry does not shift those still to be visited.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            if (pointer.Target?.IsUnder(_hovered[i]) != true)
            {
                Send<IPointerExitHandler>(_hovered[i], pointer, static (h, e) => h.OnPointerExit(e));
                _hovered.RemoveAt(i);
            }
        }

        // Stops at the first object already entered, whose ancestors were entered with it. Moving
        // between two buttons of one panel therefore sends the panel nothing.
        for (var owner = pointer.Target; owner is not null && !_hovered.Contains(owner); owner = owner.Parent)
        {
            _hovered.Add(owner);
            Send<IPointerEnterHandler>(owner, pointer, static (h, e) => h.OnPointerEnter(e));
        }
    }

    // Also reaches an object that was hidden meanwhile: a button must learn that its press is over.
    private static void Send<T>(SceneObject? owner, PointerEvent pointer, Action<T, PointerEvent> deliver)
    {
        // Checked anew for each component, since a handler may destroy the owner or change its
        // components.
        for (var i = 0; owner.IsAlive() && i < owner.Components.Count; i++)
        {
            if (owner.Components[i] is { Enabled: true } and T handler)
            {
                Guard.Run((deliver, handler, pointer), static call => call.deliver(call.handler, call.pointer));
            }
        }
    }

    private void EndPress(PointerEvent pointer)
    {
        // Cleared before sending, so an up handler that cancels the press does not cause a second
        // up event.
        var pressed = _pressed;
        (_pressed, _clickable) = (null, null);
        Send<IPointerUpHandler>(pressed, pointer, static (h, e) => h.OnPointerUp(e));
    }
}
