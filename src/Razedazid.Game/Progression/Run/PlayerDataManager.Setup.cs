namespace Razedazid.Game.Progression;

// The start of a stage. Within a land, relics, fragments and the ownership of units carry over; all else starts afresh.
public sealed partial class PlayerDataManager
{
    private bool isSettingUp;

    /// <summary>Makes the land current and starts its run of the stage. <paramref name="proficiency"/> has no effect.</summary>
    public async Task SetupData(int landId, int stageId, int proficiency = 0, bool updateBg = true)
    {
        CachedEther = 0;
        CachedFragment = 0;
        BlockSave = isSettingUp = true;
        try
        {
            MoveTo(landId, stageId);
            if (updateBg && Singleton<BackgroundViewBattle>.OrNull is { } background)
            {
                await background.UpdateBg();
            }

            ResetStageEconomy();
            ResetUnits();
            if (stageId == 1)
            {
                ResetRelics();
            }

            StockShop();
        }
        finally
        {
            BlockSave = isSettingUp = false;
        }

        await SetupStagePenalty(LandId);
        ResetBattleCounters();
        try
        {
            await Save(force: true);
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            // The player has been warned. Stopping here would leave an advance half done, and the next land shut.
            Log.Error(error);
        }

        AnnounceRun();
    }

    private void MoveTo(int landId, int stageId)
    {
        var land = GetLandData(landId);
        Data.LandId = landId;
        land.StageId = stageId;
        land.TowerId = 1;
        land.WaveId = 0;
    }

    private void ResetStageEconomy()
    {
        LandData.BoosterData.Count = 1;
        RestartBoosterCountdown();
        foreach (var currency in LandData.Currencies.Keys.ToList())
        {
            if (currency < ECurrency.ServerOnly && (currency != ECurrency.RelicFragment || StageId == 1))
            {
                LandData.Currencies[currency] = 0;
            }
        }

        LandData.Productions = [];
        LandData.ShopDatas = [];
        LandData.EtherRelicPurchasedCount = 0;
        LandData.RefreshCount = 0;
        LandData.CurrentStagePaid = false;
    }

    private void ResetUnits()
    {
        // The pool comes first, so that the units owned until now count as unlocked.
        LandData.UnitPool = BuildUnitPool();
        var keptUnits = StageId == 1 ? [] : UnitSet;
        LandData.UnitAbilities.Clear();
        LandData.Units.Clear();
        foreach (var unitId in keptUnits)
        {
            AddUnit(unitId, 1, noCallBack: true);
        }

        if (keptUnits.Count == 0)
        {
            AddUnit(CurrentStage.BeginUnitId, 1);
        }

        var stillDeployed = DeployedUnits.FindAll(HasUnit);
        LandData.DeployedUnits = stillDeployed.Count > 0 ? stillDeployed : [.. UnitSet.Take(1)];
    }

    private void ResetRelics()
    {
        LandData.RelicPool = BuildRelicPool();
        LandData.Relics.Clear();
        foreach (var name in GlobalSetting.I.StartingRelics)
        {
            if (Enum.TryParse<ERelicId>(name, out var relicId) && Enum.GetName(relicId) == name)
            {
                AddRelic(relicId, 1);
            }
        }

        LandData.CurrentLandRelicFragmentCount = 0;
    }

    private void ResetBattleCounters()
    {
        LandData.CurrentStageBattleCount = 0;
        LandData.CurrentTowerBattleCount = 0;
        LandData.CurrentTowerRelicFragmentCount = 0;
        LandData.UnitSpawnCounts.Clear();
        LandData.UnitTotalCosts.Clear();
        LandData.TowerUnitSpawnCounts.Clear();
        LandData.TowerUnitTotalCosts.Clear();
    }
}
