/*
 * Checks how define strings behave when the evaluator runs them against a small live battle world.
 * A test first adjusts the fixture's Env, Self, Units or action event specs, then usually calls
 * Run, which raises a Hit and returns a mask with one bit for each define that activated. Stat
 * changes can be read straight after Run, whereas a damage area is only recorded in Commands and
 * has to be played back before it can be found.
 */
namespace Razedazid.Game.Tests.Rules;

public sealed class DefineRunnerTests : EffectWorldTest
{
    /// <summary>
    /// Combat time is 12-2=10, so a last loss at 3 gives a NoHpLossDuration of 7. Dead allies since
    /// spawn are 4-1=3 for the player unit and 6-0=6 for the enemy, hence -3. A bare Level reads 0
    /// here although This.Level reads 6, while a bare N does read 3. The flame event is 0 as a
    /// value, yet a condition can compare it with 1.
    /// </summary>
    [Theory]
    [InlineData("10/4-N", -0.5f)]
    [InlineData("This.Level/2", 3)]
    [InlineData("Level/2", 0)]
    [InlineData("This.SaturationCurve", 75)]
    [InlineData("This.LastActivationTime+Self.LastActivationTime.Burn", 0)]
    [InlineData("2 x Self.UnitCost", 10.4f)]
    [InlineData("Self.MaxHealth+Target.Power", 110)]
    [InlineData("Self.DistanceFromTarget", 7)]
    [InlineData("Target.DistanceFromEnemyTower", 17)]
    [InlineData("Self.Attributes.Blue+Target.Attributes.Blue", 1)]
    [InlineData("Self.IsIced-Target.IsIced", 1)]
    [InlineData("Self.LastActivationTime.Cold", 4)]
    [InlineData("Self.NoHpLossDuration", 7)]
    [InlineData("Self.AllyDeadUnitCountAfterSpawn-Target.AllyDeadUnitCountAfterSpawn", -3)]
    [InlineData("Global.NumOfAlliesHaveShield", 2)]
    [InlineData("Global.ExcessEnemyUnitCount", 5)]
    [InlineData("Global.PlayerLiveUnitAttributeCount.Red+Global.RemainingUnitCost.B", 0)]
    [InlineData("Event.ActionEventId.FlameDamage", 0)]
    public void Formulas_read_the_live_battle(string formula, float expected)
    {
        Env.CountData = new EcsCountData { playerLiveShieldUnitCount = 3, enemyLiveShieldUnitCount = 1, enemyLiveUnitCount = 5 };
        Env.GlobalStat.EnemyTowerPosition = new Vector3(0, 6, 8);
        (Env.GlobalStat.PlayerDeadUnitCount, Env.GlobalStat.EnemyDeadUnitCount) = (4, 6);
        (Self.LastHpLossTime, Self.AllyDeadUnitCountAtSpawn) = (3, 1);
        // The Cold buff on the acting unit is what makes Self.IsIced 1, and its activation time of
        // 4 is what Self.LastActivationTime.Cold returns.
        GiveBuff(EBuffId.Cold, "Kill:");

        Run($"Hit: Self.Shield = {formula}");

        Assert.Equal(expected, Self.Shield);
    }

    /// <summary>
    /// Bit 0 of the mask is the first define. A None trigger fires on the Hit too, a define without
    /// effects never sets its bit, and a later define already sees the Shield that an earlier one
    /// raised.
    /// </summary>
    [Theory]
    [InlineData(0b11, "None: Global.Key += 1", "Hit, Kill: Self.Buff.Burn += 1", "Kill: Global.Key += 1")]
    [InlineData(0b00, "Hit: if This.N == 3")]
    [InlineData(0b01, "Hit: if Event.ActionEventId.FlameDamage == 1; Global.Key += 1")]
    [InlineData(0b11, "Hit: Self.Shield += 1", "Hit: if Self.Shield > 0; Global.Key += 1")]
    [InlineData(
        0b10,
        "Hit: if Target.Shield == 0 and This.N == 3; Global.Key += 1",
        "Hit: if Target.Shield == 0 or This.N == 3; Global.Key += 1")]
    public void Defines_fire_by_trigger_and_conditions_and_a_missing_target_meets_none(int activation, params string[] defines)
    {
        // Units still carries the handle of the destroyed entity. Target.Shield == 0 then counts
        // as unmet rather than as zero, so the "and" define fails and the "or" define passes
        // through This.N == 3.
        Entities.Destroy(Units.target);

        Assert.Equal(activation, Run(defines));
    }

    /// <summary>
    /// The single condition sits in the sub-group, so the group's own list is empty. An empty And
    /// holds and an empty Or does not, which gives masks 1 and 0 whatever the sub-group contains.
    /// </summary>
    [Theory]
    [InlineData(ELogicalOperator.And, 1)]
    [InlineData(ELogicalOperator.Or, 0)]
    public void Sub_groups_are_not_evaluated(ELogicalOperator operation, int activation)
    {
        var defines = Defines("Hit: Global.Key += 1");
        defines.Define1.Conditions.Operation = operation;
        defines.Define1.Conditions.SubGroup1.Conditions.Add(default);

        Assert.Equal(activation, Evaluator.CalcDefinesEcs(Commands, defines, default, ETriggerType.Hit, Units));
    }

