/*
 * Checks basic attacks, unit abilities and proficiency growth by staging small battles and
 * comparing what happens with the numbers in the record under test. Each table pairs an id with an
 * action on a trial; A_record_keeps_its_promise merges them with the other tables, looks up the
 * record's id and runs that action. The merge throws on a repeated id and the lookup on a missing
 * one, so a listed record needs exactly one entry. Steps on one fight build on each other, so
 * their order matters.
 */
using static Razedazid.Game.Rules.EAbilityId;
using static Razedazid.Game.Tests.Content.Duel;
using static Razedazid.Game.Tests.Content.Trial;

namespace Razedazid.Game.Tests.Content;

public sealed partial class PromiseTests
{
    private static Dictionary<Enum, Action<Trial>> Attacks() => new()
    {
        [ActionBasic_Fire_1] = t => Strikes(t, foes: 1, air: false),
        [ActionBasic_Fire_2] = t => Strikes(t, foes: 1, air: true),
        [ActionBasic_Fire_3] = t => Strikes(t, foes: 3, air: false),
        [ActionBasic_Fire_4] = t => Strikes(t, foes: 1, air: false),
        [ActionBasic_Fire_5] = t => Strikes(t, foes: 1, air: true),
        [ActionBasic_Fire_6] = t => Strikes(t, foes: 3, air: false),
        [ActionBasic_Fire_7] = t => Strikes(t, foes: 3, air: false),
        [ActionBasic_Fire_8] = t =>
        {
            Strikes(t, foes: 3, air: false);
            var fight = t.With(Attacking);
            // Inflicts demands that the buff, if it is there, lasts exactly Value2, and the second
            // condition that it also shows in the foe's stat. A blow counts towards the chance
            // only when both hold.
            Happens(t["CValue0"], () => Inflicts(fight, EBuffId.Incapacitated, t["Value2"], () => fight.Deal())
                && fight.Stat(fight.Foe).Incapacitated > 0);
        },
        [ActionBasic_Fire_9] = BossStrikes,
        [ActionBasic_Ice_1] = t => Strikes(t, foes: 1, air: false),
        [ActionBasic_Ice_2] = t => Strikes(t, foes: 1, air: true),
        [ActionBasic_Ice_3] = t => Strikes(t, foes: 1, air: false),
        [ActionBasic_Ice_4] = t => Strikes(t, foes: 2, air: true),
        [ActionBasic_Ice_5] = t => Strikes(t, foes: 1, air: true),
        [ActionBasic_Ice_6] = t => Strikes(t, foes: 3, air: false),
        [ActionBasic_Ice_7] = t => Strikes(t, foes: 3, air: true),
        [ActionBasic_Ice_8] = t => Strikes(t, foes: 3, air: false),
        [ActionBasic_Ice_9] = BossStrikes,
    };

