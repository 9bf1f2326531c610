/*
 * Identifies proficiency abilities; DesignDataLoader requires a record in
 * proficiency-abilities.json for each except None.
 */
namespace Razedazid.Game.Rules;

public enum EProfAbilityId : short
{
    None,
    BaseHealth,
    BasePower,
    MovementSpeed,
    ActionSpeed,
    RelicMaxLevelUp,
    Discount,
    RelicLevelJump,
    AdditionalProductionValue,
    AdditionalProductionRate,
    ProductionDoubleUp,
}
