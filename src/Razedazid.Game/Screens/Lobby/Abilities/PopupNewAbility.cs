namespace Razedazid.Game.Screens.Lobby;

/// <summary>The notice that a unit can learn a new ability.</summary>
public sealed class PopupNewAbility : PellgrovePopup
{
    public const string Address = "SmallPopup-NewAbility";

    public EUnitId Id;

    /// <summary>The notice reads the same for every unit, so there is nothing to redraw.</summary>
    public void Refresh()
    {
    }

    public Task OnClickProceed() => CloseAsync();

    [Address(Address)]
    private static SceneObject Template() =>
        Popup<PopupNewAbility>(
            Dialog(width: 560,
                TitleRibbon("UI/#새능력"),
                Box(200, 170, Rays(Palette.Gold.WithAlpha(0.5f), 230), Icon("icons/ui/ability", 120)),
                Body("UI/#새능력안내"),
                PrimaryButton("UI/#확인").OnClick<PopupNewAbility>(popup => popup.OnClickProceed())));
}
