/*
 * Draws one numbered ability place as locked, free or priced, from fields that its owner sets.
 * Reload derives the whole look from those fields and the player's data. It runs at the start and,
 * while the slot is shown with SyncInventory set, on each item change. A change to the fields
 * alone shows after the next Reload.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>A place for one of a unit's abilities: locked until a unit level, then waiting for a point.</summary>
public sealed class AbilitySlot : PellgroveBehaviour
{
    public int slotId;
    public EUnitId unitId;
    public EAbilityId abilityId;
    public bool SyncInventory;
    public bool Unlocked;

    public Button button => buttons["buyButton"];

    public static SceneObject Template() =>
        Box(96, 96,
                Slot(96,
                        Column(Icon("icons/ui/lock", 40), Figure(size: TextSize.Caption).AsPart("unlockLevel"))
                            .Spaced(0).AsPart("locked"),
                        Icon("icons/ui/plus", 44).AsPart("unlocked"))
                    .Pressable().AsPart("buyButton"),
                Pill(Icon("icons/ui/SkillPoint", 24).Pulsing(), Figure("1")).Height(32).On(Align.Bottom)
                    .ClickThrough().AsPart("price"))
            .Named(nameof(AbilitySlot)).As<AbilitySlot>();

    public void Reload()
    {
        // Without SyncInventory neither the lock nor the plus sign is shown, whatever Unlocked
        // says.
        var isLocked = SyncInventory && !Unlocked;
        if (isLocked)
        {
            texts["unlockLevel"].Text = "Lv. " + GlobalSetting.I.AbilitySlotUnlockLevel[slotId];
        }

        // Reload runs many times on the same button, so the old handler is cleared before one is
        // added again.
        button.OnClick.Clear();
        if (Unlocked)
        {
            button.OnClick.Add(OnClick);
        }

        // Slots count from 0 and fill in order: a unit with two abilities has slot 2 as its next
        // free one. The price shows there even without a point, but the button then stays
        // disabled.
        var isNextFreeSlot = slotId == PlayerDataManager.I.GetUnitAbilities(unitId).Count;
        Util.SetInteractable(button, isNextFreeSlot && PlayerDataManager.I.GetUnitAbilityPoints(unitId) > 0);
        gameObjects["locked"].SetActive(isLocked);
        gameObjects["unlocked"].SetActive(SyncInventory && Unlocked && abilityId == EAbilityId.None);

        // Showing the price starts its pulse.
        gameObjects["price"].SetActive(isNextFreeSlot);
    }

    /// <summary>Does nothing: abilities are bought from the unit's list.</summary>
    public void OnClick()
    {
    }

    protected override void OnStarted() => Reload();

    protected override void OnShown()
    {
        // SyncInventory is read at this moment, so setting it on a slot already shown does not
        // subscribe it.
        if (SyncInventory)
        {
            PlayerDataManager.I.OnChangedItems += Reload;
        }
    }

    protected override void OnHidden() => Singleton<PlayerDataManager>.OrNull?.OnChangedItems -= Reload;
}
