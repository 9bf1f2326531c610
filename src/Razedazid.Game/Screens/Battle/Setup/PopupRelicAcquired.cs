namespace Razedazid.Game.Screens.Battle;

/// <summary>Shows one of the player's relics as a prize.</summary>
public sealed class PopupRelicAcquired : PellgrovePopup
{
    public const string Address = "SmallPopup-RelicAcquired";

    public ERelicId Id;

    public void Refresh()
    {
        // A relic not yet in the run is described at its first level, as its info shows it, and its card leaves out
        // "Lv.0" so that the two agree.
        var level = PlayerDataManager.I.GetRelicLevel(Id);
        var card = gameObjects["relicButton"].Require<RelicButton>();
        (card.relicId, card.SyncInventory) = (Id, true);
        card.Init(bHideLevel: level == 0);
        RelicAnnouncement.Describe(this, Id, Math.Max(1, level));
    }

    public void OnClickProceed() => Close();

    protected override void OnStarted()
    {
        base.OnStarted();
        Refresh();
    }

    [Address(Address)]
    private static SceneObject Template() =>
        RelicAnnouncement.Template(new PopupRelicAcquired { CloseByOverlayClick = true },
            TitleRibbon("UI/#새유물"),
            popup => popup.OnClickProceed());
}
