namespace Razedazid.Game.Progression;

// The units of the current run and which of them go into battle.
public sealed partial class PlayerDataManager
{
    public const int MaxDeployedUnits = 6;

    /// <summary>The shop stops offering a unit at this level.</summary>
    public const int MaxUnitLevel = 30;

    private const int AbilitiesPerUnit = 5;

    /// <summary>Owned units in ascending id order.</summary>
    public List<EUnitId> UnitSet => [.. LandData.Units.Keys.Where(id => id != EUnitId.None).Order()];

    /// <summary>A new list in ascending id order; the record keeps the order of deployment.</summary>
    public List<EUnitId> DeployedUnits => [.. LandData.DeployedUnits.Order()];

    public HashSet<EUnitRace> DeployedRaces => [.. DeployedUnits.Select(id => RazedazidUtil.GetRace(id))];

    public HashSet<EElement> DeployedElements => [.. DeployedUnits.Select(id => GameConfig.I.UnitSpecs[id].Color)];

    public int TotalUnitLevels => UnitSet.Sum(GetUnitLevel);

    private IEnumerable<EUnitId> BenchedUnits => UnitSet.Where(id => !IsDeployed(id));

    public bool HasUnit(EUnitId unitId) => LandData.Units.ContainsKey(unitId);

    public int GetUnitLevel(EUnitId unitId) => LandData.Units.GetValueOrDefault(unitId);

    /// <summary>Adds levels. With <paramref name="noCallBack"/> the caller saves and announces the change.</summary>
    public void AddUnit(EUnitId unitId, int count = 1, bool noCallBack = false)
    {
        var level = LandData.Units.Increase(unitId, count);
        if (GetUnitAbilities(unitId).Count == 0)
        {
            LandData.UnitAbilities[unitId] = StartingAbilities(unitId);
        }

        if (level == 1 && unitId == CurrentStageUnlockUnitId)
        {
            LandData.UnitPool.Add(unitId);
        }

        if (level >= MaxUnitLevel)
        {
            LandData.UnitPool.RemoveAll(id => id == unitId);
        }

        if (!noCallBack)
        {
            RequestSave();
            OnChangedUnit?.Invoke();
        }
    }

    public void RemoveUnit(EUnitId id)
    {
        if (LandData.Units.Remove(id))
        {
            RequestSave();
            OnChangedUnit?.Invoke();
        }
    }

    public void ClearUnit()
    {
        LandData.Units.Clear();
        LandData.UnitAbilities.Clear();
        LandData.DeployedUnits.Clear();
        RequestSave();
        OnChangedUnit?.Invoke();
    }

    public bool IsDeployed(EUnitId id) => LandData.DeployedUnits.Contains(id);

    public void DeployUnit(EUnitId unitId, bool noCallback = false)
    {
        if (IsDeployed(unitId) || LandData.DeployedUnits.Count >= MaxDeployedUnits)
        {
            return;
        }

        LandData.DeployedUnits.Add(unitId);
        RequestSave();
        if (!noCallback)
        {
            OnChangedDeploy?.Invoke();
        }
    }

    public void RecallUnit(EUnitId unitId)
    {
        if (LandData.DeployedUnits.Remove(unitId))
        {
            OnChangedDeploy?.Invoke();
            RequestSave();
        }
    }

    /// <summary>
    /// The summed cost of the element's owned units that stay behind, nudged up so that it survives truncation.
    /// </summary>
    public float GetRemainingUnitCost(EElement e)
    {
        if (e == EElement.None)
        {
            return 0f;
        }

        var benched = BenchedUnits.Select(id => GameConfig.I.UnitSpecs[id]).Where(spec => spec.Color == e);
        return benched.Aggregate(0f, (sum, spec) => sum + spec.Cost) + 0.001f;
    }

    private static OrderedDictionary<EAbilityId, int> StartingAbilities(EUnitId unitId)
    {
        var abilities = GameConfig.I.UnitSpecs[unitId].Abilities;
        OrderedDictionary<EAbilityId, int> levels = [];
        for (var slot = 0; slot < Math.Min(AbilitiesPerUnit, abilities.Length); slot++)
        {
            levels.TryAdd(abilities[slot].Id, slot == 0 ? 1 : 0);
        }

        return levels;
    }
}
