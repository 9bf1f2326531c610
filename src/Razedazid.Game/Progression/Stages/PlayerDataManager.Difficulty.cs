namespace Razedazid.Game.Progression;

// Clearing a land opens the next one and raises its own difficulty level, without end.
public sealed partial class PlayerDataManager
{
    /// <summary>How often the current land has been cleared.</summary>
    public int StageLevel => GetStageLevel(LandId);

    public bool IsInfinityMode => StageLevel > 0;

    public float DifficultyForDisplay => GetDifficultyForDisplay(LandId);

    public int EnemyTowerMaxHealth =>
        (int)((1f + GetAdditionalDifficultyRateTower()) * GameConfig.I.TowerSpecs[StageTowerKey].TowerHealth);

    public int GetStageLevel(int landId) => Data.LandCleared.GetValueOrDefault(landId, -1) + 1;

    /// <summary>The highest difficulty level of any land; 0 before the first clear.</summary>
    public int GetMaxDifficulty() => Data.LandCleared.Values.DefaultIfEmpty(-1).Max() + 1;

    public int GetMaxClearedLandNormal()
    {
        var landId = MaxLand;
        while (landId > 0 && GetStageLevel(landId) <= 0)
        {
            landId--;
        }

        return landId;
    }

    public int GetMaxOpenedLand() => Math.Min(MaxLand, GetMaxClearedLandNormal() + 1);

    public float GetDifficultyForDisplay(int landId) => ((landId - 1) * 0.05f) + (GetStageLevel(landId) * 0.1f) + 1f;

    public float GetAdditionalDifficultyRateTower() => (0.05f * StageLevel) + (0.05f * (LandId - 1));

    public float GetAdditionalDifficultyRateUnit(int unitLevel) =>
        unitLevel == 1 ? 0f : GetAdditionalDifficultyRateTower() * unitLevel * 0.05f;

    /// <summary>The table's health without the difficulty rate; 0 past the stage's last tower.</summary>
    public float GetEnemyTowerMaxHp() =>
        GameConfig.I.TowerSpecs.TryGetValue(StageTowerKey, out var tower) ? tower.TowerHealth : 0f;

    /// <summary>Reports difficulty, land, stage and tower as the digit pairs of one number. The outcome is only logged.</summary>
    public void ReportLeaderBoardScore() =>
        ReportScore((GetMaxDifficulty() * 1_000_000) + (LandId * 10_000) + StageTowerKey).Forget();

    private static async Task ReportScore(int score)
    {
        if (await OnlineServices.Current.GameServices.ReportScoreAsync(score, OnlineServices.Settings.LeaderboardId))
        {
            Log.Info("Leaderboard score updated successfully.");
        }
        else
        {
            Log.Error("Failed to update leaderboard score.");
        }
    }
}
