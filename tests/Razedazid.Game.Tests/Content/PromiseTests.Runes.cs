/*
 * Checks runes and curses. Where a pair moves the same stat, both use the same measure, and times:
 * -1 expects the curse to take away what the rune adds. FerocityCurse differs, as it raises the
 * damage that the hero takes. The ids come from two enum types, so equal numbers don't clash as
 * keys.
 */
using static Razedazid.Game.Rules.EPenaltyId;
using static Razedazid.Game.Rules.ERuneId;
using static Razedazid.Game.Tests.Content.Duel;
using static Razedazid.Game.Tests.Content.Trial;

namespace Razedazid.Game.Tests.Content;

public sealed partial class PromiseTests
{
    /// <summary>
    /// At level 21 the Mastery pair expects three times the base power before its own share: with a
    /// Value0 of 0.01, that is 3.63 for the rune and 2.37 for the curse.
    /// </summary>
    private static Dictionary<Enum, Action<Trial>> Runes() => new()
    {
        [StarlightRune] = t => t.Changes("Value0", Attacking, Ether),
        [StarlightCurse] = t => t.Changes("Value0", Attacking, Ether, times: -1),
        [EnduranceRune] = t => t.Changes("Value0", Apart, Health),
        [EnduranceCurse] = t => t.Changes("Value0", Apart, Health, times: -1),
        [DestructionRune] = t => t.Changes("Value0", Attacking, DamageDealt),
        [DestructionCurse] = t => t.Changes("Value0", Attacking, DamageDealt, times: -1),
        [AssaultRune] = t => t.Changes("Value0", Apart, WalkingSpeed),
        [AssaultCurse] = t => t.Changes("Value0", Apart, WalkingSpeed, times: -1),
        [SpeedRune] = t => t.Changes("Value0", Apart, AttackSpeed),
        [SpeedCurse] = t => t.Changes("Value0", Apart, AttackSpeed, times: -1),
        [CalmRune] = t => t.Changes("Value0", Apart, Production),
        [CalmCurse] = t => t.Changes("Value0", Apart, Production, times: -1),
        [FerocityRune] = t => t.Changes("Value0", Attacking, fight => fight.Fell(fight.Foe).HeroStat.Power),
        [FerocityCurse] = t => t.Changes("Value0", Defending, DamageTaken),
        [SerenityRune] = t => Near(t["Value0"], t.With(Apart).HeroStat.Shield / Trial.Health),
        [SerenityCurse] = t => t.Changes("Value0", Apart, ShieldGains, times: -1),
        [MasteryRune] = t => Near(3 * (1 + 21 * t["Value0"]), AtLevel21(t).Power / Power),
        [MasteryCurse] = t => Near(3 * (1 - 21 * t["Value0"]), AtLevel21(t).Power / Power),
        [PrecisionRune] = t =>
        {
            var fight = t.With(Attacking);
            // The chance of 0.25 is fixed here, not read from the record. A blow counts when it
            // lands within 1 of the raised damage, which absorbs rounding.
            Happens(0.25f, () => Math.Abs(fight.Deal() - Power * (1 + t["Value0"])) <= 1);
        },
        [PrecisionCurse] = t => t.Changes("Value0", Apart, Reach, times: -1),
    };
}
