namespace Razedazid.Game.Screens.Theme;

/// <summary>Gives a control that is not a button the sound of one.</summary>
public sealed class PressSound : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent pointer)
    {
        if (Get<Selectable>() is { IsInteractable: true })
        {
            PellgroveButtonExtension.PlayPressSound();
        }
    }
}
