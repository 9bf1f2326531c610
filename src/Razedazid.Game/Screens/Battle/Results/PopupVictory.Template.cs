namespace Razedazid.Game.Screens.Battle;

// None of the three closes by the back key, which would forfeit the relic.
public sealed partial class PopupVictory
{
    [Address(BattleAddresses.VictoryTower)]
    private static SceneObject TowerTemplate() =>
        RelicChoice(new PopupVictory { CloseByBack = false }, "Result/TowerDown", Palette.Of(ERarityGrade.Rare));

    [Address(BattleAddresses.VictoryStage)]
    private static SceneObject StageTemplate() =>
        RelicChoice(new PopupVictory { CloseByBack = false, IsStageClear = true }, "Result/StageClear", Palette.Primary);

    [Address(BattleAddresses.VictoryLand)]
    private static SceneObject LandTemplate() =>
        Popup(new PopupVictory { CloseByBack = false, IsLandClear = true },
                Confetti(),
                ResultWidgets.LandAnnouncement("Result/LandClear", Palette.Primary, ProceedButton()).AsPart("content"),
                ResultWidgets.Sfx("StageResult"))
            .Dimming(0.85f);

    private static SceneObject RelicChoice(PopupVictory popup, string headline, Color color) =>
        Popup(popup,
                Rays(color.WithAlpha(0.22f), 1300),
                Confetti(),
                Content(
                        Ribbon(Headline(headline), height: 84).At(Align.Center, y: 252),
                        Figure("Result/ChooseRelic").AsPart("message").At(Align.Center, y: 194),
                        Row().Spaced(24).AsPart("panel").At(Align.Center, y: -44),
                        RelicRewardItem.Template(color).Hidden().AsPart("relicRewardItem"),
                        ResultWidgets.AdButton("Result/Redraw").Height(56).AsPart("button").At(Align.Center, y: -306)
                            .OnClick<PopupVictory>(victory => victory.OnClickRefresh()),
                        ProceedButton().Size(260, 64).AsPart("closeButton").At(Align.Center, y: -40))
                    .AsPart("content"),
                ResultWidgets.Sfx("RelicChoice"))
            .Dimming(0.82f);

    private static SceneObject ProceedButton() =>
        PrimaryButton("Result/Continue").Named("Proceed").OnClick<PopupVictory>(victory => victory.OnClickProceed());
}
