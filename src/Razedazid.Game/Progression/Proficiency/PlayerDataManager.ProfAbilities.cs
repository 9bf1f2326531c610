namespace Razedazid.Game.Progression;

// Each proficiency level of an item is one point for its permanent abilities. Points can be taken back freely.
public sealed partial class PlayerDataManager
{
    /// <summary>The item's own map, or an empty one that is not kept.</summary>
    public OrderedDictionary<EProfAbilityId, int> GetProfAbilities(GameItemId itemId) =>
        Data.ProfAbilities.GetValueOrDefault(itemId) ?? [];

    public int GetProfAbilityLevel(GameItemId itemId, EProfAbilityId profAbilityId) =>
        GetProfAbilities(itemId).GetValueOrDefault(profAbilityId);

    public FixedList7<ProfAbility> GetProfAbilitiesEcs(GameItemId itemId)
    {
        FixedList7<ProfAbility> abilities = default;
        foreach (var (id, level) in GetProfAbilities(itemId))
        {
            abilities.Add(new ProfAbility(id, level));
        }

        return abilities;
    }

    public int GetProfAbilityPoints(GameItemId itemId) => FreePoints(GetProfLevel(itemId), Data.ProfAbilities.Find(itemId));

    public void AddProfAbility(GameItemId itemId, EProfAbilityId profAbilityId, int count = 1)
    {
        var levels = Data.ProfAbilities[itemId] = GetProfAbilities(itemId);
        if (levels.ContainsKey(profAbilityId) && !RazedazidUtil.CanLevelUp(profAbilityId, itemId))
        {
            return;
        }

        levels.Increase(profAbilityId, count);
        CommitProfAbilities();
    }

    /// <summary>The entry stays, also at level 0, and so keeps its place in the order.</summary>
    public void RemoveProfAbility(GameItemId itemId, EProfAbilityId profAbilityId, int count = 1)
    {
        var levels = GetProfAbilities(itemId);
        if (levels.TryGetValue(profAbilityId, out var level) && level >= count)
        {
            levels[profAbilityId] = level - count;
        }

        CommitProfAbilities();
    }

    public void ClearProfAbilities(GameItemId itemId)
    {
        KeepOnlyFirstAbility(GetProfAbilities(itemId));
        CommitProfAbilities();
    }

    /// <summary>Spends one free point, or with <paramref name="max"/> all of them.</summary>
    public void PurchaseProfAbility(GameItemId itemId, EProfAbilityId profAbilityId, bool max = false)
    {
        var free = GetProfAbilityPoints(itemId);
        if (free > 0)
        {
            AddProfAbility(itemId, profAbilityId, max ? free : 1);
        }
    }

    /// <summary>Takes one point back, or with <paramref name="max"/> all of the ability's.</summary>
    public void ReturnProfAbility(GameItemId itemId, EProfAbilityId profAbilityId, bool max = false)
    {
        var level = GetProfAbilityLevel(itemId, profAbilityId);
        if (level > 0)
        {
            RemoveProfAbility(itemId, profAbilityId, max ? level : 1);
        }
    }

    private void CommitProfAbilities()
    {
        OnChangedProficiency?.Invoke();
        RequestSave();
    }
}
