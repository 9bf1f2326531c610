namespace Razedazid.Foundation;

/// <summary>Reports clicks on an object that is not a button.</summary>
public sealed class ClickTrigger : Component, IPointerClickHandler
{
    public SceneEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEvent pointer) => OnClick.Invoke();
}
