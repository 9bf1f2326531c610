namespace Razedazid.Game.Screens.Lobby;

/// <summary>Explains the buff whose name is clicked in the text on this object. A link's id is the buff's id.</summary>
public sealed class TooltipBuffLinkHandler : Component
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (Enum.TryParse(Require<Label>().LinkAt(pointer.Position), out EBuffId buffId) && Enum.IsDefined(buffId))
        {
            ShowTooltip(buffId).Forget();
        }
    }

    public async Task ShowTooltip(EBuffId buffId)
    {
        using var block = PellgroveInteractionManager.I.Blocking();
        var host = await PellgrovePopupManager.I.ShowPopup<PopupTooltip>(PopupTooltip.Address);
        host.ShowBuffTooltip(buffId, Transform);
    }

    protected override void OnStarted() => SceneObject.GetOrAdd<PointerEvents>().OnClick.Add(OnPointerClick);
}
