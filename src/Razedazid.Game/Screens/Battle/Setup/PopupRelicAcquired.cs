namespace Razedazid.Game.Screens.Battle;

/// <summary>Shows one of the player's relics as a prize.</summary>
public sealed class PopupRelicAcquired : PellgrovePopup
{
    public const string Address = "SmallPopup-RelicAcquired";

    public ERelicId Id;

    public void Refresh()
    {
        var card = gameObjects["relicButton"].Require<RelicButton>();
        (card.relicId, card.SyncInventory) = (Id, true);
        Util.SetTerm(gameObjects["name"], Descriptions.Name(GameConfig.I.RelicTerms[Id]));
    }

    public void OnClickProceed() => Close();

    protected override void OnStarted()
    {
        base.OnStarted();
        Refresh();
    }

    [Address(Address)]
    private static SceneObject Template() =>
        Popup(new PopupRelicAcquired { CloseByOverlayClick = true },
            Dialog(width: 480,
                TitleRibbon("UI/#새유물"),
                Showcase(RelicButton.Template().AsPart("relicButton"), scale: 1.7f),
                Title().AsPart("name").Tinted(Palette.Gold),
                ButtonRow(PrimaryButton("UI/#확인").Size(240, 60).Named("Proceed")
                    .OnClick<PopupRelicAcquired>(p => p.OnClickProceed()))));
}
