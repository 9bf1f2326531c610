/*
 * Lists a unit's abilities as buttons, built from the player's run, from levels handed in, or from
 * the design record. Reload rebuilds the entries, while RefreshButtons updates the existing ones.
 * Both hand unitStat to the entries, so a caller sets it before either call.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>The list of a unit's abilities.</summary>
public sealed class ItemAbilityPanel : Component
{
    private const int AbilitiesPerUnit = 5;

    public Transform tGrid = null!;
    public Template pfAbilityButton = new(AbilityButton.Template);
    public UnitStat unitStat;
    public EUnitId unitId;
    public bool SyncInventory;

    /// <summary>The levels shown when the list does not follow the run.</summary>
    public OrderedDictionary<EAbilityId, int> abilities = [];

    public static SceneObject Template()
    {
        var panel = new ItemAbilityPanel();
        return ScrollList(Column().Spaced(6).Padded(0, 4).Into(out panel.tGrid)).As(panel);
    }

    public void Init(EUnitId unitId, bool syncInventory)
    {
        (this.unitId, SyncInventory) = (unitId, syncInventory);
        Reload();
    }

    public void Reload()
    {
        // A language change can arrive before a unit is set; there is nothing to list then.
        if (unitId == EUnitId.None)
        {
            return;
        }

        Util.ClearChildren(tGrid);
        foreach (var (ability, level) in LevelsToShow())
        {
            var entry = pfAbilityButton.Instantiate<AbilityButton>(tGrid.SceneObject);
            entry.Init(unitId, ability, level, SyncInventory, unitStat);

            // The point that one entry spends is gone for the others too.
            entry.OnUpgraded += RefreshButtons;
        }
    }

    public void RefreshButtons()
    {
        foreach (var entry in tGrid.SceneObject.GetAllInChildren<AbilityButton>(includeInactive: true))
        {
            // Copied before the entry reloads, so that it works with the current stat.
            entry.unitStat = unitStat;
            entry.Reload();
        }
    }

    /// <summary>
    /// The event belongs to Localizer and outlives the panel, hence the matching removal in
    /// OnDestroyed.
    /// </summary>
    protected override void OnCreated() => Localizer.LanguageChanged += Reload;

    protected override void OnDestroyed() => Localizer.LanguageChanged -= Reload;

    private IEnumerable<KeyValuePair<EAbilityId, int>> LevelsToShow()
    {
        // For a unit with a level, SyncInventory decides between the player's live levels and the
        // handed-in ones. A unit at level 0 shows the five abilities of its spec, the first at
        // level 1 and the others at 0.
        if (PlayerDataManager.I.GetUnitLevel(unitId) > 0)
        {
            return SyncInventory ? PlayerDataManager.I.GetUnitAbilities(unitId) : abilities;
        }

        return Enumerable.Range(0, AbilitiesPerUnit)
            .Select(index => KeyValuePair.Create(GameConfig.I.UnitSpecs[unitId].Abilities[index].Id, index == 0 ? 1 : 0));
    }
}
