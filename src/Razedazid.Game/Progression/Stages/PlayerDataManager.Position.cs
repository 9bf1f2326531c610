namespace Razedazid.Game.Progression;

// Where the player stands. A land has eight stages and stage s has s enemy towers. Nothing here saves.
public sealed partial class PlayerDataManager
{
    public const int LastStage = 8;

    private const float FieldSpacing = 41.2f;
    private const float FieldOrigin = 350.2f;

    public int MinLand => 1;

    // By index: the badges ask for it in every frame, and an enumerator would be garbage.
    public int MaxLand
    {
        get
        {
            var (stages, largest) = (GameConfig.I.Stages, 0);
            for (var index = 0; index < stages.Count; index++)
            {
                largest = Math.Max(largest, stages[index]);
            }

            return largest / 100;
        }
    }

    public int LandId => Data.LandId;

    public int StageId => LandData.StageId;

    public int TowerId => LandData.TowerId;

    public int WaveId => LandData.WaveId;

    public EUnitRace RaceId => (EUnitRace)(LandId - 1);

    public int LandStageKey => StageSpec.Key(LandId, StageId);

    /// <summary>It holds no land: all lands share one tower table.</summary>
    public int StageTowerKey => (StageId * 100) + TowerId;

    /// <summary>The tower's number counted from the land's first stage, 1 to 36.</summary>
    public int NthTower => TowerId + (StageId * (StageId - 1) / 2);

    public int CachedEther
    {
        get => Data.CachedEther;
        set => Data.CachedEther = value;
    }

    public int CachedFragment
    {
        get => Data.CachedFragment;
        set => Data.CachedFragment = value;
    }

    /// <summary>The unit this stage sells for kills; none in a replay.</summary>
    public EUnitId CurrentStageUnlockUnitId => IsInfinityMode ? EUnitId.None : CurrentStage.ShopUnlockUnitId;

    public bool IsCurrentStageUnitUnlocked => IsInfinityMode || GetUnitLevel(CurrentStageUnlockUnitId) > 0;

    public int RequiredUnitCountForUnlock => CurrentStage.UnlockUnitKillCount;

    private StageSpec CurrentStage => GameConfig.I.StageSpecs[LandStageKey];

    public LandData GetLandData(int landId) => Data.LandDatas[landId];

    public void PrevLand() => Data.LandId = Math.Max(MinLand, Math.Min(MaxLand, LandId - 1));

    public void NextLand() => Data.LandId = Math.Max(MinLand, Math.Min(MaxLand, LandId + 1));

    public void SetLand(EUnitRace landKey) => Data.LandId = (int)landKey + 1;

    public void IncreaseTowerId()
    {
        LandData.TowerId++;
        LandData.WaveId = 0;
    }

    public float GetCombatFieldX() => GetBaseX();

    /// <summary>The centre of the combat field at a tower; -1 is the current one.</summary>
    public float GetBaseX(int forceTowerId = -1) => (TowerOrCurrent(forceTowerId) * FieldSpacing) - FieldOrigin;

    /// <summary>How far both towers stand from the centre of their field; -1 is the current tower.</summary>
    public float GetTowerX(int forceTowerId = -1) => GlobalSetting.I.BaseTowerX + (TowerOrCurrent(forceTowerId) - 1);

    private int TowerOrCurrent(int towerId) => towerId == -1 ? TowerId : towerId;
}
