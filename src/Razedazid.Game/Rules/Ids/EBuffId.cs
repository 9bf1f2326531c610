/*
 * Identifies buffs, their types and users; DesignDataLoader fails unless buffs.json holds a record
 * for each EBuffId other than None.
 */
namespace Razedazid.Game.Rules;

public enum EBuffId : short
{
    None,
    Burn,
    GeneralEnhancement,
    BossEnhancement,
    KeyEnhancement,
    PowerUp,
    Concentration,
    Flame,
    IceDefense,
    Cold,
    Frozen,
    Invincible,
    Incapacitated,
    PowerUpForMoment,
    ActionRangeUpForMoment,
}

public enum EUserType : short
{
    None,
    Any,
    EnemyUnit,
}

public enum EBuffType : short
{
    None,
    Buff,
    Debuff,
}
