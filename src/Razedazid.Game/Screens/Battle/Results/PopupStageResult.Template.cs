/*
 * Lays out the stage result: a flash over everything, and under it the title, the Stone reward,
 * two pages of proficiency cards and the button that leads on. Template creates the popup first,
 * so that the pieces can be stored in its fields as they are built. The card rows start empty and
 * are filled during play from cardTemplate, with dummyPrefab holding places in the unit row. Card
 * sizes, page width and margins feed RelicSpacing, so a change to any of them shifts the relic
 * strip.
 */
namespace Razedazid.Game.Screens.Battle;

public sealed partial class PopupStageResult
{
    private const float CardScale = 1.2f;
    /// <summary>
    /// Size after scaling. The slots, the placeholders and RelicSpacing are measured with it, not
    /// with the item's own width.
    /// </summary>
    private const float CardWidth = ProficiencyItem.Width * CardScale;
    private const float CardHeight = ProficiencyItem.ResultHeight * CardScale;
    private const float PageWidth = 1160;
    private const float PagePadding = 24;
    private const float StripMargin = 8;
    /// <summary>
    /// Seven cards have six gaps between them. The strip is 1160 - 48 - 16 = 1096 wide, so cards of
    /// 130 would leave 186, or 31 for each gap.
    /// </summary>
    private const int RelicsInView = 7;

    /// <summary>Whole relic cards fill the strip, so the one scrolled furthest out of sight never shows a slice.</summary>
    private const float RelicSpacing =
        (PageWidth - (2 * PagePadding) - (2 * StripMargin) - (RelicsInView * CardWidth)) / (RelicsInView - 1);

    [Address(Address)]
    private static SceneObject Template()
    {
        // The placeholder is exactly as large as a card slot, so swapping one for the other does
        // not shift the row.
        var popup = new PopupStageResult
        {
            GuardsAgainstStrayPresses = true,
            audioIntro = ResultWidgets.Jingle("StageResult"),
            cardTemplate = new Template(CardSlot),
            dummyPrefab = new Template(() => Box(CardWidth, CardHeight)),
        };
        // The order matters: OnClickNext shows pages by index, and DoAnimPage fills the units for
        // 0 and the relics for 1. The relic page starts hidden, and is reached only after a land's
        // last stage.
        popup.pages =
        [
            Page("Result/UnitProficiency", "Result/UnitProficiencyHint", Row().Spaced(16).Tall().Into(out popup.unitPanel)),
            Page("Result/RelicProficiency", "Result/RelicProficiencyHint",
                ScrollStrip(Row().Spaced(RelicSpacing).Padded(new Insets(StripMargin, StripMargin)).Into(out popup.relicPanel))).Hidden(),
        ];

        return Popup(popup,
                // The flash starts bright, because the risen units vanish in the frame in which it appears. It covers the
                // currency bar too, which lies over every popup and comes back under the flash.
                Solid(Palette.Text.WithAlpha(0.8f)).Named("Flash").Fill().CatchingClicks()
                    .OnLayer(SortingLayers.Popup, CurrencyBar.SortingOrder + 1)
                    .Set<UiCanvas>(canvas => canvas.OverrideSorting = true)
                    .Into(out popup.imgWhite),
                Content(
                        Wallpaper(),
                        Rays(Palette.Gold.WithAlpha(0.2f), 1400).On(Align.Center, y: 200),
                        Confetti(),
                        ResultWidgets.Banner(Ribbon(Headline().AsPart("title"), height: 88)).At(Align.Center, y: 244),
                        Pill(Heading("UI/#획득보상"), Figure(size: TextSize.Title).Into(out popup.stoneRewards))
                            .Spaced(16).Padded(32, 0).Height(60).At(Align.Center, y: 164),
                        Box(PageWidth, 376, popup.pages).At(Align.Center, y: -72),
                        ButtonOf(ButtonKind.Primary,
                                ButtonText("Result/Continue", TextSize.Title),
                                Box(40, 32, Icon("icons/ui/arrow-right", 32).Into(out popup.arrow)))
                            .Size(280, 68).Named("Next").At(Align.Center, y: -308).Into(out popup.nextButton)
                            .OnClick<PopupStageResult>(result => result.OnClickNext()))
                    .Faded().Into(out popup.canvasGroup))
            .Dimming(0).With(popup.audioIntro);
    }

    /// <summary>
    /// The box already has the scaled size, so the row leaves room for the enlarged card. AddCard
    /// looks for the ProficiencyItem inside this slot.
    /// </summary>
    private static SceneObject CardSlot() =>
        Box(CardWidth, CardHeight, ProficiencyItem.ResultTemplate().Scaled(CardScale)).As<PopIn>();

    /// <summary>
    /// RelicSpacing subtracts PagePadding on both sides, so the page's side padding has to stay the
    /// same constant.
    /// </summary>
    private static SceneObject Page(string title, string hint, SceneObject cards) =>
        HudPanel(Section(title), cards, Caption(hint)).Padded(PagePadding, 16).Fill();
}
