/*
 * Identifies abilities, their slots and their point types. DesignDataLoader demands a record in
 * abilities.json for each EAbilityId but None, so a new member without one makes loading fail. The
 * values are implicit: a member inserted in the middle renumbers those after it.
 */
namespace Razedazid.Game.Rules;

public enum EAbilityId : short
{
    None,
    MaxHealthUP,
    PowerUp,
    FireAttribute,
    Dash,
    PluggingFire,
    BurningExplosion,
    Adversity,
    Momentum,
    HeatExplosion,
    Anger,
    DeathDance,
    RedSpirit,
    ActionBasic_Fire_1,
    ActionBasic_Fire_2,
    ActionBasic_Fire_3,
    ActionBasic_Fire_4,
    ActionBasic_Fire_5,
    ActionBasic_Fire_6,
    ActionBasic_Fire_7,
    ActionBasic_Fire_8,
    ActionBasic_Fire_9,
    IceAttribute,
    IceDefense,
    MagicIce,
    ShieldBoost,
    IceCreation,
    ThronShield,
    FastCooling,
    DefensiveThrust,
    ShieldSupport,
    ShieldPower,
    ActionBasic_Ice_1,
    ActionBasic_Ice_2,
    ActionBasic_Ice_3,
    ActionBasic_Ice_4,
    ActionBasic_Ice_5,
    ActionBasic_Ice_6,
    ActionBasic_Ice_7,
    ActionBasic_Ice_8,
    ActionBasic_Ice_9,
    UmbrellaShield,
    ExtractShield,
}

/// <summary>The kind of slot that one of a unit's abilities sits in.</summary>
public enum EUnitAbility
{
    ActionBasic,
    Race,
    Unit,
    Common1,
    Common2,
}

/// <summary>
/// Has no None: a default value is SkillPoint.
/// </summary>
public enum EAbilityPointType : short
{
    SkillPoint,
    ProfPoint,
}
