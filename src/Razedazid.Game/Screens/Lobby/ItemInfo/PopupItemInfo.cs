/*
 * Drives the item popup from opening to closing. Open replaces any earlier instance and sets the
 * item, which OnStarted then passes to the child panels before the first full reload. Reload
 * refreshes gauge, tabs, details and lists in that order, and rebuilds the lists or merely
 * refreshes their entries. Changes that the world must first work in go through
 * ReloadAfterNextStep. In the lobby the popup follows OnAfterSetupLobby; elsewhere it pauses the
 * battle until OnHidden restores the speed.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>One unit, relic or production in full, with its abilities and its proficiency. It pauses a battle.</summary>
public sealed partial class PopupItemInfo : PellgrovePopup
{
    public const string Address = "SmallPopup-ItemInfo";

    private const int AbilityTab = 0;
    private const int ProficiencyTab = 1;
    private const float SimulationStepSeconds = 1 / 30f;

    public GameItemId itemId;
    public int level;

    /// <summary>The item is the player's own in this run: its levels are read live and can be raised.</summary>
    public bool SyncInventory;

    public UnitStat unitStat;
    public bool bEnemy;
    public List<Ability> abilities = [];
    public PellgroveTabView tabView = null!;

    /// <summary>
    /// Stays null when the popup opens outside the lobby. It is kept so that OnDestroyed leaves the
    /// same instance that OnStarted joined.
    /// </summary>
    private LobbyView? lobby;

    public EUnitId unitId => itemId.unitId;

    /// <summary>
    /// Turns true with the first valid item; an invalid one leaves the popup as it was.
    /// </summary>
    public bool initialized { get; private set; }

    /// <summary>A proficiency ability was raised or lowered while the popup was open.</summary>
    public bool changed { get; private set; }

    private static PlayerDataManager Player => PlayerDataManager.I;

    private static EGameState State => BridgeSystem.I.GameState;

    private bool CanBuyProficiencyLevel => itemId.CanProfLevelUp() && itemId.HasEnoughStoneForLevelUp();

    /// <summary>What a click on a card does: shows its item in place of any other.</summary>
    public static async Task Open(GameItemId itemId, int level, bool syncInventory)
    {
        // Held until the method returns, so it spans both the closing and the showing.
        using var block = PellgroveInteractionManager.I.Blocking();
        // Every item uses the same address, so the old popup must be gone before the new one is
        // shown.
        await PellgrovePopupManager.I.ClosePopup(Address);
        var popup = await PellgrovePopupManager.I.ShowPopup<PopupItemInfo>(Address);
        popup.Init(itemId);
        (popup.level, popup.SyncInventory) = (level, syncInventory);
    }

    public void Init(GameItemId itemId)
    {
        if (itemId.valid)
        {
            (this.itemId, initialized) = (itemId, true);
        }
    }

    public void SetAbilities(List<Ability> abilities)
    {
        // Copies the list, then gives the panel levels keyed by ability id; if an id occurs twice,
        // the later level wins. The panel uses them for a unit with a level when SyncInventory is
        // off.
        this.abilities = [.. abilities];
        compItemAbilityPanel.abilities = [];
        abilities.ForEach(ability => compItemAbilityPanel.abilities[ability.id] = ability.level);
    }

    public void ReloadAll() => Reload(rebuild: true);

    public void ReloadWithOutRebuild() => Reload(rebuild: false);

    public void Reload(bool rebuild)
    {
        compProficiencyGauge.Refresh();
        ReloadTabs();
        ReloadDetails();

        // ReloadDetails may have just read a new stat, so this must come after it and before the
        // lists are touched.
        compItemAbilityPanel.unitStat = unitStat;
        if (rebuild)
        {
            compItemAbilityPanel.Reload();
            compItemProfAbilityPanel.Reload();
        }
        else
        {
            compItemAbilityPanel.RefreshButtons();
            compItemProfAbilityPanel.RefreshButtons();
        }

        // Needs an item that can still rise, enough stones, and no combat going on.
        Util.SetInteractable(goProficiencyLevelUpButton, CanBuyProficiencyLevel && State != EGameState.Combat);
        goNotEnoughStone.SetActive(!itemId.HasEnoughStoneForLevelUp());
        Util.SetText(goProficiencyLevelUpPrice, itemId.RequiredStoneForLevelUp());
    }

    /// <summary>Reloads once the battle world has worked the change into the unit's figures.</summary>
    public void ReloadByAbilityLevelUp() => ReloadAfterNextStep().Forget();

    public void OnClickProfLevelUp()
    {
        // A refused level changes nothing, so there is no animation, sound or save.
        if (!Player.AddProfLevel(itemId))
        {
            return;
        }

        compProficiencyGauge.DoLevelUpAnim().Forget();
        Punch.Play(profSkillPointButton);
        PellgroveSoundPlayer.I.PlayUI("Proficiency").Forget();
        Player.Save().Forget();
        ReloadWithOutRebuild();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The tab view is searched for even if inactive, since ReloadTabs and OnStarted use it
        // without a null test.
        tabView = SceneObject.GetInChildren<PellgroveTabView>(includeInactive: true)!;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (itemId.type == EGameItemType.Unit)
        {
            tabView.startTab = StartTabOfUnit();
        }

        Localizer.LanguageChanged += ReloadAll;
        if (State == EGameState.Lobby)
        {
            lobby = Singleton<LobbyView>.OrNull;
            lobby?.OnAfterSetupLobby += ReloadByAbilityLevelUp;
        }
        else
        {
            BridgeSystem.I.Pause();
        }

        (compItemAbilityPanel.unitId, compItemAbilityPanel.SyncInventory) = (unitId, SyncInventory);
        // The ability panel above gets its fields directly because its own Init would build the
        // list at once, before Reload hands over unitStat. This Init only stores, so ReloadAll
        // builds both lists.
        compItemProfAbilityPanel.Init(itemId, SyncInventory, unitStat);
        compProficiencyGauge.Init(itemId);
        ReloadAll();
        Util.RefreshContentFitter(this);

        compItemProfAbilityPanel.OnChanged += OnProficiencyAbilityChanged;
        VillainTalkManager.I.PlayFirstProficiencyLevelUpTutorial();
    }

    // Not left to OnDestroyed: by the frame's end the next item's popup may have paused the battle again.
    protected override void OnHidden() => Singleton<BridgeSystem>.OrNull?.ApplySpeed();

    protected override void OnDestroyed()
    {
        // Localizer and the lobby can outlive the popup and would otherwise go on calling it.
        lobby?.OnAfterSetupLobby -= ReloadByAbilityLevelUp;
        Localizer.LanguageChanged -= ReloadAll;
        base.OnDestroyed();
    }

    private int StartTabOfUnit()
    {
        var hasAbilityWork = Player.GetUnitAbilityPoints(unitId) > 0;
        var hasProficiencyWork = Player.GetProfAbilityPoints(itemId) > 0 || CanBuyProficiencyLevel;
        // Decides only if exactly one kind of work is waiting: 2 ability points and nothing for
        // proficiency open the ability tab. With both or neither, the popups already open decide.
        if (SyncInventory && hasAbilityWork != hasProficiencyWork)
        {
            return hasAbilityWork ? AbilityTab : ProficiencyTab;
        }

        var popups = PellgrovePopupManager.I;
        return popups.GetPopups().Exists(popup => popup is PopupProficiency or PopupStageResult) ? ProficiencyTab : AbilityTab;
    }

    private void ReloadTabs()
    {
        var isUnit = itemId.type == EGameItemType.Unit;
        var (abilityTab, proficiencyTab) = (tabView.tabPanels.GetAt(AbilityTab).Key, tabView.tabPanels.GetAt(ProficiencyTab).Key);
        // Units go to the ability tab on each reload, and other items to proficiency, as their
        // ability tab is hidden below.
        tabView.currentTab = isUnit ? abilityTab : proficiencyTab;
        abilityTab.SceneObject.SetActive(isUnit);
        proficiencyTab.SceneObject.SetActive(!bEnemy);
        Util.SetFirstChildText(abilityTab, "<sprite name=ability> " + Util.loc("UI/#능력"));
        Util.SetFirstChildText(proficiencyTab, "<sprite name=proficiency> " + Util.loc("UI/#숙련도"));

        foreach (var counter in new[] { skillPointButton, profSkillPointButton })
        {
            // Done on every reload, so that the counters follow the points spent since.
            counter.Init(itemId);
            counter.Sync();
        }

        skillPointButton.SceneObject.SetActive(isUnit && !bEnemy);
        profSkillPointButton.SceneObject.SetActive(!bEnemy);
    }

    private void OnProficiencyAbilityChanged()
    {
        // Set before the delayed reload, so a reader sees it even if the popup closes while
        // waiting.
        changed = true;
        ReloadByAbilityLevelUp();
    }

    private async Task ReloadAfterNextStep()
    {
        // A cancelled source stays cancelled, and its token would end the waits below, so a new
        // one is needed.
        if (AwaitCanceller.IsCancellationRequested)
        {
            AwaitCanceller = new CancellationTokenSource();
        }

        // A paused battle takes no step, and the lists must answer a click there too.
        var token = AwaitCanceller.Token;
        // Waits out pending spawn requests while time runs, then one simulation step of 1/30 s in
        // unscaled time, which also passes during a pause, and then one more frame.
        await Wait.While(() => GameTime.Scale > 0 && StageSystem.I.HasAnySpawnRequest(), token);
        await Wait.UnscaledSeconds(SimulationStepSeconds, token);
        await Wait.NextFrame(token);
        // The popup may have been destroyed during the waits.
        if (this.IsAlive())
        {
            ReloadWithOutRebuild();
        }
    }
}
