/*
 * Holds the numbers shared by the whole battle and derives each element's production from them.
 * Effects write the modifier, pool and reward fields through ChangeGlobalStat; the Production
 * properties then combine base, flat, level and rate parts on each read, so nothing derived is
 * stored. ResetDynamic has to run before a step's effects are applied again, otherwise the
 * per-step modifiers would add up from one step to the next.
 */
namespace Razedazid.Game.Rules;

/// <summary>
/// The battle-wide state: the clock, the element pools and their production, and the rewards collected. A modifier ending
/// in Acc keeps what events add until the battle ends; its plain twin is cleared and applied again every step.
/// </summary>
public partial struct GlobalStatECS
{
    /// <summary>
    /// What one production level adds before the level rate: 10 levels give 0.1.
    /// </summary>
    private const float ProductionPerLevel = 0.01f;

    public bool BattleStartProcessed;
    public int stageKey;
    public int towerId;
    public EUnitId unlockUnitId;
    public float playerTowerMaxHp;
    public Vector3 MyTowerPosition;
    public Vector3 EnemyTowerPosition;
    public float AdditionalEnemyTowerMaxHpRate;
    public float BattleStartTime;
    public float ElapsedTime;

    /// <summary>
    /// The pools themselves. Effects change them through ElementCount, which names the element, or
    /// Element, which encodes it in the value; ResetDynamic leaves them alone.
    /// </summary>
    public float ElementR;
    public float ElementB;
    public float ElementY;
    public float ElementP;

    public int ProductionLevelR;
    public int ProductionLevelB;
    public int ProductionLevelY;
    public int ProductionLevelP;

    public float ProductionBaseR;
    public float ProductionBaseB;
    public float ProductionBaseY;
    public float ProductionBaseP;

    /// <summary>
    /// Flat amounts added to the base before the rates multiply it. They have no Acc twin.
    /// </summary>
    public float AdditionalProductionR;
    public float AdditionalProductionB;
    public float AdditionalProductionY;
    public float AdditionalProductionP;

    public float AdditionalProductionRateR;
    public float AdditionalProductionRateB;
    public float AdditionalProductionRateY;
    public float AdditionalProductionRateP;

    // Effects write neither of these two groups.
    public float AdditionalProductionR2;
    public float AdditionalProductionB2;
    public float AdditionalProductionY2;
    public float AdditionalProductionP2;

    public float AdditionalLevelProductionRateR;
    public float AdditionalLevelProductionRateB;
    public float AdditionalLevelProductionRateY;
    public float AdditionalLevelProductionRateP;

    /// <summary>
    /// Summed with the plain rates inside Production, so 0.2 here and 0.1 there give a factor of
    /// 1.3, not 1.32.
    /// </summary>
    public float AdditionalProductionRateAccR;
    public float AdditionalProductionRateAccB;
    public float AdditionalProductionRateAccY;
    public float AdditionalProductionRateAccP;

    public float AdditionalKillRewardEtherElementRate;
    public float AdditionalKillRewardRelicFragmentRate;
    public float AdditionalKillRewardEtherElementRateAcc;
    public float AdditionalKillRewardRelicFragmentRateAcc;

    public int PlayerDeadUnitCount;
    public int EnemyDeadUnitCount;
    /// <summary>
    /// Whole counts that effects raise through the accumulated path; a fractional value is cut
    /// before it is applied.
    /// </summary>
    public int EtherElementReward;
    public int RelicFragmentReward;
    public int KillCountReward;
    public int KeyReward;
    public float OneRandomShopItemDiscountRate;
    public int SpawnAgain;

    /// <summary>
    /// Time since BattleStartTime, so it is meaningful only once that field has been set.
    /// </summary>
    public readonly float ElapsedCombatTime => ElapsedTime - BattleStartTime;

    /// <summary>
    /// The four properties differ only in the element suffix. A new term must be passed in each of
    /// them, or the elements would follow different formulas.
    /// </summary>
    public readonly float ProductionR => Production(
        ProductionBaseR, AdditionalProductionR, AdditionalProductionR2, ProductionLevelR, AdditionalLevelProductionRateR,
        AdditionalProductionRateR, AdditionalProductionRateAccR);

    public readonly float ProductionB => Production(
        ProductionBaseB, AdditionalProductionB, AdditionalProductionB2, ProductionLevelB, AdditionalLevelProductionRateB,
        AdditionalProductionRateB, AdditionalProductionRateAccB);

    public readonly float ProductionY => Production(
        ProductionBaseY, AdditionalProductionY, AdditionalProductionY2, ProductionLevelY, AdditionalLevelProductionRateY,
        AdditionalProductionRateY, AdditionalProductionRateAccY);

    public readonly float ProductionP => Production(
        ProductionBaseP, AdditionalProductionP, AdditionalProductionP2, ProductionLevelP, AdditionalLevelProductionRateP,
        AdditionalProductionRateP, AdditionalProductionRateAccP);

    /// <summary>
    /// Clears exactly the fields that ChangePerStep writes. A field added to that switch must be
    /// cleared here too, or its effect would grow with each step; clearing an Acc field here would
    /// lose what events have added.
    /// </summary>
    public void ResetDynamic()
    {
        AdditionalProductionR = AdditionalProductionB = AdditionalProductionY = AdditionalProductionP = 0;
        AdditionalProductionRateR = AdditionalProductionRateB = AdditionalProductionRateY = AdditionalProductionRateP = 0;
        AdditionalKillRewardEtherElementRate = 0;
        AdditionalKillRewardRelicFragmentRate = 0;
    }

    /// <summary>
    /// With base 1, added 0.5, level 10, level rate 0.5, rate 0.2 and accumulated rate 0.1, the
    /// levels give 10 * 0.01 * 1.5 = 0.15 and the result is 1.65 * 1.3 = 2.145. The level rate
    /// scales only the level part, so it has no effect at level 0. Nothing is clamped.
    /// </summary>
    private static float Production(
        float baseRate, float added, float addedAgain, int level, float levelRate, float rate, float accumulatedRate) =>
        (baseRate + added + addedAgain + level * ProductionPerLevel * (1 + levelRate)) * (1 + rate + accumulatedRate);
}
