namespace Razedazid.Game.Progression;

// Proficiency outlives the runs: items gather points, and Stone turns points into levels.
public sealed partial class PlayerDataManager
{
    private const int ProficiencyPerStage = 6;

    /// <summary>The points a clear of the current stage shares among the units.</summary>
    public int TotalStageProfToAcquire => StageId * ProficiencyPerStage;

    public int StoneToAcquire
    {
        get
        {
            var relicShare = StageId == LastStage ? 0.5f * TotalRelicLevels : 0f;
            var levels = (0.5f * TotalUnitLevels) + relicShare + (TotalProductionLevels / 40f);
            return RazedazidUtil.ToFloorInt(levels * (1f + (0.01f * StageLevel)));
        }
    }

    /// <summary>The deployed units, topped up to a full team with the lowest and cheapest of the others.</summary>
    public List<EUnitId> UnitsForProficiency =>
    [
        .. DeployedUnits,
        .. BenchedUnits
            .OrderBy(GetUnitLevel)
            .ThenBy(id => GameConfig.I.UnitSpecs[id].Cost)
            .Take(MaxDeployedUnits - LandData.DeployedUnits.Count),
    ];

    public bool IsStonePatchProcessed => Data.StonePatch;

    /// <summary>Hands out a cleared stage's points and asks for its Stone, unless this stage has been paid already.</summary>
    /// <returns>The points per unit: second to last by contribution, then the first.</returns>
    public OrderedDictionary<EUnitId, int> AcquireProficiencyAndStone()
    {
        var shares = ShareStagePoints();
        if (LandData.CurrentStagePaid)
        {
            return shares;
        }

        foreach (var (unitId, points) in shares)
        {
            AddProfPoints(new GameItemId(unitId), points);
            Log.Info($"PROF {unitId} {points}");
        }

        if (StageId == LastStage)
        {
            RelicSet.ForEach(relicId => AddProfPoints(new GameItemId(relicId), GetRelicLevel(relicId)));
        }

        LandData.CurrentStagePaid = true;
        RequestSave();
        CashDataManager.I.AcquiredCurrencyLogs.Clear();
        FbFunctionsManager.I.CallHttpsFunction("ReceiveStoneRewards", Fields(("stone", StoneToAcquire))).Forget();
        return shares;
    }

    public void AddProfPoints(GameItemId itemId, int count) => Data.ProficiencyPoints.Increase(itemId, count);

    public int GetProfPoint(GameItemId itemId) => Data.ProficiencyPoints.Find(itemId);

    public int GetProfLevel(GameItemId itemId) => Data.ProficiencyLevels.Find(itemId);

    public int GetProficiencyExp(GameItemId itemId) => itemId.valid ? GetProfPoint(itemId) : 0;

    public int GetProficiencyLevel(GameItemId itemId) => itemId.valid ? GetProfLevel(itemId) : 0;

    /// <summary>
    /// Buys one level with Stone; false when the Stone is short. Whether the points suffice is the caller's test.
    /// </summary>
    public bool AddProfLevel(GameItemId itemId)
    {
        var cost = GameItemIdHelper.RequiredStoneForLevelUp(itemId);
        if (!CashDataManager.I.ChangeCurrency(ECurrency.Stone, -cost))
        {
            return false;
        }

        CashDataManager.I.SaveToFirestore().InBackground();
        Singleton<CurrencyBar>.OrNull?.SyncButton(ECurrency.Stone);
        Data.ProficiencyLevels.Increase(itemId, 1);
        RequestSave();
        OnChangedProficiency?.Invoke();
        return true;
    }

    /// <summary>For whoever brings in Stone: the open screens work out again which levels can be paid.</summary>
    public void NotifyProficiencyChanged() => OnChangedProficiency?.Invoke();

    public void ClearProficiency()
    {
        Data.ProficiencyPoints.Clear();
        Data.ProficiencyLevels.Clear();
        RequestSave();
    }

    public void SetStonePatchProcessed()
    {
        Data.StonePatch = true;
        RequestSave();
    }

    private OrderedDictionary<EUnitId, int> ShareStagePoints()
    {
        var ranked = LandData.UnitSpawnCounts
            .Where(spawns => HasUnit(spawns.Key))
            .Select(spawns => (Unit: spawns.Key, Weight: Contribution(spawns.Key, spawns.Value)))
            .OrderByDescending(entry => entry.Weight)
            .Take(MaxDeployedUnits)
            .ToList();
        OrderedDictionary<EUnitId, int> shares = [];
        if (ranked.Count == 0)
        {
            return shares;
        }

        var total = ranked.Aggregate(0f, (sum, entry) => sum + entry.Weight);
        foreach (var (unitId, weight) in ranked.Skip(1))
        {
            shares[unitId] = Math.Max(1, (int)Math.Round((double)(weight / total * TotalStageProfToAcquire)));
        }

        // The top contributor absorbs the rounding, but never loses points to it.
        shares[ranked[0].Unit] = Math.Max(0, TotalStageProfToAcquire - shares.Values.Sum());
        return shares;
    }

    private float Contribution(EUnitId unitId, int spawns) =>
        GameConfig.I.UnitSpecs[unitId].Cost * (spawns + 1) * (GetUnitLevel(unitId) + 4);
}
