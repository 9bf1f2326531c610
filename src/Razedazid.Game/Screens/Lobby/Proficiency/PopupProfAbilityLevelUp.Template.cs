/*
 * Builds the ability popup as one scene tree and fills the popup's fields on the way. Template
 * makes the popup object first, and the builders then store what they create in it through out
 * arguments. Reload later writes texts and switches visibility through those same references, so a
 * field that is not filled here stays null.
 */
namespace Razedazid.Game.Screens.Lobby;

public sealed partial class PopupProfAbilityLevelUp
{
    [Address(Address)]
    private static SceneObject Template()
    {
        // The popup has to exist before its tree, because LevelPanel writes into its arrays and
        // the out arguments into its fields.
        var popup = new PopupProfAbilityLevelUp { CloseByOverlayClick = true };
        return Popup(popup,
            Dialog(width: 1000,
                TitleRibbon("UI/#숙련능력"),
                CloseButton(),
                AbilityPointButton.Template(EAbilityPointType.ProfPoint).At(Align.TopRight, -48, -56)
                    .Into(out popup.abilityPointButton),
                ProfAbilityButton.EmblemTemplate().Into(out popup.goProfAbilityButton),
                Row(
                    popup.LevelPanel(Previous).Faded(0.6f).Into(out popup.goPrevPanel),
                    Icon("icons/ui/arrow-left", 32).Into(out popup.goArrowPrev),
                    popup.LevelPanel(Present).With(FocusRing().Fill()),
                    Icon("icons/ui/arrow-right", 32).Into(out popup.goArrowNext),
                    popup.LevelPanel(Next)),
                ButtonRow(
                    PricedButton(ButtonKind.Danger, "UI/#숙련능력초기화", out popup.goResetButtonPrice)
                        .Into(out popup.goResetButton).OnClick<PopupProfAbilityLevelUp>(p => p.OnClickReset()),
                    PricedButton(ButtonKind.Neutral, "UI/#숙련능력내리기", out popup.goDownButtonPrice)
                        .Into(out popup.goDownButton).OnClick<PopupProfAbilityLevelUp>(p => p.OnClickDown()),
                    PricedButton(ButtonKind.Confirm, "UI/#숙련능력올리기", out popup.goUpButtonPrice)
                        .Into(out popup.goUpButton).OnClick<PopupProfAbilityLevelUp>(p => p.OnClickUp()),
                    PricedButton(ButtonKind.Primary, "UI/#숙련능력최대", out popup.goMaxButtonPrice)
                        .Into(out popup.goMaxButton).OnClick<PopupProfAbilityLevelUp>(p => p.OnClickMax())))
                .At(Align.Center, y: -24));
    }

    /// <summary>
    /// Hands back the price figure apart from the button, so ShowButtons can rewrite the cost and
    /// leave the caption alone. Four buttons of 200 take 800 of the dialog's 1000.
    /// </summary>
    private static SceneObject PricedButton(ButtonKind kind, string text, out SceneObject price) =>
        ButtonOf(kind, Column(ButtonText(text, TextSize.Caption), Figure(size: 24).Into(out price)).Spaced(0)).Size(200, 76);

    /// <summary>
    /// The row, 0 to 2, picks the array slots for title, level and description, so it must be the
    /// index that ShowLevel uses for the same panel.
    /// </summary>
    private SceneObject LevelPanel(int row) =>
        Panel(
                Heading().Into(out goTitles[row]),
                Title().Into(out goLevels[row]),
                Divider(),
                Body().Aligned(Align.Top).Tall().Into(out goDescs[row]))
            .Spaced(4).Size(276, 224);
}
