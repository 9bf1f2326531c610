namespace Razedazid.Game.Rules;

/// <summary>Where the list that is being run comes from.</summary>
public enum EDefineSource
{
    GlobalRune,
    GlobalPenalty,
    GlobalRelic,
    CommonRune,
    CommonPenalty,
    CommonRelic,
    UnitAbility,
    UnitBuff,
    UnitAttack,
    ProfAbility,
}
