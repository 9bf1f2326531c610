/*
 * Identifies runes, each of which except None needs a record in runes.json, and rarity grades,
 * whose default is Common.
 */
namespace Razedazid.Game.Rules;

public enum ERuneId : short
{
    None,
    StarlightRune,
    EnduranceRune,
    DestructionRune,
    AssaultRune,
    SpeedRune,
    CalmRune,
    FerocityRune,
    SerenityRune,
    MasteryRune,
    PrecisionRune,
}

public enum ERarityGrade : short
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
}
