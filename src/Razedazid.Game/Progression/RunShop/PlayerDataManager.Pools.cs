namespace Razedazid.Game.Progression;

// Which units, relics and productions exist for the player, and the pools the shop draws from.
public sealed partial class PlayerDataManager
{
    private static IEnumerable<EUnitId> AllUnits => Enum.GetValues<EUnitId>().Where(id => id != EUnitId.None);

    public List<EUnitId> BuildUnitPool() => Util.Shuffle(AllUnits.Where(id => IsUnitUnlocked(id) && IsSoldHere(id)).ToList());

    /// <summary>The available normal relics in id order. Higher grades join only once they are owned.</summary>
    public List<ERelicId> BuildRelicPool() =>
    [
        .. Enum.GetValues<ERelicId>().Where(id =>
            id != ERelicId.None && GameConfig.I.RelicSpecs[id].Grade == EGrade.Normal && RazedazidUtil.IsAvailableRelic(id)),
    ];

    public void UpdateRelicPoolByCurrentRelics() => RelicSet.ForEach(id => Util.AddUnique(LandData.RelicPool, id));

    public bool IsUnitUnlocked(EUnitId unitId)
    {
        var landId = GameConfig.I.UnitSpecs[unitId].LandId;
        return Data.LandDatas.TryGetValue(landId, out var land)
            && (GetMaxClearedLandNormal() >= landId
                || (landId == GetMaxOpenedLand() && land.StageId >= RazedazidUtil.GetStageId(unitId))
                || land.Units.GetValueOrDefault(unitId) > 0);
    }

    /// <summary>The current stage offers this unit for kills and it has not been bought yet.</summary>
    public bool IsUnitUnlocking(EUnitId unitId) =>
        unitId != EUnitId.None && unitId == CurrentStageUnlockUnitId && GetUnitLevel(unitId) == 0;

    public bool IsRelicUnlocked(ERelicId relicId)
    {
        var landId = GetMaxOpenedLand();
        return StageSpec.Key(landId, GetLandData(landId).StageId) >= GameConfig.I.RelicSpecs[relicId].UnlockCondition.BeginStage;
    }

    public bool IsProductionUnlocked(EElement element) => GetMaxOpenedLand() >= (int)element;

    // The first run of a land sells only its own units; replays sell every land's.
    private bool IsSoldHere(EUnitId unitId) => IsInfinityMode || RazedazidUtil.ThisLandUnit(unitId);
}