    [Fact]
    public void Random_is_drawn_for_every_condition_but_not_for_an_effect_without_a_subject()
    {
        // Taken before Run so that it can replay the same sequence of draws from the same state.
        var expected = Env.Random;
        Entities.Destroy(Units.target);

        Run("Hit: if This.N == 3 or Global.Random < 0; "
            + "Target.Shield += Global.Random; Self.Shield = Global.Random-Global.Random");

        // This discards the draw made by the condition, which happens even though This.N == 3 has
        // already satisfied the "or". The skipped Target effect draws nothing, so the next two
        // numbers belong to Self.Shield, and equal states at the end prove that three were drawn
        // in total.
        expected.NextFloat();
        Assert.Equal(expected.NextFloat() - expected.NextFloat(), Self.Shield);
        Assert.Equal(expected.State, Env.Random.State);
    }

    /// <summary>
    /// Counts drop their fraction (2.7 gives 2) and stay within 0 and 32767. Setting -1 on a
    /// missing buff still creates one with count 0, while 2-3 removes the existing one. The icons
    /// refresh when a buff appears or disappears, not when its count merely changes.
    /// </summary>
    [Theory]
    [InlineData(null, false, "-= 1")]
    [InlineData(2, true, "+= 2.7")]
    [InlineData(0, true, "= -1")]
    [InlineData(2, false, "+= 3", "-= 1")]
    [InlineData(null, true, "+= 2", "-= 3")]
    [InlineData(32767, false, "+= 30000", "+= 30000")]
    public void A_buff_comes_and_goes_with_its_count_and_refreshes_the_icons(int? count, bool refreshed, params string[] changes)
    {
        foreach (var change in changes)
        {
            // Cleared before each change, so the final check reports on the last change alone.
            Entities.SetEnabled<UnitStateUpdate>(Units.self, false);
            Run($"Hit: Self.Buff.Invincible {change}");
            Commands.Playback();
        }

        Assert.Equal(count, Buffs.IsEmpty ? null : Buffs[0].count);
        Assert.Equal(refreshed, Entities.IsEnabled<UnitStateUpdate>(Units.self));
    }

    [Fact]
    public void Towers_take_no_buffs_and_buff_damage_rates_stay_with_the_acting_unit()
    {
        // A target without unit data stands for a tower here; the entity itself remains.
        Units = Units with { targetUnit = default };

        Run("Hit: Target.Buff.Burn += 1; Target.AdditionalBuffDamageRate.Burn -= 1; Self.AdditionalBuffDamageRate.Burn *= 3");

        Assert.True(Env.Buffs[Units.target].IsEmpty);
        // Both rate effects land on the acting unit, in order: 0-1=-1, then -1*3=-3. Had the first
        // gone to the target, the result would be 0.
        Assert.Equal(-3, RazedazidUtil.GetValue(Env.BuffDamageAddRates[Units.self], EBuffId.Burn));
    }

    /// <summary>
    /// Forward is -Z and right is +X while unrotated. Pivot x 0 moves the rectangle half its width
    /// of 4 to the right, and the offset moves it 1 forward. On the target, unrotated, that is
    /// (5+2, -1). On the acting unit, turned towards the target at +X, right becomes +Z and the
    /// result is (1, 2). The circle ignores size, pivot and offset.
    /// </summary>
    [Theory]
    [InlineData(EActionPoint.Target, EAreaType.Circle, 5, 0)]
    [InlineData(EActionPoint.Target, EAreaType.Rectangle, 7, -1)]
    [InlineData(EActionPoint.Self, EAreaType.Rectangle, 1, 2)]
    public void A_damage_area_faces_the_target_or_else_the_way_its_source_does(
        EActionPoint eventOn, EAreaType shape, float x, float z)
    {
        Env.ActionEventSpecs[(int)EActionEventId.FlameDamage] = new ActionEventSpec
        {
            EventOn = eventOn,
            TargetSelectionOption = new() { Type = shape, RectSize = new(4, 2), Pivot = new(0, 0.5f), Offset = new(0, 1) },
        };

        Run("Hit: Self.ActionEvent.FlameDamage = 1");

        Assert.Equal(
            0,
            Vector3.Distance(new Vector3(x, 0, z), Entities.Get<LocalTransform>(PlayedBackArea()).Position),
            precision: 4);
    }

    /// <summary>
    /// Damage is 4*(1+0.5)=6. A value of 0 still creates an area, and a spec aimed at Self records
    /// the acting unit as its target. The creation time of 10 is combat time, not the raw elapsed
    /// 12.
    /// </summary>
    [Theory]
    [InlineData("4", ETargetType.Enemy, 6)]
    [InlineData("0", ETargetType.Self, 0)]
    public void A_damage_area_records_its_damage_and_where_it_came_from(string value, ETargetType aimedAt, float damage)
    {
        Env.ActionEventSpecs[(int)EActionEventId.FlameDamage] = new ActionEventSpec { TargetType = aimedAt, MaxHitCount = 3 };
        Self.AdditionalAttackRate = 0.5f;

        Run($"Hit: Self.ActionEvent.FlameDamage = {value}");

        var area = PlayedBackArea();
        var box = Entities.Get<ActionEventBox>(area);
        Assert.Equal((damage, aimedAt == ETargetType.Self ? Units.self : Units.target), (box.Damage, box.UnitEnv.target));
        Assert.True(box is { CreationTime: 10, MaxHitCount: 3 });
        Assert.Equal((EAbilityId.Dash, ETriggerType.Hit), (box.SourceAbilityId, box.SourceTriggerType));
        Assert.Equal((true, false), (Entities.IsEnabled<VfxLoop>(area), Entities.IsEnabled<VfxEnd>(area)));
    }

    /// <summary>
    /// Plays back the recorded commands, since the area does not exist as an entity before that,
    /// and fails unless exactly one area is found.
    /// </summary>
    private Entity PlayedBackArea()
    {
        Commands.Playback();
        return Assert.Single(Entities.Query().With<ActionEventBox>().ToArray());
    }
}
