/*
 * Lists items with their proficiency in three tabs and rebuilds the open tab's grid from scratch
 * on each Reload. OnCreated finds the tab view, subscribes to tab and language changes and fills
 * the first tab; later changes come back through Reload. The position of the open tab decides
 * which items ItemsOfTab yields, so the tab order in Template and the cases there must change
 * together. OnDestroyed ends the language subscription.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>The proficiency of every unit, relic and production, a tab for each kind.</summary>
public sealed class PopupProficiency : PellgrovePopup
{
    public const string Address = "FullPopup-Proficiency";

    public Template pfItem = new(ProficiencyItem.Template);

    /// <summary>The entry of the first unit, at which the tutorial points.</summary>
    public SceneObject? fire1;

    public PellgroveTabView tabView = null!;

    /// <summary>Rebuilds the open tab.</summary>
    public void Reload()
    {
        // Looks for the grid inside the open page, inactive objects included, and gives up quietly
        // when there is no page or no grid in it.
        if (tabView.currentPanel?.GetInChildren<GridLayout>(includeInactive: true)?.SceneObject is not { } grid)
        {
            return;
        }

        Util.ClearChildren(grid);
        foreach (var itemId in ItemsOfTab(tabView.tabPanels.IndexOf(tabView.currentTab!)))
        {
            var entry = pfItem.Instantiate<ProficiencyItem>(grid);
            entry.itemId = itemId;
            // Unit and relic cards are built at once. A production entry is left to its own
            // OnStarted, which calls Init when nobody has done so; itemId must be set before
            // either.
            if (itemId.type != EGameItemType.Production)
            {
                entry.Init(bHideLevel: true);
            }

            // The entry is made anew with each rebuild of the unit tab, so the reference has to be
            // renewed too.
            if (itemId.unitId == EUnitId.Fire_1)
            {
                fire1 = entry.SceneObject;
            }
        }
    }

    public void OnTabChanged(SceneObject panel)
    {
        Reload();
        Util.RefreshContentFitter(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        tabView = SceneObject.GetInChildren<PellgroveTabView>(includeInactive: true)!;
        tabView.OnTabChanged += OnTabChanged;
        // This is a static event, which would keep the popup alive and go on calling Reload after
        // its end, hence the removal in OnDestroyed.
        Localizer.LanguageChanged += Reload;
        Reload();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // Comes after OnCreated has filled the unit tab, so fire1 can already point at its entry.
        VillainTalkManager.I.PlayFirstProficiencyUnitClickTutorial();
    }

    protected override void OnDestroyed()
    {
        Localizer.LanguageChanged -= Reload;
        base.OnDestroyed();
    }

    /// <summary>
    /// Tab 0 gives units and 1 gives relics; another index, even the -1 of a tab not found, gives
    /// production. Relics go by first stage and then by grade: stage 3 grade 2 comes before stage 5
    /// grade 1, and that before stage 5 grade 2.
    /// </summary>
    private static IEnumerable<GameItemId> ItemsOfTab(int tab) => tab switch
    {
        0 => Enum.GetValues<EUnitId>().Where(unit => unit != EUnitId.None).Select(unit => new GameItemId(unit)),
        1 => Enum.GetValues<ERelicId>().Where(relic => relic != ERelicId.None)
            .OrderBy(relic => GameConfig.I.RelicSpecs[relic].UnlockCondition.BeginStage)
            .ThenBy(relic => GameConfig.I.RelicSpecs[relic].Grade)
            .Select(relic => new GameItemId(relic)),
        _ => Enum.GetValues<EElement>().Where(element => element != EElement.None).Select(element => new GameItemId(element)),
    };

    /// <summary>
    /// The first tab is made current here so that the Reload in OnCreated has index 0 to work with.
    /// </summary>
    [Address(Address)]
    private static SceneObject Template() =>
        Popup<PopupProficiency>(
            FullScreen("UI/#숙련도",
                TabbedPages(
                        (Tab("UI/#유닛", isOn: true).Named("UnitTab").With(RedDot.Template(ERedDot.UnitProficiency)),
                            Page(LongList(), "UI/#숙련도안내_유닛")),
                        (Tab("UI/#유물").Named("RelicTab").With(RedDot.Template(ERedDot.RelicProficiency)),
                            Page(LongList(), "UI/#숙련도안내_유물")),
                        (Tab("UI/#생산력").Named("ProductionTab").With(RedDot.Template(ERedDot.ProductionProficiency)),
                            Page(Showcase(), "UI/#숙련도안내_생산력")))
                    .Set<PellgroveTabView>(view => view.currentTab = view.tabPanels.GetAt(0).Key)));

    private static SceneObject LongList() =>
        ScrollList(Grid(columns: 0, ProficiencyItem.Width, ProficiencyItem.Height).Aligned(Align.Top));

    /// <summary>
    /// Four entries of 124 with three gaps of 16 make 544, which the scale of 1.8 turns into about
    /// 979.
    /// </summary>
    private static SceneObject Showcase() =>
        Grid(columns: 4, ProficiencyItem.Width, ProficiencyItem.Height).Spaced(16).Scaled(1.8f).Snug();

    private static SceneObject Page(SceneObject entries, string guide) =>
        Column(
            Well(entries).Padded(0, 4).Tall(),
            Row(Icon("icons/ui/proficiency", 48), Body(guide).Aligned(Align.Left).Wide())
                .Spaced(16).Padded(16, 0).Height(64).Wide());
}
