namespace Razedazid.Game.Progression;

// Each level of a unit is one point for its abilities, for the length of a stage. Free points are derived, never stored.
public sealed partial class PlayerDataManager
{
    /// <summary>The unit's own map, or an empty one that is not kept.</summary>
    public OrderedDictionary<EAbilityId, int> GetUnitAbilities(EUnitId unitId) =>
        LandData.UnitAbilities.GetValueOrDefault(unitId) ?? [];

    public int GetUnitAbilityLevel(EUnitId unitId, EAbilityId abilityId) => GetUnitAbilities(unitId).GetValueOrDefault(abilityId);

    public FixedList7<Ability> GetUnitAbilitiesEcs(EUnitId unitId)
    {
        FixedList7<Ability> abilities = default;
        foreach (var (id, level) in GetUnitAbilities(unitId))
        {
            abilities.Add(new Ability(id, level));
        }

        return abilities;
    }

    public int GetUnitAbilityPoints(EUnitId unitId) => FreePoints(GetUnitLevel(unitId), LandData.UnitAbilities.GetValueOrDefault(unitId));

    /// <summary>An ability the unit already has is raised only while its level and the unit's allow it.</summary>
    public void AddUnitAbility(EUnitId unitId, EAbilityId abilityId, int count = 1)
    {
        var levels = LandData.UnitAbilities[unitId] = GetUnitAbilities(unitId);
        if (levels.ContainsKey(abilityId) && !RazedazidUtil.CanLevelUp(abilityId, unitId))
        {
            return;
        }

        levels.Increase(abilityId, count);
        OnChangedAbilityPoint?.Invoke();
        RequestSave();
    }

    public void PurchaseUnitAbility(EUnitId unitId, EAbilityId abilityId)
    {
        if (GetUnitAbilityPoints(unitId) > 0)
        {
            AddUnitAbility(unitId, abilityId, 1);
        }
    }

    public void RemoveUnitAbility(EUnitId unitId, EAbilityId abilityId)
    {
        GetUnitAbilities(unitId).Remove(abilityId);
        RequestSave();
    }

    public void ClearUnitAbilities(EUnitId unitId)
    {
        KeepOnlyFirstAbility(GetUnitAbilities(unitId));
        RequestSave();
    }

    // The badges ask this of every item in every frame, so it reads the levels where they are and builds nothing.
    private static int FreePoints<TId>(int ownerLevel, OrderedDictionary<TId, int>? levels)
        where TId : notnull
    {
        if (ownerLevel == 0)
        {
            return 0;
        }

        var spent = 0;
        if (levels is not null)
        {
            foreach (var level in levels.Values)
            {
                spent += level;
            }
        }

        return ownerLevel - spent;
    }

    private static void KeepOnlyFirstAbility<TId>(OrderedDictionary<TId, int> levels)
        where TId : notnull
    {
        if (levels.Count > 0)
        {
            var first = levels.GetAt(0).Key;
            levels.Clear();
            levels[first] = 1;
        }
    }
}
