/*
 * Shows an ability's name, level, summary and icon, and lets a point be spent on it. Build wires
 * one component to the parts that AbilityLook arranges, either as a list entry or as an emblem.
 * Init then supplies the data, and Reload redraws from it. While shown with SyncInventory set, the
 * entry also redraws on the player's item changes. Both ways to buy, the arrow and the popup, end
 * in ShowChange.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>One ability of a unit. Its arrow buys a level; a click opens its details.</summary>
public sealed class AbilityButton : Component
{
    public SceneObject goName = null!;
    public SceneObject goLevel = null!;
    public SceneObject goSummary = null!;
    public SceneObject goIcon = null!;
    public SceneObject goLevelUp = null!;
    public Button button = null!;
    public Button upButton = null!;
    public SceneObject requiredLevelLabel = null!;

    public EAbilityId abilityId;
    public EUnitId unitId;
    public int level;

    /// <summary>The level is read from the current run, and the arrow may buy.</summary>
    public bool SyncInventory;

    public UnitStat unitStat;

    public event Action? OnUpgraded;

    private static PlayerDataManager Player => PlayerDataManager.I;

    public static SceneObject Template() => Build(AbilityLook.ListEntry);

    /// <summary>The large form that heads the ability's popup.</summary>
    public static SceneObject EmblemTemplate() => Build(AbilityLook.Emblem);

    public void Init(EUnitId unitId, EAbilityId abilityId, int level, bool syncInventory, UnitStat unitStat)
    {
        (this.unitId, this.abilityId, this.level) = (unitId, abilityId, level);
        (SyncInventory, this.unitStat) = (syncInventory, unitStat);
        // Drops any earlier subscription first, so that a second Init on a shown entry does not
        // make Reload run twice per change. A hidden entry subscribes later, in OnShown.
        StopFollowingItems();
        if (IsShown)
        {
            FollowItems();
        }

        Reload();
    }

    public void Reload()
    {
        var exists = abilityId != EAbilityId.None;
        var hasPoints = Player.GetUnitAbilityPoints(unitId) > 0;
        var canRise = exists && RazedazidUtil.CanLevelUp(abilityId, unitId);
        if (SyncInventory && exists)
        {
            // Replaces the level given to Init; without SyncInventory that level stays as it was
            // passed.
            level = Player.GetUnitAbilityLevel(unitId, abilityId);
            AbilityRequirement.Show(requiredLevelLabel, abilityId, level);
        }

        // With SyncInventory and a point in hand, either the arrow is enabled or the requirement
        // label shows, depending on canRise. The mark on the icon does not depend on
        // SyncInventory, but is hidden during combat.
        Util.SetInteractable(upButton, SyncInventory && hasPoints && canRise);
        requiredLevelLabel.SetActive(SyncInventory && hasPoints && !canRise);
        goLevelUp.SetActive(hasPoints && canRise && BridgeSystem.I.GameState != EGameState.Combat);
        if (exists)
        {
            Util.SetTerm(goName, Descriptions.Name(GameConfig.I.AbilityTerms[abilityId]));
            Util.SetText(goLevel, "Lv." + level);
            // An ability at level 0 is described as it would be at level 1, while its level text
            // still reads "Lv.0".
            Util.SetText(goSummary, Descriptions.Brief(Descriptions.OfAbility(abilityId, Math.Max(level, 1), unitStat)));
            Util.SetTexture(goIcon, GameConfig.I.AbilityIcons[abilityId]);
        }
    }

    public async Task OnClickAbility()
    {
        var popup = await PellgrovePopupManager.I.ShowPopup<PopupAbilityLevelUp>(PopupAbilityLevelUp.Address);
        (popup.unitId, popup.abilityId, popup.abilityLevel, popup.UnitStat) = (unitId, abilityId, level, unitStat);
        // A purchase made in the popup comes back here, so this entry and its listeners update as
        // they do for the arrow.
        popup.OnAcquire += ShowChange;
        // During combat the popup opens without its purchase controls, even when this entry
        // follows the run.
        popup.SyncInventory = SyncInventory && BridgeSystem.I.GameState != EGameState.Combat;
    }

    public void OnClickAbilityUp()
    {
        Player.PurchaseUnitAbility(unitId, abilityId);
        ShowChange();
    }

    protected override void OnShown() => FollowItems();

    protected override void OnHidden() => StopFollowingItems();

    private static SceneObject Build(Func<AbilityLook.Parts, SceneObject> arrange)
    {
        var parts = new AbilityLook.Parts();
        var entry = new AbilityButton
        {
            goName = parts.Name,
            goLevel = parts.Level,
            goSummary = parts.Summary,
            goIcon = parts.Icon,
            goLevelUp = parts.UpMark,
            requiredLevelLabel = parts.Note,
        };
        parts.Controls.With(
            IconButton("icons/ui/arrow-up", ButtonKind.Confirm, 52).Width(72).Named("Up").Into(out entry.upButton)
                .OnClick<AbilityButton>(e => e.OnClickAbilityUp()));
        return arrange(parts).Into(out entry.button).As(entry).OnClick<AbilityButton>(e => e.OnClickAbility());
    }

    private void ShowChange()
    {
        OnUpgraded?.Invoke();
        Reload();
    }

    private void FollowItems()
    {
        if (SyncInventory)
        {
            Player.OnChangedItems += Reload;
        }
    }

    /// <summary>
    /// Without a manager there is nothing to leave, and removing a handler that was not added has
    /// no effect, so this may be called at any time.
    /// </summary>
    private void StopFollowingItems() => Singleton<PlayerDataManager>.OrNull?.OnChangedItems -= Reload;
}
