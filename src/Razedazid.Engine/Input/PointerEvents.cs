/*
 * Re-raises the pointer callbacks of its own object as events that other code can subscribe to.
 * Since it implements the down, up and click interfaces, PointerRouter picks its object as the
 * target of a press or click even when nobody has subscribed, and ancestors with such handlers are
 * then passed over.
 */
namespace Razedazid.Engine.Input;

/// <summary>Offers an object's pointer events as events, for code that does not want a component of its own.</summary>
public sealed class PointerEvents : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public SceneEvent<PointerEvent> OnDown { get; } = new();

    public SceneEvent<PointerEvent> OnUp { get; } = new();

    public SceneEvent<PointerEvent> OnClick { get; } = new();

    public SceneEvent<PointerEvent> OnEnter { get; } = new();

    public SceneEvent<PointerEvent> OnExit { get; } = new();

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => OnDown.Invoke(pointer);

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => OnUp.Invoke(pointer);

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer) => OnClick.Invoke(pointer);

    void IPointerEnterHandler.OnPointerEnter(PointerEvent pointer) => OnEnter.Invoke(pointer);

    void IPointerExitHandler.OnPointerExit(PointerEvent pointer) => OnExit.Invoke(pointer);
}
