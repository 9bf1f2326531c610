/*
 * Shows an ability's name, level, summary and icon, either as a list entry or as an emblem. Init
 * stores what to show, renews the subscription to item changes and calls Reload, which draws
 * everything. With sync on, the level comes from the player's record and the button listens for
 * item changes while it is shown; otherwise the level passed to Init stands. Points moved by the
 * arrows or in the popup end in ShowChange, which redraws and raises OnUpgraded.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>One proficiency ability of an item. Its arrows move a point in or out; a click opens its details.</summary>
public sealed class ProfAbilityButton : Component
{
    public SceneObject goName = null!;
    public SceneObject goLevel = null!;
    public SceneObject goSummary = null!;
    public SceneObject goIcon = null!;
    public SceneObject goBg = null!;
    public SceneObject goLevelUp = null!;
    public Button button = null!;
    public Button upButton = null!;
    public Button downButton = null!;

    public GameItemId itemId;
    public EProfAbilityId profAbilityId;
    /// <summary>
    /// Reload overwrites this from the player's record when sync is on and an ability is set.
    /// </summary>
    public int level;

    /// <summary>The level is read from the player's record, and the arrows work.</summary>
    public bool sync;

    public UnitStat unitStat;

    /// <summary>
    /// Raised after a point is returned as well as after one is bought, here or in the popup.
    /// </summary>
    public event Action? OnUpgraded;

    public bool initialized { get; private set; }

    private static PlayerDataManager Player => PlayerDataManager.I;

    public static SceneObject Template() => Build(AbilityLook.ListEntry);

    /// <summary>The large form that heads the ability's popup.</summary>
    public static SceneObject EmblemTemplate() => Build(AbilityLook.Emblem);

    public void Init(GameItemId itemId, EProfAbilityId profAbilityId, int level, bool sync, UnitStat unitStat)
    {
        (this.itemId, this.profAbilityId, this.level, this.sync, this.unitStat) = (itemId, profAbilityId, level, sync, unitStat);
        initialized = true;
        // Unsubscribing first keeps a repeated Init from adding Reload twice, and drops the old
        // subscription when sync has been turned off. The popup calls Init on its emblem at each
        // of its own reloads.
        StopFollowingItems();
        // A hidden button subscribes later, through OnShown.
        if (IsShown)
        {
            FollowItems();
        }

        Reload();
    }

    public void Reload()
    {
        var hasPoints = RazedazidUtil.CanLevelUp(profAbilityId, itemId);
        if (sync)
        {
            // None has no level in the record, so the given one is kept.
            level = profAbilityId == EProfAbilityId.None ? level : Player.GetProfAbilityLevel(itemId, profAbilityId);
            Util.SetInteractable(upButton, hasPoints);
            Util.SetInteractable(downButton, level > 0);
        }

        if (profAbilityId != EProfAbilityId.None)
        {
            Util.SetTerm(goName, Descriptions.Name(GameConfig.I.ProfAbilityTerms[profAbilityId]));
            Util.SetText(goLevel, "<size=20>Lv.</size>" + level);
            // At level 0 the figure reads 0, but the summary describes level 1, so the player sees
            // what the first point would bring.
            Util.SetText(goSummary, Descriptions.Brief(Descriptions.OfProfAbility(profAbilityId, Math.Max(level, 1), unitStat)));
            Util.SetTexture(goIcon, GameConfig.I.ProfAbilityIcons[profAbilityId]);
        }

        // The mark depends on free points even without sync, and stays off during combat.
        goLevelUp.SetActive(hasPoints && BridgeSystem.I.GameState != EGameState.Combat);
    }

    public async Task OnClickProfAbility()
    {
        var popup = await PellgrovePopupManager.I.ShowPopup<PopupProfAbilityLevelUp>(PopupProfAbilityLevelUp.Address);
        (popup.itemId, popup.profAbilityId, popup.abilityLevel, popup.unitStat) = (itemId, profAbilityId, level, unitStat);
        popup.OnLevelChanged += ShowChange;
        // In combat the popup becomes read-only: a synced button at level 3 then opens it with
        // abilityLevel 3 and its buttons disabled.
        popup.SyncInventory = sync && BridgeSystem.I.GameState != EGameState.Combat;
    }

    public void OnClickUp()
    {
        Player.PurchaseProfAbility(itemId, profAbilityId, false);
        ShowChange();
    }

    public void OnClickDown()
    {
        Player.ReturnProfAbility(itemId, profAbilityId, false);
        ShowChange();
    }

    protected override void OnShown() => FollowItems();

    protected override void OnHidden() => StopFollowingItems();

    /// <summary>
    /// Both looks share the same parts and differ in how arrange places them. The arrows start
    /// disabled and are enabled by Reload under sync. The root serves as background and as the
    /// button that opens the popup.
    /// </summary>
    private static SceneObject Build(Func<AbilityLook.Parts, SceneObject> arrange)
    {
        var parts = new AbilityLook.Parts();
        var entry = new ProfAbilityButton
        {
            goName = parts.Name,
            goLevel = parts.Level,
            goSummary = parts.Summary,
            goIcon = parts.Icon,
            goLevelUp = parts.UpMark,
        };
        parts.Controls.With(
            IconButton("icons/ui/arrow-down", size: 52).Named("Down").Disabled().Into(out entry.downButton)
                .OnClick<ProfAbilityButton>(e => e.OnClickDown()),
            IconButton("icons/ui/arrow-up", ButtonKind.Confirm, 52).Named("Up").Disabled().Into(out entry.upButton)
                .OnClick<ProfAbilityButton>(e => e.OnClickUp()));
        return arrange(parts).Into(out entry.goBg).Into(out entry.button).As(entry)
            .OnClick<ProfAbilityButton>(e => e.OnClickProfAbility());
    }

    private void ShowChange()
    {
        Reload();
        OnUpgraded?.Invoke();
    }

    private void FollowItems()
    {
        if (sync)
        {
            Player.OnChangedItems += Reload;
        }
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so this needs no check of sync. OrNull
    /// lets it run when the manager is already gone.
    /// </summary>
    private void StopFollowingItems() => Singleton<PlayerDataManager>.OrNull?.OnChangedItems -= Reload;
}