    private static Dictionary<Enum, Action<Trial>> Abilities() => new()
    {
        [MaxHealthUP] = t => t.Changes("Value0", Apart, Health),
        [PowerUp] = t => t.Changes("Value0", Attacking, DamageDealt),
        [FireAttribute] = t =>
        {
            var fight = t.With(Attacking);
            fight.Deal();
            // With the attacker gone, only the burn can add to LostHp, which still includes the
            // first blow. If Value0 were 5, the loss would be Power + 5 after one second and Power
            // + 10 at the end, when no stacks may be left.
            fight.Remove(ETeam.Player);
            Near(Power + t["Value0"], fight.Wait(1).Stat(fight.Foe).LostHp);
            Near(Power + t["Value0"] * 2, fight.Wait(12).Stat(fight.Foe).LostHp);
            Assert.Equal(0, fight.Stacks(fight.Foe, EBuffId.Burn));
        },
        [Dash] = t =>
        {
            t.Changes("Value0", Apart, WalkingSpeed);
            t.Changes("Value1", Attacking, DamageDealt);
            // The bonus belongs to the first blow alone: what is measured over two blows must not
            // show it.
            t.Leaves(Attacking, fight => fight.Deal(times: 2));
        },
        [PluggingFire] = t =>
        {
            // Probes both sides of the limit: with CValue0 at 3, a gap of 3.1 must bring the bonus
            // and one of 2.9 must not.
            t.Changes("Value0", Attacking with { Gap = t["CValue0"] + 0.1f }, DamageDealt);
            t.Leaves(Attacking with { Gap = t["CValue0"] - 0.1f }, DamageDealt);
        },
        [BurningExplosion] = t =>
        {
            var fight = t.With(Attacking);
            Happens(t["CValue1"], () => Math.Abs(fight.Give(fight.Foe, EBuffId.Burn, 16).Deal() - Power - t["Value0"]) <= 16);
            // Without burn no blow may explode. A single blow could miss a chance effect by luck,
            // so 30 are summed; at a chance of 0.25, all of them would miss only about once in
            // 5,600 runs.
            t.Leaves(Attacking, cold => Enumerable.Range(0, 30).Sum(_ => cold.Deal()));
        },
        [Adversity] = t => Array.ForEach([ETeam.Player, ETeam.Enemy], team =>
        {
            var duel = Attacking with { Team = team };
            t.Leaves(duel, DamageDealt);
            t.Changes("Value0", duel, fight => Outnumber(fight, team).Deal());
            t.Changes("Value1", duel, fight => Outnumber(fight, team).HeroStat.ActionSpeed);
        }),
        [Momentum] = t =>
        {
            var fight = t.With(Attacking);
            fight.Deal();
            Near(1 + t["Value0"], AttackSpeed(fight));
            var fastest = Enumerable.Range(0, 40).Max(_ => AttackSpeed(fight.Wait(0.5f)));
            // The last step may carry the bonus past CValue0, but by no more than one step: steps
            // of 0.1 towards 0.35 end at 0.4, inside 0.35 to 0.45.
            Assert.InRange(fastest - 1, t["CValue0"], t["CValue0"] + t["Value0"]);
            fight.Remove(ETeam.Enemy);
            Assert.Equal(1, AttackSpeed(fight.Wait(40)));
        },
        [HeatExplosion] = t => Near(t["Value0"], DeathBlast(t)),
        [Anger] = t =>
        {
            t.Changes("Value0", Defending, fight => AfterHits(fight, 1).HeroStat.Power);
            t.Changes("CValue0", Defending, fight => AfterHits(fight, 30).HeroStat.Power);
        },
        [DeathDance] = t => Array.ForEach([ETeam.Player, ETeam.Enemy], team => Revives(t, team)),
        [RedSpirit] = t => t.Changes("Value0", Apart, times: 2, measure: fight =>
        {
            // Two allies fall in turn next to this enemy, and times: 2 expects Value0 for each of
            // them.
            fight.Add(ETeam.Enemy, EUnitId.Fire_1, x: 11, armed: true);
            fight.Fell(fight.Add(ETeam.Player, EUnitId.Fire_1, x: 10));
            return fight.Fell(fight.Add(ETeam.Player, EUnitId.Fire_1, x: 10)).HeroStat.Power;
        }),
        [IceAttribute] = t =>
        {
            var fight = t.With(Attacking);
            Near(t["Value0"], fight.HeroStat.Shield / Trial.Health);
            Happens(t["CValue0"], () => Inflicts(fight, EBuffId.Cold, t["Value1"], () => fight.Deal())
                && fight.Stat(fight.Foe).ActionSpeed < 1);
            // No new blow may renew the Cold here. Three stacks run out after three seconds, so
            // 3.3 leaves a little room before the speed must be back at exactly 1.
            fight.Remove(ETeam.Player);
            Assert.Equal(1, fight.Give(fight.Foe, EBuffId.Cold, 3).Wait(3.3f).Stat(fight.Foe).ActionSpeed);
        },
        [IceDefense] = t =>
        {
            t.Changes("Value0", Defending, fight => fight.Take(times: 2), times: -1);
            Assert.InRange(-t.Gain(Defending, fight => fight.Take(times: 40)), t["CValue0"], t["CValue0"] + t["Value0"] + 0.01f);
        },
        [MagicIce] = t =>
        {
            t.Leaves(Attacking, DamageDealt);
            t.Changes("Value0", Attacking, fight => fight.Give(fight.Foe, EBuffId.Cold, 3).Deal());
        },
        [ShieldBoost] = t => t.Changes("Value0", Apart, ShieldGains),
        [IceCreation] = t =>
        {
            var fight = t.With(Attacking);
            Happens(t["CValue0"], () =>
            {
                // Emptying the pool before each blow keeps earlier gains out, so the exact
                // comparison sees this blow alone.
                fight.Global.ElementB = 0;
                fight.Deal();
                return fight.Global.ElementB == t["Value0"];
            });
            Assert.Equal(0, t.With(Attacking with { Team = ETeam.Enemy, Foe = EUnitId.Fire_3 }).Wait(100).Global.ElementB);
        },
        [ThronShield] = t =>
        {
            Near(t["Value0"], Reflected(t.With(Defending)));
            Assert.Equal(0, Reflected(t.With(Defending with { Foe = EUnitId.Fire_2 })));

            static float Reflected(Fight fight) => AfterHits(fight, 1).Stat(fight.Foe).LostHp / (float)Power;
        },
        [FastCooling] = t =>
        {
            var fight = t.With(Attacking);
            // This has to run before any Cold is given, since the huge stack count below is meant
            // to outlast all the tries that Happens makes.
            Assert.DoesNotContain(Enumerable.Range(0, 30), _ => Freezes());
            fight.Give(fight.Foe, EBuffId.Cold, short.MaxValue);
            Happens(t["CValue0"], Freezes);

            bool Freezes() =>
                Inflicts(fight, EBuffId.Frozen, t["Value0"], () => fight.Deal()) && fight.Stat(fight.Foe).Incapacitated > 0;
        },
        [DefensiveThrust] = t => t.Changes("Value0", Attacking, fight => fight.Shield(fight.Hero, 2 * Power).Deal(), times: 2),
        [ShieldSupport] = t => t.Changes("Value0", Attacking, times: 2, measure: fight =>
            fight.Shield(fight.Hero, 1).Shield(fight.Add(ETeam.Player, EUnitId.Ice_1), 1).Deal()),
        [ShieldPower] = t =>
        {
            t.Leaves(Attacking, DamageDealt);
            t.Changes("Value0", Attacking, fight => fight.Shield(fight.Hero, 1).Deal());
        },
        [UmbrellaShield] = t =>
        {
            t.Leaves(Defending, DamageTaken);
            t.Changes("OneMinusValue0", Defending with { Foe = EUnitId.Fire_2 }, DamageTaken, times: -1);
        },
        [ExtractShield] = t =>
        {
            var fight = t.With(Attacking);
            var dealt = fight.Deal();
            Near(t["Value0"], fight.HeroStat.Shield / dealt);
        },
    };

