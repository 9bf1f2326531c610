/*
 * Builds the result popup, one layout for victory and defeat alike. Template creates the
 * PopupDefeat first and hands it to Dialog, which stores the marks, the reward panel and the
 * buttons in its fields while laying them out. Other pieces are reached by part name through
 * gameObjects, so names such as "wave", "rewardTitle" and "adsButton" must match those used by
 * Refresh and DoAnim. Both outcomes are built, and OnStarted leaves one of them active, depending
 * on bWin.
 */
namespace Razedazid.Game.Screens.Battle;

public sealed partial class PopupDefeat
{
    // Raised so that its buttons stand clear of the battle's unit cards, and no higher, for the currency bar above.
    private const float DialogLift = 26;

    [Address(BattleAddresses.Result)]
    private static SceneObject Template()
    {
        // Leaving by the back key would forfeit the rewards.
        var popup = new PopupDefeat { CloseByBack = false, GuardsAgainstStrayPresses = true };
        // Faded gives the container a CanvasGroup, which FloatAway requires there to fade the
        // popup out.
        return Popup(popup,
                Confetti().AsPart("confetti"),
                Content(Dialog(popup).At(Align.Center, y: DialogLift)).AsPart("content"))
            .Do(root => root.Find("Container")!.Faded())
            .With(new PellgroveBGMPlayer { forcePlayOnStart = true, clipAddrs = ["MusicDefeat"] });
    }

    // Its frame lets every click through to the overlay, where a click skips the opening.
    private static SceneObject Dialog(PopupDefeat popup) =>
        Widgets.Dialog(width: 800,
                ResultWidgets.Banner(TitleRibbon(Title().AsPart("title"))),
                Box(736, 216,
                    Outcome(Prize(Art("scenes/victory", 336, 231), 200), "Result/Victory", Palette.Highlight)
                        .Into(out popup.winMark),
                    Outcome(Art("scenes/defeat", 336, 231), "Result/Defeat", Palette.Warning)
                        .Into(out popup.loseMark),
                    WavePlate().At(Align.BottomRight, -32, 8)),
                Box(736, 140,
                        Heading().AsPart("rewardTitle").At(Align.Top, y: -12),
                        Row(GameRewardPanel.Template().Into(out popup.gameRewardPanel))
                            .Faded().AsPart("reward").At(Align.Center, y: -2),
                        Caption("Result/SpoilsHint").Across(Align.Bottom, y: 12, margin: 16))
                    .Framed(Frames.Well).ClickThrough(),
                ButtonRow(
                    ResultWidgets.AdButton("Result/Double").AsPart("adsButton").Into(out popup.AdsButton)
                        .OnClick<PopupDefeat>(result => result.OnClickAds()),
                    PrimaryButton("Result/Collect").Size(296, 64).Named("Proceed").Into(out popup.GoCloseButton)
                        .OnClick<PopupDefeat>(result => result.OnClickProceed())))
            .Named("Dialog").Set<Image>(frame => frame.RaycastTarget = false);

    /// <summary>
    /// Fills the whole box, so the two outcomes lie over each other and either can be switched off
    /// without moving the wave plate.
    /// </summary>
    private static SceneObject Outcome(SceneObject emblem, string word, Color color) =>
        Box(emblem.On(Align.Left, 200), Figure(word, 64).Tinted(color).Size(300, 80).At(Align.TopRight, -32, -8)).Fill();

    /// <summary>
    /// The label gets no text here: DoAnim types the heading into it, then adds the wave number on
    /// a second line. Clicks pass through, as they do on the dialog's frame.
    /// </summary>
    private static SceneObject WavePlate() =>
        Box(300, 124, Body().FontSize(TextSize.Title).Bold().Tinted(Palette.Ink).AsPart("wave"))
            .Framed(Frames.Bubble).ClickThrough();
}
