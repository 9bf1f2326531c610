/*
 * Raises OnClick for a pointer click, but only while IsInteractable is true.
 */
namespace Razedazid.Engine.UI;

public class Button : Selectable, IPointerClickHandler
{
    public SceneEvent OnClick { get; } = new();

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }
}
