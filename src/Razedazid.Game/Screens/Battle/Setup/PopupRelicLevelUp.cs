/*
 * Fills the shared relic box from the fields that the opener sets, which must be in place before
 * OnStarted calls Reload. Proceeding starts the relic bar's effect and closes the popup, and its
 * destruction reloads the bar.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>Announces a relic bought in the run shop, with what it now does.</summary>
public sealed class PopupRelicLevelUp : PellgrovePopup
{
    public const string Address = "SmallPopup-RelicLevelUp";

    public ERelicId relicId;

    /// <summary>After the purchase.</summary>
    public int relicLevel;

    /// <summary>The relic bar.</summary>
    public Transform? RelicPanelT;

    /// <summary>The card that was bought, where the shop showed it.</summary>
    public SceneObject? orgGo;

    public void Reload()
    {
        // The level comes from the field and not from the player's data, as in PopupRelicAcquired.
        // Level 1 is titled as a new relic, 2 and above as a level-up.
        var card = gameObjects["relicButton"].Require<RelicButton>();
        (card.relicId, card.relicLevel) = (relicId, relicLevel);

        Util.SetTerm(gameObjects["title"], relicLevel > 1 ? "UI/#유물 레벨업" : "UI/#새유물");
        RelicAnnouncement.Describe(this, relicId, relicLevel);
        Log.Info($"reliclevel: {relicLevel}");
    }

    public void OnClickProceed()
    {
        RelicBar.I.AcquireRelicVfx(orgGo);
        Close();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Reload();
        Util.RefreshContentFitter(this);
    }

    /// <summary>
    /// The bar is reloaded here and not in OnClickProceed, because a click on the overlay can close
    /// the popup too.
    /// </summary>
    protected override void OnDestroyed()
    {
        RelicBar.I.Reload();
        base.OnDestroyed();
    }

    [Address(Address)]
    private static SceneObject Template() =>
        RelicAnnouncement.Template(new PopupRelicLevelUp { CloseByOverlayClick = true },
            TitleRibbon(Title().AsPart("title")),
            popup => popup.OnClickProceed(),
            Sound("LevelUp")
                .With(new PellgroveAudioSourceHelper { type = PellgroveAudioSourceHelper.GroupType.UI, PlayOnStart = true }));
}
