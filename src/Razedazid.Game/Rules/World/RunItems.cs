namespace Razedazid.Game.Rules;

/// <summary>A deployed unit, as the battle world knows it.</summary>
public struct UnitItem
{
    public short id;
    public short level;
    public FixedList7<Ability> abilities;
    public FixedList7<ProfAbility> profAbilities;
}

public struct RelicItem(ERelicId id, int level, float elapsedCombatTime, int defineCount)
{
    public ERelicId id = id;
    public short level = (short)level;

    /// <summary>The combat time at which each define of the relic last fired.</summary>
    public FixedList7<float> lastActivationTime = RazedazidUtil.PerDefine(elapsedCombatTime, defineCount);
}

public struct RuneItem(RuneKey id, int level)
{
    public RuneKey id = id;
    public short level = (short)level;
}

public struct PenaltyItem(EPenaltyId id, int level)
{
    public EPenaltyId id = id;
    public short level = (short)level;
}

/// <summary>The summed cost of one element's units that are owned but not deployed.</summary>
public struct RemainingUnitCost(EElement color, int cost)
{
    public EElement color = color;
    public short cost = (short)cost;
}
