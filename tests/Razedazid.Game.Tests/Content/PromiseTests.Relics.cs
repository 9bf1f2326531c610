/*
 * Tries relics that act in battle, each in a staged duel. Steady bonuses go through Changes and
 * Leaves, which take a duel and a measure and expect a promised number or no change; chance
 * effects go through Happens, which repeats a step on one fight. Where one try would colour the
 * next, the step first resets units, pools or health. OnlyFor, OnlyNear and OnDeploy hold the
 * patterns that several relics share.
 */
using static Razedazid.Game.Rules.ERelicId;
using static Razedazid.Game.Rules.EUnitId;
using static Razedazid.Game.Tests.Content.Duel;
using static Razedazid.Game.Tests.Content.Trial;

namespace Razedazid.Game.Tests.Content;

public sealed partial class PromiseTests
{
    private static Dictionary<Enum, Action<Trial>> Relics() => new()
    {
        [Potato] = t => OnlyFor(t, Fire_2, not: Fire_4, Apart, Health),
        [LifeStone] = t => t.Changes("Value0", Apart, Health),
        [PowerStone] = t => t.Changes("Value0", Attacking, DamageDealt),
        [MoveStone] = t => t.Changes("Value0", Apart, WalkingSpeed),
        [RapidStone] = t => t.Changes("Value0", Apart, AttackSpeed),
        [SupplyStone] = t => t.Changes("Value0", Apart, Production),
        [FireWand] = t =>
            OnlyFor(t, Fire_2, not: Fire_1, Attacking, fight => fight.Deal() + fight.Stacks(fight.Foe, EBuffId.Burn)),
        [LeatherShoes] = t =>
        {
            var fight = t.With(Defending);
            Happens(t["CValue0"], () => fight.Take() == 0);
            // Fire_2 must not dodge at all. One dodge in 50 hits would pull the minimum down to 0,
            // where an average might hardly move.
            t.Leaves(Defending.As(Fire_2), archer => Enumerable.Range(0, 50).Min(_ => archer.Take()));
        },
        [LeatherGloves] = t =>
        {
            OnlyFor(t, Fire_2, not: Fire_1, Attacking, fight => fight.Deal(times: 2));
            // The bonus grows from blow to blow: two blows show Value0, twelve show the ceiling in
            // CValue0. The last check arms the foe as well, and then nothing may build up.
            t.Changes("CValue0", Attacking.As(Fire_2), fight => fight.Deal(times: 12));
            t.Leaves(new Duel(HeroArmed: true, FoeArmed: true).As(Fire_2), fight => fight.Deal(times: 2));
        },
        [SapphireRing] = t => t.Changes("Value0", Apart, ShieldGains),
        [IceArmor] = t =>
        {
            t.Leaves(Defending, DamageTaken);
            t.Changes("OneMinusValue0", Defending, fight => fight.Shield(fight.Hero, 1).Take(), times: -1);
        },
        [PurificationStoneStatue] = t =>
        {
            var fight = t.With(Attacking);
            Happens(t["CValue0"], () =>
            {
                // The burn can cost health on every try, so the hero is healed first; otherwise
                // the losses would add up over the tries.
                fight.Stat(fight.Hero).Health = Trial.Health;
                fight.Give(fight.Hero, EBuffId.Burn, 100).Give(fight.Hero, EBuffId.Cold, 100).Deal();
                return fight.Stacks(fight.Hero, EBuffId.Burn) + fight.Stacks(fight.Hero, EBuffId.Cold) == 0;
            });
        },
        [RainbowMarble] = t => OnDeploy(t, (fight, unit) =>
            fight.Stat(unit) is { Health: > Trial.Health, ActionSpeed: > 1, unitState: EUnitState.GeneralEnhancement }),
        [FlagOfVictory] = t =>
        {
            // The two waits close in on the end of the bonus: it is still there 5.5 seconds after
            // the kill and gone by 6.1.
            t.Changes("Value0", Attacking, fight => fight.Fell(fight.Foe).Wait(5.5f).HeroStat.Power);
            t.Leaves(Attacking, fight => fight.Fell(fight.Foe).Wait(6.1f).HeroStat.Power);
        },
        [HeavyEquipmentSets] = t =>
        {
            OnlyFor(t, Fire_3, not: Fire_1, Apart, Health);
            t.Changes("Value1", Apart.As(Fire_3), WalkingSpeed, times: -1);
        },
        [LightEquipmentSets] = t =>
        {
            OnlyFor(t, Fire_1, not: Fire_3, Apart, AttackSpeed);
            t.Changes("Value1", Apart, WalkingSpeed);
        },
        [RingOfLife] = t => Revives(t, ETeam.Player),
        [GoldenHeart] = t => t.Changes("Value0", Attacking, Ether),
        [ElementPump] = t => Near(1 + t["Value0"], t.With(Apart).Production()),
        [ElementBowl] = t =>
        {
            var pools = t.With(Apart).Wait(1).Global;
            Assert.Equal((t["Value0"], t["Value0"]), (pools.ElementR, pools.ElementB));
        },
        [ExplosionMushroom] = t => Near(t["Value0"], DeathBlast(t) / Power),
        [ElementMesh] = t => OnDeploy(t, (fight, _) => fight.Global.ElementR == t.Design.UnitSpecs[Fire_1].Cost),
        [ElementExtractor] = t =>
        {
            var fight = t.With(Attacking);
            Happens(t["CValue0"], () =>
            {
                // Clears the foes and the gain of the last try, so that the pool can equal the
                // cost of just this one Ice_8.
                fight.Remove(ETeam.Enemy);
                fight.Global.ElementB = 0;
                return fight.Fell(fight.Add(ETeam.Enemy, Ice_8, x: 1)).Global.ElementB == t.Design.UnitSpecs[Ice_8].Cost;
            });
        },
        [RainbowPocket] = t => t.Changes("Value0", Apart, fight => Reinforce(fight, Fire_1, Fire_2).Production(), times: 2),
        [EnergeCore] = t => OnDeploy(t, (fight, _) => fight.Living(ETeam.Player).Length == 2),
        [IceBucket] = t =>
        {
            var fight = t.With(Defending);
            Happens(t["CValue0"], () => Inflicts(fight, EBuffId.Cold, t["Value0"], () => fight.Take()));
        },
        [FlagOfTheDeparture] = t => OnlyNear(t, -Fight.TowerX),
        [FlagOfTheDestination] = t => OnlyNear(t, Fight.TowerX),
        [IceStaff] = t =>
        {
            var fight = t.With(Attacking.As(Ice_2));
            Happens(t["CValue0"], () => Inflicts(fight, EBuffId.Frozen, t["Value0"], () => fight.Deal()));
        },
        [FireJewelry] = t => t.Changes("Value0", Attacking, fight => Reinforce(fight, Fire_2, Ice_1).Deal(), times: 2),
        [IceJewelry] = t => OnlyFor(t, Ice_1, not: Fire_1, Attacking, fight =>
        {
            // The blow must come before the reading, as it triggers the gain. Health and shield
            // are summed, so a gain in either one counts.
            fight.Deal();
            return fight.HeroStat.Health + fight.HeroStat.Shield;
        }),
        [IceFireGloves] = t =>
        {
            t.Leaves(Attacking, DamageDealt);
            t.Changes("Value0", Attacking, fight => fight.Give(fight.Foe, EBuffId.Burn, 1).Deal());
            t.Changes("Value0", Attacking, fight => fight.Give(fight.Foe, EBuffId.Frozen, 1).Deal());
        },
        [BlackBerries] = t =>
        {
            t.Changes("Value0", Attacking, DamageDealt);
            t.Changes("Value1", Defending, DamageTaken);
        },
        [InvincibleArmor] = t =>
        {
            var fight = t.With(Defending).Wait(8);
            // Samples 7.2 seconds in steps of 0.1 and turns the count into seconds: 30 protected
            // samples make 3.0, which passes for a Value0 of 3, as would anything within 0.35 of
            // it.
            var protectedSeconds = Enumerable.Range(0, 72).Count(_ => fight.Wait(0.1f).HeroStat.Invincible > 0) / 10f;
            Assert.Equal(t["Value0"], protectedSeconds, tolerance: 0.35f);
            Assert.Contains(Enumerable.Range(0, 8), _ => fight.Take() == 0);
        },
        [IceFeather] = t =>
        {
            OnlyFor(t, Fire_2, not: Fire_1, Apart, fight => Reach(fight.Wait(19)));
            t.Leaves(Apart.As(Fire_2), fight => Reach(fight.Wait(20.1f)));
        },
    };

