/*
 * Checks which effect sources answer a trigger, in which order, and what each records about having
 * run. Raise sends a trigger through the acting unit's sources, while CalcGlobalEcs runs the pass
 * that has no unit. GiveEverySource sets up one source of each kind, and the defines write their
 * traces into stats such as Shield or Key, from which the tests read back what ran. Changes to
 * relics in mid-battle go through RefreshItems before the next trigger.
 */
namespace Razedazid.Game.Tests.Rules;

public sealed class TriggerDispatchTests : EffectWorldTest
{
    [Theory]
    [InlineData(ETeam.Player, ETriggerType.Hit, 123456)]
    [InlineData(ETeam.Player, ETriggerType.Always, 123456)]
    [InlineData(ETeam.Enemy, ETriggerType.Kill, 456)]
    public void A_trigger_reaches_runes_curses_relics_abilities_proficiency_and_buffs_in_turn(
        ETeam team, ETriggerType trigger, int order)
    {
        // Each source shifts the shield one decimal place and adds its own digit, so the final
        // number spells the order of execution. An enemy's 456 means that runes, curses and relics
        // were passed over.
        GiveEverySource(source => $"{trigger}: Self.Shield *= 10; Self.Shield += {source}");
        Units = Units with { selfUnit = Units.selfUnit with { Team = team } };

        // No define listens to Dead, so this must leave no digit behind.
        Raise(ETriggerType.Dead);
        Raise(trigger);

        Assert.Equal(order, Self.Shield);
    }

    [Theory]
    [InlineData(1, 32, 0)]
    [InlineData(2, 3, 0)]
    [InlineData(3, 3, 2)]
    [InlineData(4, 0, 4)]
    [InlineData(5, 0, 5)]
    [InlineData(6, 1, 0)]
    public void Each_source_has_its_own_strength_and_level(int source, float n, float level)
    {
        const string probe = "Hit: Self.Shield = N; Self.AdditionalPower = This.Level; Self.HitDamageMultiplier = Damage";
        // Only the source under test carries the probe; the others touch nothing that is asserted.
        GiveEverySource(each => each == source ? probe : "Hit: Global.Key += 1");

        Raise(ETriggerType.Hit, damage: 7);

        Assert.Equal((n, level, 7f), (Self.Shield, Self.AdditionalPowerAcc, Self.HitDamageMultiplier));
    }

    [Fact]
    public void The_global_pass_runs_every_item_that_needs_no_unit_and_marks_none()
    {
        GiveRelic(ERelicId.Potato, onUnit: false, "Spawn: Global.Key += 1");
        GiveRelic(
            ERelicId.LifeStone,
            onUnit: true,
            "Spawn: Global.Key += 10; Spawner.SpawnCount += N; Spawner.IgnoreCost = true");
        // One define that refers to Self keeps the whole relic out of the global pass, including
        // its Spawn define, which needs no unit.
        GiveRelic(ERelicId.MoveStone, onUnit: true, "Spawn: Global.Key += 100", "Hit: Self.Shield += 1");

        Evaluator.CalcGlobalEcs(Commands, ETriggerType.Spawn);
        // The key count is 1 + 10 without the 100, and the spawn count equals the relic's N of 3.
        Assert.Equal((11, (short)3, true), (Env.GlobalStat.KeyReward, Env.SpawnStat.SpawnCount, Env.SpawnStat.IgnoreCost));
        Assert.Equal([1f], Env.RelicItems[1].lastActivationTime);

        Raise(ETriggerType.Spawn);
        // The unit's pass adds 10 + 100 to the 11; the relic with onUnit false does not run again.
        Assert.Equal(121, Env.GlobalStat.KeyReward);
        // Times are kept per define: Spawn is stamped with the combat time 10, while Hit keeps its
        // starting value 1.
        Assert.Equal([10f, 1f], Env.RelicItems[2].lastActivationTime);
    }

    [Fact]
    public void A_relic_gained_during_the_battle_answers_from_the_next_step()
    {
        Raise(ETriggerType.Hit);
        GiveRelic(ERelicId.Potato, onUnit: true, "Hit: if This.LastActivationTime < Global.ElapsedCombatTime-5; Global.Key += 1");

        Evaluator.RefreshItems();
        // The new relic's time 1 is below 10 - 5, so it fires and is stamped 10. The second Raise
        // then compares 10 with 5 and fails, leaving one key.
        Raise(ETriggerType.Hit);
        Raise(ETriggerType.Hit);

        Assert.Equal(1, Env.GlobalStat.KeyReward);
    }

