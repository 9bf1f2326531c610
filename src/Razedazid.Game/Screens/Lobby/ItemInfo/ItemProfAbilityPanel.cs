/*
 * Lists the proficiency abilities whose category equals the item's type, each at the level the
 * player holds. Init merely stores its arguments, so a caller follows it with Reload to build the
 * entries. An upgrade in an entry is passed on through OnChanged.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>The list of the proficiency abilities that an item's kind offers.</summary>
public sealed class ItemProfAbilityPanel : Component
{
    public Transform tGrid = null!;
    public Template prefProfAbilityButton = new(ProfAbilityButton.Template);
    public GameItemId itemId;
    public bool SyncInventory;
    public UnitStat unitStat;

    public event Action? OnChanged;

    public static SceneObject Template()
    {
        var panel = new ItemProfAbilityPanel();
        return ScrollList(Column().Spaced(6).Padded(0, 4).Into(out panel.tGrid)).As(panel);
    }

    public void Init(GameItemId itemId, bool syncInventory, UnitStat unitStat) =>
        (this.itemId, SyncInventory, this.unitStat) = (itemId, syncInventory, unitStat);

    public void Reload()
    {
        Util.ClearChildren(tGrid);
        var specs = GameConfig.I.ProfAbilitySpecs;
        // An invalid item matches nothing, so the list stays empty.
        foreach (var ability in specs.Keys.Where(ability => itemId.valid && specs[ability].ProficiencyCategory == itemId.type))
        {
            var entry = prefProfAbilityButton.Instantiate<ProfAbilityButton>(tGrid.SceneObject);
            entry.Init(itemId, ability, PlayerDataManager.I.GetProfAbilityLevel(itemId, ability), SyncInventory, unitStat);
            // The lambda reads OnChanged when an upgrade happens, so a handler added after the
            // list was built is still called.
            entry.OnUpgraded += () => OnChanged?.Invoke();
        }
    }

    /// <summary>
    /// The set of entries stays as it is; another itemId needs a full Reload.
    /// </summary>
    public void RefreshButtons() =>
        tGrid.SceneObject.GetAllInChildren<ProfAbilityButton>(includeInactive: true).ForEach(entry => entry.Reload());

    protected override void OnCreated()
    {
        Localizer.LanguageChanged += Reload;
        // Runs before an owner has called Init if no item is set yet, which the validity test in
        // Reload allows for.
        Reload();
    }

    protected override void OnDestroyed() => Localizer.LanguageChanged -= Reload;
}