    /// <summary>
    /// Both halves are needed: the first fails if the relic does nothing, the second if it also
    /// favours a unit that it should pass over.
    /// </summary>
    private static void OnlyFor(Trial t, EUnitId unit, EUnitId not, Duel duel, Func<Fight, float> measure)
    {
        t.Changes("Value0", duel.As(unit), measure);
        t.Leaves(duel.As(not), measure);
    }

    /// <summary>The distance is between edges, so the hero's centre may be one body further out.</summary>
    private static void OnlyNear(Trial t, float towerX)
    {
        // Math.Sign steps from either tower towards the middle. With a tower at -30 and a CValue0
        // of 5, the hero stands at -25 for the bonus and at -22 without it; the extra 3 makes up
        // for the width of the bodies.
        t.Changes("Value0", Attacking with { X = towerX - Math.Sign(towerX) * t["CValue0"] }, DamageDealt);
        t.Leaves(Attacking with { X = towerX - Math.Sign(towerX) * (t["CValue0"] + 3) }, DamageDealt);
    }

    private static void OnDeploy(Trial t, Func<Fight, Entity, bool> happened)
    {
        var fight = t.With(Apart);
        Happens(t["CValue0"], () =>
        {
            // Each try starts with no allies and an empty pool, so a refund or a second unit can
            // only come from this deployment. The duel's first hero is gone after that, which is
            // why the new unit is handed to the condition.
            fight.Remove(ETeam.Player);
            fight.Global.ElementR = 0;
            return happened(fight, fight.Add(ETeam.Player, Fire_1));
        });
    }

    private static Fight Reinforce(Fight fight, params EUnitId[] allies)
    {
        Array.ForEach(allies, ally => fight.Add(ETeam.Player, ally, x: -20));
        return fight;
    }
}
