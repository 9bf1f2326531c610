namespace Razedazid.Game.Rules;

/// <summary>The tuning values, read from settings.json.</summary>
public sealed record GlobalSetting
{
    public static GlobalSetting I => GameConfig.I.GlobalSetting;

    // Lobby
    public float LobbyUnitSpacing { get; init; }

    // Colours of the grades, as rich text writes them
    public string GradeColorNormal { get; init; } = "";
    public string GradeColorElite { get; init; } = "";
    public string GradeColorBoss { get; init; } = "";

    // Camera. The angles tilt figures and their bars about the x axis, in degrees
    public float CameraAnimationDuration { get; init; }
    public float UnitForceRotXAngleLobby { get; init; }
    public float UnitForceRotXAngleCombat { get; init; }
    public float TowerForceRotXAngleCombat { get; init; }
    public float TowerMoveAnimDuration { get; init; }

    // Prices, and what a run starts with
    public int CashRefreshCost { get; init; }
    public string[] StartingUnits { get; init; } = [];
    public string[] StartingRelics { get; init; } = [];
    public int StartingEtherElement { get; init; }
    public int StartingRelicFragment { get; init; }
    public int RelicPriceNormal { get; init; }

    // Production per second: the base rate is for the land's own element, the sub rate for the others
    public float ProductionRateBase { get; init; }
    public float ProductionRateBaseSub { get; init; }
    public float ProductionRateMultiplier { get; init; }
    public int DefeatCountForBooster { get; init; }
    public float PlayTimeForBooster { get; init; }

    // Range and distance
    public float MoveSpeedMultiplier { get; init; }
    public float ActionRangeMultiplier { get; init; }
    public float HeightMultiplier { get; init; }
    public float HitPadding { get; init; }

    // Towers
    public float BaseTowerX { get; init; }
    public float TowerY { get; init; }
    public float TowerHeight { get; init; }
    public int TowerHpPlayer { get; init; }
    public int TowerHpEnemy { get; init; }
    public float TowerHpOffset { get; init; }

    // Display
    public float StateIconOffsetY { get; init; }
    public float HealthBarUnitOffsetY { get; init; }
    public float HealthBarTowerOffsetY { get; init; }
    public float HealthBarScale { get; init; }
    public float UnitGlobalRenderScaleMultiplier { get; init; }
    public float TowerGlobalRenderScaleMultiplier { get; init; }
    public float MoveAnimationSpeedMultiplier { get; init; }
    public float HitEffectIntensity { get; init; }
    public float HitEffectDuration { get; init; }

    // Rewards
    public float CombatRewardMultiplier { get; init; }
    public int KillRewardCountRelicFragment { get; init; }

    // Waves
    public uint RandomSeedOffset { get; init; }
    public float RelicEnhancementProbability { get; init; }
    public float KeyEnhancementProbability { get; init; }
    public float SpawnFirstDelay { get; init; }
    public float SpawnInterval { get; init; }
    public float SpawnOffsetXFromTower { get; init; }
    public float SpawnOffsetZFromTower { get; init; }

    /// <summary>The unit level at which each of the six ability slots opens.</summary>
    public int[] AbilitySlotUnlockLevel { get; init; } = [1, 2, 2, 4, 7, 10];
}
