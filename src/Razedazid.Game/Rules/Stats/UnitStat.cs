namespace Razedazid.Game.Rules;

/// <summary>
/// The stats of a unit or tower. A modifier ending in Acc keeps what events add for the rest of the unit's life; its plain
/// twin is cleared and applied again every step.
/// </summary>
public partial struct UnitStat
{
    private const float MinGrowthPerLevel = 0.1f;

    public int Level;

    /// <summary>The first step has run the spawn effects and filled <see cref="Health"/>.</summary>
    public bool SpawnProcessed;
    public int Health;
    public int MaxHealthBase;
    public float PowerBase;
    public float ActionSpeedBase;
    public float MovementSpeedBase;
    public float Shield;

    public float AdditionalBasePowerRatePerLevel;
    public float AdditionalBaseMaxHealthRatePerLevel;
    public float AdditionalPower;
    public float AdditionalMaxHealthRate;
    public float AdditionalPowerRate;
    public float AdditionalActionSpeedRate;
    public float AdditionalActionRangeRate;
    public float AdditionalMovementSpeedRate;
    public float AdditionalAttackRate;
    public float AdditionalShieldRate;
    public float AdditionalDamageReceiveRate;

    public float AdditionalPowerAcc;
    public float AdditionalMaxHealthRateAcc;
    public float AdditionalPowerRateAcc;
    public float AdditionalActionSpeedRateAcc;
    public float AdditionalActionRangeRateAcc;
    public float AdditionalMovementSpeedRateAcc;
    public float AdditionalAttackRateAcc;
    public float AdditionalShieldRateAcc;
    public float AdditionalDamageReceiveRateAcc;

    public int AllyDeadUnitCountAtSpawn;
    public float LastHpLossTime;

    // What killing the unit pays.
    public int EtherElementReward;
    public int RelicFragmentReward;
    public int KeyReward;

    public EUnitState unitState;

    // Per-step counters; each holds while it is above 0.
    public short Incapacitated;
    public short Invincible;
    public short GeneralEnhancement;

    public bool Revival;
    public bool HealthBarSpawned;
    public int ActionCount;

    /// <summary>Scales the hit being processed. It is set back to 1 around every hit.</summary>
    public float HitDamageMultiplier;

    public readonly int LevelMaxHealth =>
        RazedazidUtil.ToFloorInt(Growth(AdditionalBaseMaxHealthRatePerLevel) * MaxHealthBase);

    public readonly float LevelPower => PowerBase * Growth(AdditionalBasePowerRatePerLevel);

    public readonly int MaxHealth =>
        RazedazidUtil.ToFloorInt((1 + AdditionalMaxHealthRate + AdditionalMaxHealthRateAcc) * LevelMaxHealth);

    public readonly float Power => RazedazidUtil.ToFloorInt(
        AdditionalPowerAcc + AdditionalPower + (1 + AdditionalPowerRate + AdditionalPowerRateAcc) * LevelPower);

    public readonly float ActionSpeed => ActionSpeedBase * (1 + AdditionalActionSpeedRate + AdditionalActionSpeedRateAcc);

    public readonly float MovementSpeed => MovementSpeedBase * MovementSpeedRate;

    /// <summary>The speed of the walk clip.</summary>
    public readonly float HalfMovementSpeed => MovementSpeedBase * 0.5f * MovementSpeedRate;

    public readonly float AttackRate => 1 + AdditionalAttackRate + AdditionalAttackRateAcc;

    public readonly float ShieldRate => 1 + AdditionalShieldRate + AdditionalShieldRateAcc;

    public readonly int LostHp => MaxHealth - Health;

    private readonly float MovementSpeedRate => 1 + AdditionalMovementSpeedRate + AdditionalMovementSpeedRateAcc;

    public void ResetDynamic()
    {
        GeneralEnhancement = 0;
        Incapacitated = 0;
        Invincible = 0;

        // The enhancement flag outlives its counter: a wave may have given it to the unit for good.
        unitState &= ~(EUnitState.Incapacitated | EUnitState.Invincible);

        AdditionalBasePowerRatePerLevel = 0;
        AdditionalBaseMaxHealthRatePerLevel = 0;
        AdditionalPower = 0;
        AdditionalMaxHealthRate = 0;
        AdditionalPowerRate = 0;
        AdditionalActionSpeedRate = 0;
        AdditionalActionRangeRate = 0;
        AdditionalMovementSpeedRate = 0;
        AdditionalAttackRate = 0;
        AdditionalShieldRate = 0;
        AdditionalDamageReceiveRate = 0;
    }

    private readonly float Growth(float ratePerLevel) => MathF.Max(ratePerLevel, MinGrowthPerLevel) * Math.Max(Level - 1, 0) + 1;
}