    [Theory]
    [InlineData(0, 0, "Hit: Self.Shield += 1")]
    [InlineData(1, 3, "Hit: Self.Shield += 1")]
    [InlineData(1, 1, "Always: Self.Shield += 1")]
    [InlineData(1, 3, "Always: Self.Shield += 1", "Always: Self.Shield += 1")]
    [InlineData(1, 0, "Hit: if Self.Shield > 0; Self.Shield += 1")]
    [InlineData(1, 33, "Hit: This.ActionEvent += 10")]
    public void An_ability_counts_every_event_but_a_standing_effect_only_once(int level, int activations, params string[] defines)
    {
        GiveAbility(EAbilityId.Dash, level, defines);

        for (var i = 0; i < 3; i++)
        {
            // Both flags go out in one call, three times over. A Hit define thus counts 3, a lone
            // Always define 1, and two Always defines on one ability 3. With This.ActionEvent +=
            // 10 each run counts 1 + 10, which makes 33.
            Raise(ETriggerType.Always | ETriggerType.Hit);
        }

        var ability = Env.Abilities[Units.self][0];
        // The effect request follows the count: it is set exactly when something was activated.
        Assert.Equal((activations, activations > 0), (ability.activationCount, ability.fxRequest));
    }

    [Fact]
    public void The_buff_walk_neither_skips_nor_gains_buffs_that_its_effects_remove_or_add()
    {
        Env.BuffSpecs[(int)EBuffId.Flame].Defines = Defines("Always: Self.Shield += 100");
        GiveBuff(EBuffId.Burn, "Always: Self.Buff.Burn = 0; Self.Buff.Flame += 1");
        GiveBuff(EBuffId.Cold, "Hit: Self.Shield = 0", "Always: Self.Shield += This.LastActivationTime");

        Raise(ETriggerType.Always);

        // Cold ran although Burn removed itself ahead of it, and the newly added Flame did not, or
        // its 100 would show. The 4 also proves that an effect reads the last activation time
        // before the new stamp of 10 is written.
        Assert.Equal(4, Self.Shield);
        Assert.Equal([EBuffId.Cold, EBuffId.Flame], Buffs.ToArray().Select(buff => buff.id));
        Assert.Equal([4f, 10f], Buffs[0].lastActivationTime);
        Assert.Equal([0, 1], Buffs[0].activationCount);
    }

    [Fact]
    public void Evaluating_allocates_nothing()
    {
        GiveEverySource(_ => "Hit: if Global.Random < 2 and Target.Buff.Cold >= 0; Self.Shield += N; Target.Buff.Cold += 1; "
            + "Self.ActionEvent.FlameDamage = Self.Power");
        // A full unmeasured round comes first, so that one-time costs such as JIT compilation stay
        // out of the measurement.
        Step();
        var before = GC.GetAllocatedBytesForCurrentThread();

        Evaluator.RefreshItems();
        Raise(ETriggerType.Hit);
        Evaluator.CalcGlobalEcs(Commands, ETriggerType.Hit);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two raises times six sources make 12, which proves that the effects really ran and the
        // zero above is not that of an idle pass.
        Assert.Equal(12, RazedazidUtil.GetBuffCount(Env.Buffs[Units.target], EBuffId.Cold));

        void Step()
        {
            Raise(ETriggerType.Hit);
            Commands.Playback();
        }
    }

    /// <summary>Gives the acting unit one source of each kind, numbered in the order in which they should run.</summary>
    private void GiveEverySource(Func<int, string> define)
    {
        // Sources are added in reverse order, so a correct run cannot come from the order of
        // insertion. The levels 2 to 5 differ, which exposes a level taken from the wrong source.
        GiveBuff(EBuffId.Burn, define(6));
        Env.ProfAbilitySpecs[1].Defines = Defines(define(5));
        Env.ProfAbilities[Units.self].Add(new ProfAbility((EProfAbilityId)1, level: 5));
        GiveAbility(EAbilityId.Dash, level: 4, define(4));
        GiveRelic(ERelicId.Potato, onUnit: true, define(3));
        Env.PenaltySpecs[1] = new PenaltySpec { OnUnit = true, N = 1, Defines = Defines(define(2)) };
        Env.PenaltyItems.Add(new PenaltyItem((EPenaltyId)1, level: 3));
        Env.RuneSpecs[1] = new RuneSpec { OnUnit = true, N = 1, Defines = Defines(define(1)) };
        Env.RuneItems.Add(new RuneItem(((ERuneId)1, ERarityGrade.Legendary), level: 2));
    }
}
