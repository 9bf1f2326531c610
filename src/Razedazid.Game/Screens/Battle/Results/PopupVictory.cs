namespace Razedazid.Game.Screens.Battle;

/// <summary>The choice of a relic after a tower or a stage, or the announcement that the whole land is cleared.</summary>
public sealed partial class PopupVictory : PellgrovePopup
{
    private const int OfferCount = 3;

    /// <summary>Offers boss relics instead of elite ones.</summary>
    public bool IsStageClear;

    /// <summary>Shows the land's message instead of offers.</summary>
    public bool IsLandClear;

    private static PlayerDataManager Player => PlayerDataManager.I;

    public void ReloadRelics()
    {
        var panel = gameObjects["panel"];
        Util.ClearChildren(panel);
        var offers = Util.Shuffle(Enum.GetValues<ERelicId>().Where(CanBeOffered).ToList()).Take(OfferCount).ToList();
        foreach (var relic in offers)
        {
            var card = gameObjects["relicRewardItem"].Clone(panel);
            card.Require<RelicRewardItem>().relicId = relic;
            card.SetActive(true);
        }

        if (offers.Count == 0)
        {
            gameObjects.GetValueOrDefault("closeButton")?.SetActive(true);
            gameObjects["button"].SetActive(false);
            Util.SetTerm(gameObjects["message"], "Result/NoRelicLeft");
        }
    }

    public void OnClickRefresh()
    {
        var ad = gameObjects["button"].Require<AdsButton>();
        ad.OnAfterClick = ReloadRelics;
        ad.ProcessClick(IsLandClear ? "RefreshRelicBoss" : "RefreshRelicElite");
    }

    public void OnClickProceed() => Close();

    // After a tower the battle is still on, and whatever closes over this popup would otherwise set it running.
    protected override void OnShown()
    {
        BridgeSystem.I.KeepPaused = true;
        BridgeSystem.I.Pause();
    }

    protected override void OnHidden()
    {
        BridgeSystem.I.KeepPaused = false;
        BridgeSystem.I.ApplySpeed();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        gameObjects.GetValueOrDefault("closeButton")?.SetActive(false);
        ResultWidgets.PlaySfx(this);
        if (IsLandClear)
        {
            var land = Player.RaceId;
            Util.SetTerm(gameObjects["message"], "UI/#대륙클리어", ("LAND", LandNames.Of(land)), ("LEVEL", Player.StageLevel + 1));
            Util.SetTexture(gameObjects.GetValueOrDefault("landIcon"), GameConfig.I.LandIcons[land]);
        }
        else
        {
            ReloadRelics();
        }

        gameObjects["content"].SlideIn();
    }

    private bool CanBeOffered(ERelicId relic) =>
        relic != ERelicId.None
        && GameConfig.I.RelicSpecs[relic].Grade == (IsStageClear ? EGrade.Boss : EGrade.Elite)
        && Player.GetRelicLevel(relic) < RazedazidUtil.GetMaxLevel(relic)
        && RazedazidUtil.IsAvailableRelic(relic);
}
