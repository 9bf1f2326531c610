/*
 * Keeps the preparation screen in step with the player's data. OnCreated repairs that data, fills
 * the shop and the deployed row, and only then subscribes to the player's events. After that a
 * change of currency refreshes the offers in place, and a change of deployment rebuilds the row.
 * Rebuilding means clearing a panel and cloning named templates into it. The unitManagement flag
 * decides which kind of card the row gets, and the deployed units decide which production offers
 * show. OnDestroyed unsubscribes and saves.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>Where the next battle is prepared: the deployed units, over the run shop or the library of all units.</summary>
public sealed partial class PopupCombatSetup : PellgrovePopup
{
    public const string Address = BattleAddresses.CombatSetup;

    private const float LobbyPanelSeconds = 0.5f;

    /// <summary>
    /// The order is that of the shelves. The names matter as well: ReloadLibrary finds a race's
    /// units by looking for its name within theirs.
    /// </summary>
    private static readonly EUnitRace[] LibraryRaces = [EUnitRace.Fire, EUnitRace.Ice];

    /// <summary>The library is shown in place of the shop.</summary>
    public bool unitManagement { get; private set; }

    // The library stays unseen until the first switch to it, so it is built then: the frame that opens the popup has
    // enough to do without its cards.
    private bool libraryBuilt;

    private static PlayerDataManager Player => PlayerDataManager.I;

    public void ReloadAll()
    {
        ReloadProducts();
        ReloadDeployed();
    }

    /// <summary>
    /// Inactive items are included because UpdateProductionItemStates hides offers by switching
    /// them off. They must be up to date when a new deployment shows them again without a reload.
    /// </summary>
    public void RefreshItems()
    {
        SceneObject.GetAllInChildren<GameProductItem>(includeInactive: true).ForEach(item => item.Reload());
        ReloadDeployed();
    }

    /// <summary>
    /// The row is always rebuilt whole: cards first, in row order, then empty places up to the
    /// maximum. With 3 units and a maximum of 5, say, it would get 3 cards and 2 places.
    /// </summary>
    public void ReloadDeployed()
    {
        var row = gameObjects["RazedazidPanel"];
        var deployed = InRowOrder(Player.DeployedUnits);
        Util.ClearChildren(row);
        foreach (var unitId in deployed)
        {
            AddUnitCard(unitManagement ? "unitButtonCombatSetup" : "KestruneButton", row, unitId, isInLibrary: false);
        }

        // PopupUnitLevelUp indexes the row's children up to the maximum, so the row must not be
        // left shorter than that.
        for (var place = deployed.Length; place < PlayerDataManager.MaxDeployedUnits; place++)
        {
            gameObjects["unitSlotPrefab"].Clone(row);
        }

        Util.SetText(gameObjects["armySize"], $"{deployed.Length} / {PlayerDataManager.MaxDeployedUnits}");
        // The stage is set up without waiting for it, so nothing below may count on its being
        // finished.
        StageSystem.I.SetupLobby().Forget();
        UpdateProductionItemStates();
    }

    /// <summary>Production is only for sale in the elements that the deployed units use.</summary>
    public void UpdateProductionItemStates()
    {
        var elements = Player.DeployedElements;
        foreach (var item in gameObjects["ProductionPanel"].Children)
        {
            // The shopData is never null here, because AddOffer gives an item its offer before
            // putting it in the panel.
            item.SetActive(elements.Contains(item.Require<GameProductItem>().shopData!.Element));
        }
    }

    public void ReloadProducts()
    {
        // A call that arrives after the popup is gone does nothing, not even to the player's
        // offers.
        if (!this.IsAlive())
        {
            return;
        }

        // This changes the player's data, not just the view: the filtered list replaces the stored
        // one. The pattern drops null entries along with those of type None.
        Player.LandData.ShopDatas = Player.ShopDatas.FindAll(offer => offer is { productType: not EGameItemType.None });
        ReloadProductionOffers();
        ReloadOtherOffers();
        // Cards get their level when they are made, so an existing library is built anew. One not
        // yet built is left to the first switch.
        if (libraryBuilt)
        {
            ReloadLibrary();
        }

        Util.RefreshContentFitter(gameObjects["ProductionPanel"]);
        Util.RefreshContentFitter(this);
        UpdateProductionItemStates();
    }

    public void ClearDeployMenus() => SceneObject.GetAllInChildren<DeployMenu>().ForEach(menu => menu.SetVisibility(false));

    /// <summary>
    /// The repairs come before the first reload, which reads the repaired data. The handlers are
    /// added last, so a change raised during the repairs cannot reload a half-built popup. The
    /// lobby may be absent, in which case no panels move.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        Player.FixUnitPool();
        Player.FixShopData();
        ReloadAll();
        Player.OnChangedCurrencies += RefreshItems;
        Player.OnChangedDeploy += ReloadDeployed;
        Singleton<LobbyView>.OrNull?.BringPanelsOut(LobbyPanelSeconds, doTop: true, doBottom: true, doLeft: true);
        VillainTalkManager.I.PlayFirstProductionTutorial();
        VillainTalkManager.I.PlayFirstUnitLevelUpTutorial();
        Util.RefreshContentFitter(this);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Util.RefreshContentFitter(this);
    }

    /// <summary>
    /// The player's data outlives the popup, so a handler left behind would go on to reload a
    /// destroyed one. BlockSave is lowered before the save is requested, and the save is not
    /// awaited.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (Singleton<LobbyView>.OrNull is { } lobby)
        {
            lobby.SetupLobby();
            lobby.BringPanelsIn(LobbyPanelSeconds, doTop: true, doBottom: true, doLeft: true);
        }

        Player.OnChangedCurrencies -= RefreshItems;
        Player.OnChangedDeploy -= ReloadDeployed;
        Player.BlockSave = false;
        Player.Save(force: true).Forget();
        base.OnDestroyed();
    }

    // The row holds a handful of units. Sorting them with the runtime's generic sort by a tuple key would compile that
    // sort for these types in the frame that opens the popup, which costs more than the popup's own work.
    private static EUnitId[] InRowOrder(List<EUnitId> units)
    {
        // An insertion sort into a new array, which leaves the player's list as it is. For costs
        // 3, 1, 2 within one element the row goes from [3] to [1, 3] to [1, 2, 3]: larger entries
        // move one place right until the new one fits.
        var row = new EUnitId[units.Count];
        for (var count = 0; count < row.Length; count++)
        {
            var (unitId, place) = (units[count], count);
            for (; place > 0 && ComparePlaces(row[place - 1], unitId) > 0; place--)
            {
                row[place] = row[place - 1];
            }

            row[place] = unitId;
        }

        return row;
    }

    /// <summary>By element, then cost, then race, then unit.</summary>
    private static int ComparePlaces(EUnitId left, EUnitId right)
    {
        // Each key counts only when all before it are equal, and enums compare by their numbers.
        // The unit itself comes last, so two different units never tie and the row's order does
        // not depend on the order of deployment.
        var (one, other) = (GameConfig.I.UnitSpecs[left], GameConfig.I.UnitSpecs[right]);
        var order = ((int)one.Color).CompareTo((int)other.Color);
        order = order != 0 ? order : one.Cost.CompareTo(other.Cost);
        order = order != 0 ? order : ((int)one.Race).CompareTo((int)other.Race);
        return order != 0 ? order : ((int)left).CompareTo((int)right);
    }

    private void ReloadProductionOffers()
    {
        var panel = gameObjects["ProductionPanel"];
        Util.ClearChildren(panel);
        foreach (var offer in Player.ShopDatas.Where(offer => offer.productType == EGameItemType.Production))
        {
            AddOffer("GameProductItemProduction", panel, offer);
        }
    }

    /// <summary>
    /// Being sold out is checked first and leaves an empty tile, so the other offers keep their
    /// cells. A refresh offer takes no cell: it goes to the fixed button in the heading, which
    /// clearing the panel does not touch.
    /// </summary>
    private void ReloadOtherOffers()
    {
        var panel = gameObjects["ProductPanel"];
        Util.ClearChildren(panel);
        foreach (var offer in Player.ShopDatas.Where(offer => offer.productType != EGameItemType.Production))
        {
            if (offer.soldOut)
            {
                gameObjects["GameProductItemEmpty"].Clone(panel);
            }
            else if (offer.productType == EGameItemType.Refresh)
            {
                gameObjects["refreshButton"].Require<GameProductItem>().Init(offer);
            }
            else
            {
                AddOffer("GameProductItem", panel, offer);
            }
        }
    }

    private void ReloadLibrary()
    {
        libraryBuilt = true;
        foreach (var race in LibraryRaces.Select(race => race.ToString()))
        {
            var panel = gameObjects["units" + race];
            Util.ClearChildren(panel);
            // The match is case-sensitive and runs over all units, owned or not, in the order of
            // their enum values.
            foreach (var unitId in Enum.GetValues<EUnitId>().Where(id => id.ToString().Contains(race, StringComparison.Ordinal)))
            {
                AddUnitCard("unitButtonCombatSetup", panel, unitId, isInLibrary: true);
            }
        }
    }

    // The item wakes only once it has its offer.
    private void AddOffer(string template, SceneObject panel, ShopData offer)
    {
        var item = gameObjects[template].CloneDormant();
        item.Require<GameProductItem>().Init(offer);
        item.SetParent(panel);
    }

    /// <summary>
    /// While units are managed, the row and the library share a template, and isInLibrary is what
    /// tells their cards apart.
    /// </summary>
    private void AddUnitCard(string template, SceneObject panel, EUnitId unitId, bool isInLibrary)
    {
        var card = gameObjects[template].Clone(panel).Require<UnitButton>();
        (card.unitId, card.unitLevel) = (unitId, Player.GetUnitLevel(unitId));
        (card.SyncInventory, card.IsSetupButton) = (true, isInLibrary);
    }
}
