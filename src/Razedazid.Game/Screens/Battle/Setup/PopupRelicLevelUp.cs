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
        var name = Util.loc(Descriptions.Name(GameConfig.I.RelicTerms[relicId]));
        var card = gameObjects["relicButton"].Require<RelicButton>();
        (card.relicId, card.relicLevel) = (relicId, relicLevel);

        Util.SetTerm(gameObjects["title"], relicLevel > 1 ? "UI/#유물 레벨업" : "UI/#새유물");
        Util.SetText(gameObjects["level2"], $"{name} Lv. {relicLevel}");
        Util.SetText(gameObjects["desc2"], Descriptions.OfRelic(relicId, relicLevel));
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

    protected override void OnDestroyed()
    {
        RelicBar.I.Reload();
        base.OnDestroyed();
    }

    [Address(Address)]
    private static SceneObject Template() =>
        Popup(new PopupRelicLevelUp { CloseByOverlayClick = true },
            Dialog(width: 560,
                TitleRibbon(Title().AsPart("title")),
                Showcase(RelicButton.Template().AsPart("relicButton"), scale: 1.7f),
                Title().AsPart("level2").Tinted(Palette.Gold),
                Well(Body().AsPart("desc2").WithBuffLinks()),
                ButtonRow(PrimaryButton("UI/#확인").Size(240, 60).Named("Proceed")
                    .OnClick<PopupRelicLevelUp>(p => p.OnClickProceed()))),
            Sound("LevelUp")
                .With(new PellgroveAudioSourceHelper { type = PellgroveAudioSourceHelper.GroupType.UI, PlayOnStart = true }));
}
