namespace Razedazid.Game.Screens.Battle;

// None of the three closes by the back key, which would forfeit the relic.
public sealed partial class PopupVictory
{
    private const float OfferSpacing = 24;
    private const float OffersWidth = (OfferCount * RelicRewardItem.Width) + ((OfferCount - 1) * OfferSpacing);

    // From the foot of the offers, just above the battle's unit cards, to the top of the screen's reference height.
    private const float ChoiceFoot = -210;
    private const float ChoiceHeight = 570;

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
                Content(Choice(headline, color)).AsPart("content"),
                ResultWidgets.Sfx("RelicChoice"))
            .Dimming(0.82f);

    // Where the top of the screen is taken by the counters and the relic bar, the whole choice is drawn smaller about
    // its foot, so that the banner can stand over the middle of the offers below them.
    private static SceneObject Choice(string headline, Color color)
    {
        var clear = new ClearOfTheBars();
        return Box(
                Ribbon(Headline(headline), height: 84).At(Align.Center, y: ChoiceHeight / 2 - 52).Into(out clear.banner),
                Row(Figure("Result/ChooseRelic").Wide().AsPart("message"), RedrawButton())
                    .Spaced(OfferSpacing).Width(OffersWidth).At(Align.Center, y: ChoiceHeight / 2 - 128),
                Row().Spaced(OfferSpacing).AsPart("panel").At(Align.Center, y: ChoiceHeight / 2 - 366),
                RelicRewardItem.Template(color).Hidden().AsPart("relicRewardItem"),
                ProceedButton().Size(260, 64).AsPart("closeButton").At(Align.Center, y: ChoiceHeight / 2 - 400))
            .Named("Choice").Size(OffersWidth, ChoiceHeight).Anchored(new Vector2(0.5f), new Vector2(0.5f, 0), y: ChoiceFoot)
            .With(clear);
    }

    private static SceneObject RedrawButton() =>
        ResultWidgets.AdButton("Result/Redraw").Size(RelicRewardItem.Width, 52).AsPart("button")
            .OnClick<PopupVictory>(victory => victory.OnClickRefresh());

    private static SceneObject ProceedButton() =>
        PrimaryButton("Result/Continue").Named("Proceed").OnClick<PopupVictory>(victory => victory.OnClickProceed());
}