    /// <summary>
    /// Level 21 lies 20 above the first level, so a Value0 of 0.02 must lift health or power to 1.4
    /// times the base.
    /// </summary>
    private static Dictionary<Enum, Action<Trial>> Proficiencies() => new()
    {
        [EProfAbilityId.BaseHealth] = t => Near(1 + 20 * t["Value0"], AtLevel21(t).MaxHealth / (float)Trial.Health),
        [EProfAbilityId.BasePower] = t => Near(1 + 20 * t["Value0"], AtLevel21(t).Power / Power),
        [EProfAbilityId.MovementSpeed] = t => t.Changes("Value0", Apart, WalkingSpeed),
        [EProfAbilityId.ActionSpeed] = t => t.Changes("Value0", Apart, AttackSpeed),
    };

    /// <summary>At the end of its range, the attack hits so many of three foes who stand together.</summary>
    private static void Strikes(Trial t, int foes, bool air)
    {
        var unit = t.Design.UnitSpecs[t.Owner];
        var gap = t.Design.AbilitySpecs[unit.Abilities[0].Id].Action.Range - 0.05f;
        var fight = t.With(Attacking with { Gap = gap });
        // Gap runs between edges, so half of both diameters is added to get the distance of the
        // centres. With a range of 2 and diameters of 1, the foes stand at 2.95, 2.96 and 2.97,
        // and their gaps all stay below 2; how many are hurt then depends on the attack, not on
        // its reach.
        var x = gap + (unit.CollisionDiameter + t.Design.UnitSpecs[EUnitId.Fire_1].CollisionDiameter) / 2;
        fight.Add(ETeam.Enemy, EUnitId.Fire_1, x + 0.01f);
        fight.Add(ETeam.Enemy, EUnitId.Fire_1, x + 0.02f);

        Near(t["Value0"], fight.Deal(times: 2));
        Assert.Equal(foes, fight.Living(ETeam.Enemy).Count(foe => fight.Stat(foe).LostHp > 0));
        t.Changes("Value1", Attacking, AttackSpeed);

        var sky = t.With(Attacking with { Foe = EUnitId.Fire_5 });
        // Three seconds against Fire_5 must cost it health exactly when air is true, so an attack
        // marked as ground only fails if it hits.
        Assert.Equal(air, sky.Wait(3).Stat(sky.Foe).LostHp > 0);
    }

    private static void BossStrikes(Trial t)
    {
        Strikes(t, foes: 3, air: false);
        Assert.True(t.With(Defending with { Foe = EUnitId.Fire_2 }).Take() < Power);
    }

    private static Fight Outnumber(Fight fight, ETeam team)
    {
        fight.Add(team == ETeam.Player ? ETeam.Enemy : ETeam.Player, EUnitId.Fire_1, x: 20);
        return fight;
    }

    private static Fight AfterHits(Fight fight, int hits)
    {
        fight.Take(hits);
        return fight;
    }

    /// <summary>
    /// Waits a moment after setting the level, so that the battle can work it into the stats before
    /// they are read.
    /// </summary>
    private static UnitStat AtLevel21(Trial t)
    {
        var fight = t.With(Apart);
        fight.Stat(fight.Hero).Level = 21;
        return fight.Wait(0.1f).HeroStat;
    }
}
