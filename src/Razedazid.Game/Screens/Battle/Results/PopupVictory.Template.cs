namespace Razedazid.Game.Screens.Battle;

// None of the three closes by the back key, which would forfeit the relic.
public sealed partial class PopupVictory
{
    private const float OfferSpacing = 24;
    private const float OffersWidth = (OfferCount * RelicRewardItem.Width) + ((OfferCount - 1) * OfferSpacing);

    [Address(BattleAddresses.VictoryTower)]
    private static SceneObject TowerTemplate() =>
        RelicChoice(
            new PopupVictory { CloseByBack = false, GuardsAgainstStrayPresses = true },
            "Result/TowerDown",
            Palette.Of(ERarityGrade.Rare));

    [Address(BattleAddresses.VictoryStage)]
    private static SceneObject StageTemplate() =>
        RelicChoice(
            new PopupVictory { CloseByBack = false, GuardsAgainstStrayPresses = true, IsStageClear = true },
            "Result/StageClear",
            Palette.Primary);

    [Address(BattleAddresses.VictoryLand)]
    private static SceneObject LandTemplate() =>
        Popup(new PopupVictory { CloseByBack = false, GuardsAgainstStrayPresses = true, IsLandClear = true },
                Confetti(),
                ResultWidgets.LandAnnouncement("Result/LandClear", Palette.Primary, ProceedButton()).AsPart("content"),
                ResultWidgets.Sfx("StageResult"))
            .Dimming(0.85f);

    // The whole choice stands clear of the battle's unit cards, at which the player may still be clicking when it
    // opens. The ad stands over the last offer and the message over the others, or over all when the ad is gone.
    private static SceneObject RelicChoice(PopupVictory popup, string headline, Color color) =>
        Popup(popup,
                Rays(color.WithAlpha(0.22f), 1300),
                Confetti(),
                Content(
                        ResultWidgets.Banner(Ribbon(Headline(headline), height: 84)).At(Align.Center, y: 308),
                        Row(Figure("Result/ChooseRelic").Wide().AsPart("message"), RedrawButton())
                            .Spaced(OfferSpacing).Width(OffersWidth).At(Align.Center, y: 232),
                        Row().Spaced(OfferSpacing).AsPart("panel").At(Align.Center, y: -6),
                        RelicRewardItem.Template(color).Hidden().AsPart("relicRewardItem"),
                        ProceedButton().Size(260, 64).AsPart("closeButton").At(Align.Center, y: -40))
                    .AsPart("content"),
                ResultWidgets.Sfx("RelicChoice"))
            .Dimming(0.82f);

    private static SceneObject RedrawButton() =>
        ResultWidgets.AdButton("Result/Redraw").Size(RelicRewardItem.Width, 52).AsPart("button")
            .OnClick<PopupVictory>(victory => victory.OnClickRefresh());

    private static SceneObject ProceedButton() =>
        PrimaryButton("Result/Continue").Named("Proceed").OnClick<PopupVictory>(victory => victory.OnClickProceed());
}
