/*
 * Lays out the item popup and stores the objects that the reload methods later fill. Template
 * creates the popup first, then calls Portrait, Details and Tabs on that instance, since they
 * assign its fields through out arguments. The panels for all item types are built at once, and
 * ReloadDetails and ReloadTabs show the ones that apply. Texts left empty here are written during
 * a reload.
 */
namespace Razedazid.Game.Screens.Lobby;

public sealed partial class PopupItemInfo
{
    private const float BodyHeight = 512;

    /// <summary>
    /// One row is built per entry, in this order, and ReloadInfoUnit fills the rows by index. The
    /// first two are the ones that CombatOnlyRows hides outside a fight.
    /// </summary>
    private static readonly string[] StatIcons = ["health", "shield", "health", "power", "movement", "attack-speed"];

    public SceneObject goWindowTitle = null!;
    public SceneObject goTitle = null!;
    public SceneObject goGrade = null!;
    public SceneObject goDesc = null!;
    public SceneObject goTags = null!;
    public SceneObject goUnitPanel = null!;
    public SceneObject goRelicPanel = null!;
    public SceneObject goProductionPanel = null!;
    public AbilityPointButton skillPointButton = null!;
    public AbilityPointButton profSkillPointButton = null!;
    /// <summary>
    /// Each portrait button is held twice: as a component for its data, and as a scene object
    /// (goUnitPanel and its siblings) for switching it on or off.
    /// </summary>
    public UnitButton compUnitButton = null!;
    public RelicButton compRelicButton = null!;
    public ProductionButton compProductionButton = null!;
    public ItemAbilityPanel compItemAbilityPanel = null!;
    public ItemProfAbilityPanel compItemProfAbilityPanel = null!;
    public ProficiencyGauge compProficiencyGauge = null!;
    public SceneObject goProficiencyLevelUpButton = null!;
    public SceneObject goProficiencyLevelUpPrice = null!;
    public SceneObject goNotEnoughStone = null!;
    public SceneObject goAttributes = null!;
    public SceneObject goUnitStatPanel = null!;

    [Address(Address)]
    private static SceneObject Template()
    {
        var popup = new PopupItemInfo { CloseByOverlayClick = true };
        return Popup(popup,
            Dialog(width: 1200,
                    TitleRibbon(Title().Into(out popup.goWindowTitle)),
                    CloseButton(),
                    Row(Column(popup.Portrait(), popup.Details()).Spaced(12).Size(450, BodyHeight), popup.Tabs()).Spaced(20))
                .At(Align.Center, y: -24));
    }

    /// <summary>
    /// Holds a single text, because ReloadInfoUnit writes to the label it finds in the row.
    /// </summary>
    private static SceneObject StatRow(string icon) =>
        Row(Icon("icons/stats/" + icon, 34), Body().Aligned(Align.Left).OneLine().Wide()).Spaced(12).Tall();

    /// <summary>
    /// The three buttons lie on one another in the same box, and ReloadDetails leaves active the
    /// one for the item's type. The caption below is stored under two names, goAttributes and
    /// goTags, so writing to either changes the same text.
    /// </summary>
    private SceneObject Portrait() =>
        Row(
                Box(160, 190,
                    Glow(Palette.Gold.WithAlpha(0.35f), 230),
                    UnitButton.Template().Into(out compUnitButton).Scaled(1.3f).Into(out goUnitPanel),
                    RelicButton.Template(148).Into(out compRelicButton).Into(out goRelicPanel),
                    ProductionButton.Template().Into(out compProductionButton).Scaled(1.25f).Into(out goProductionPanel)),
                Column(
                        Heading().Aligned(Align.Left).Into(out goGrade),
                        Headline().FontSize(34).Aligned(Align.Left).AtMost(height: 84).Into(out goTitle),
                        Caption().Aligned(Align.Left).Into(out goAttributes).Into(out goTags))
                    .Spaced(4).Wide())
            .Spaced(16);

    /// <summary>
    /// Stat rows and description fill the same well; a unit uses the first, other items the second.
    /// </summary>
    private SceneObject Details() =>
        Well(
                Column(StatIcons.Select(StatRow)).Spaced(4).Tall().Into(out goUnitStatPanel),
                Body().FontSize(26).Tall().WithBuffLinks().Into(out goDesc))
            .Padded(20, 14).Tall();

    /// <summary>
    /// The order of the pages must match AbilityTab = 0 and ProficiencyTab = 1, because ReloadTabs
    /// fetches the tabs by index. Their captions are empty until ReloadTabs writes the localized
    /// ones. Proficiency is the start tab unless OnStarted picks another for a unit.
    /// </summary>
    private SceneObject Tabs() =>
        TabbedPages(
                (Tab("").Named("AbilityTab"), Well(ItemAbilityPanel.Template().Into(out compItemAbilityPanel)).Padded(0, 6)),
                (Tab("", isOn: true).Named("ProficiencyTab"), ProficiencyPage()))
            .Spaced(4).Set<PellgroveTabView>(view => view.startTab = ProficiencyTab)
            .With(
                Row(
                        AbilityPointButton.Template(EAbilityPointType.SkillPoint).Into(out skillPointButton),
                        AbilityPointButton.Template(EAbilityPointType.ProfPoint).Into(out profSkillPointButton))
                    .At(Align.TopRight));

    /// <summary>
    /// Reload keeps the upper row current: the gauge, the warning about missing stones, the price,
    /// and whether the button can be pressed. The ability list below takes its item from OnStarted.
    /// </summary>
    private SceneObject ProficiencyPage() =>
        Well(
                Row(
                        Column(
                                ProficiencyGauge.Template(width: 220).Into(out compProficiencyGauge)
                                    .WithTooltip("UI/#숙련도", "Tooltip/#숙련도설명"),
                                Caption("UI/#숙련의돌이부족").Tinted(Palette.Warning).Into(out goNotEnoughStone))
                            .Spaced(2).Wide(),
                        ButtonOf(ButtonKind.Primary,
                                ButtonText("UI/#숙련도레벨업"),
                                Icon("icons/currencies/Stone", 32),
                                Figure().Into(out goProficiencyLevelUpPrice))
                            .Spaced(4).Size(208, 60).Named("ProficiencyLevelUp").Into(out goProficiencyLevelUpButton)
                            .OnClick<PopupItemInfo>(popup => popup.OnClickProfLevelUp()))
                    .Padded(12, 0).Height(76).Wide(),
                ItemProfAbilityPanel.Template().Into(out compItemProfAbilityPanel))
            .Spaced(0).Padded(0, 6);
}
