namespace Razedazid.Game.Screens.Theme;

/// <summary>Makes the button on its object close the popup it sits in.</summary>
public sealed class PopupCloseButton : Component
{
    protected override void OnStarted() =>
        Require<Button>().OnClick.Add(() => SceneObject.GetInParent<PellgrovePopup>()?.Close());
}
