namespace Razedazid.Game.Progression;

// Moving on: a won stage is marked cleared at the end of its battle, and the lobby later advances to the next.
public sealed partial class PlayerDataManager
{
    public int NextLandId => IsInfinityMode || StageId != LastStage ? LandId : Math.Min(LandId + 1, MaxLand);

    public int NextStageId => StageId == LastStage ? 1 : StageId + 1;

    /// <summary>
    /// Marks the current stage cleared, claims its rewards and plays them. The land and stage given are not consulted.
    /// </summary>
    public async Task ClearStage(int landId, int stageId, bool isInfinityMode)
    {
        using var input = new InputHold();
        input.Take(showAnim: true, maxAlpha: 1f, Util.loc("UI/#처리중"));
        var endedOnLastTower = TowerId == StageId;
        LandData.CurrentStageCleared = true;
        CashDataManager.I.AcquiredCurrencyLogs.Clear();
        var (completed, answer) = await FbFunctionsManager.I.CallHttpsFunction(
            "ReceiveStageRewards", Fields(("landId", LandId), ("stageId", StageId), ("isInfinityMode", isInfinityMode)));
        RefreshShop();
        if (!endedOnLastTower)
        {
            return;
        }

        if (!completed || answer is null)
        {
            Log.Error("Failed to call Firebase Cloud Function: ReceiveStageRewards");
            return;
        }

        await PlayStageRewards(answer, input);
    }

    /// <summary>
    /// Starts the next stage. After the last one the land restarts harder, and its first clear opens the next land.
    /// </summary>
    public async Task ProceedToNextStage()
    {
        using var input = PellgroveInteractionManager.I.Blocking();
        LandData.CurrentStageCleared = false;
        var landId = LandId;
        if (StageId < LastStage)
        {
            await SetupData(landId, StageId + 1);
            return;
        }

        var opensNextLand = !IsInfinityMode && GameConfig.I.Stages.Contains(StageSpec.Key(landId + 1, 1));
        ClearLand(landId);
        await SetupData(landId, 1, updateBg: !opensNextLand);
        if (opensNextLand)
        {
            await OpenLand(landId + 1);
        }
    }

    /// <summary>Records a clear. The caller saves.</summary>
    public void ClearLand(int landId)
    {
        Data.LandCleared[landId] = Data.LandCleared.GetValueOrDefault(landId, -1) + 1;
        GetLandData(landId).StageId = 1;
    }

    private Task OpenLand(int landId)
    {
        Data.LandDatas.TryAdd(landId, new LandData());
        return SetupData(landId, 1);
    }
}
