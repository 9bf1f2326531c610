/*
 * Pins down the edge behaviour of the value types that effects are built from: define lists,
 * condition groups, effects, triggers, operations and spawn values. The tests mostly parse a short
 * define string or build a default value, change it through the type's own methods and read it
 * back without a battle world. The last test guards a property of the types themselves, namely
 * that battle records contain no heap references.
 */
using System.Runtime.CompilerServices;

namespace Razedazid.Game.Tests.Rules;

public sealed class EffectModelTests : RulesTest
{
    [Fact]
    public void A_list_answers_for_all_four_slots_but_runs_only_those_it_counts()
    {
        var list = Defines("Hit: Global.Key += 1", "Always: Global.Key += 1");
        // Filling slot 2 does not raise DefineCount, which stays at the two parsed defines. The
        // queries for output variables and triggers look at the slot all the same.
        list.SetDefine(2, Defines("Kill: Self.Shield += 1").Define1);
        // Index 7 is outside the four slots and is ignored without an error, which is why
        // RelicFragment and Dead are not found below. Reading outside the range, as GetDefine(4)
        // does, throws instead.
        list.SetDefine(7, Defines("Dead: Global.RelicFragment += 1").Define1);

        Assert.Equal(2, list.DefineCount);
        Assert.True(list.HasOutputVariable(EVariable.Shield));
        Assert.False(list.HasOutputVariable(EVariable.RelicFragment));
        Assert.True(list.CheckTriggerType(ETriggerType.Kill));
        Assert.False(list.CheckTriggerType(ETriggerType.Dead));
        Assert.False(list.NeedUnitInfo());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetDefine(4));
    }

    /// <summary>
    /// Both queries look into the sub-groups, even though running a define does not evaluate them.
    /// A condition placed there therefore still marks the group as depending on a unit.
    /// </summary>
    [Fact]
    public void A_condition_in_a_sub_group_counts_as_a_condition_on_a_unit()
    {
        var group = default(EffectConditionGroupL1);
        Assert.False(group.hasCondition || group.hasUnitCondition());

        group.SubGroup2.Conditions.Add(new EffectCondition { Rv = new ReferenceValue { TargetType = ETargetType.Self } });

        Assert.True(group.hasCondition && group.hasUnitCondition());
    }

    /// <summary>
    /// Unlike a define list, which throws on a bad read index, a define falls back to its first
    /// effect. Index 7 reads Shield, and the write to 7 must leave both Shield and Key untouched.
    /// </summary>
    [Fact]
    public void An_effect_index_out_of_range_reads_the_first_and_writes_nothing()
    {
        var define = Defines("Hit: Self.Shield += 1; Global.Key += 1").Define1;

        define.SetEffect(7, default);

        Assert.Equal(EVariable.Shield, define.GetEffect(7).Vv.Variable);
        Assert.Equal(EVariable.Key, define.GetEffect(1).Vv.Variable);
    }

    /// <summary>
    /// The 0x10000 bit is masked off before counting, so combined with Hit it leaves one trigger
    /// and the answer is false. UnitAction alone is a single bit, and None has no bits at all.
    /// </summary>
    [Theory]
    [InlineData(ETriggerType.None, false)]
    [InlineData(ETriggerType.UnitAction, false)]
    [InlineData(ETriggerType.Always | ETriggerType.Switch, true)]
    [InlineData(ETriggerType.UnitAction | ETriggerType.Hit, true)]
    [InlineData((ETriggerType)0x10000 | ETriggerType.Hit, false)]
    public void Only_the_low_sixteen_bits_count_as_triggers(ETriggerType trigger, bool several) =>
        Assert.Equal(several, RazedazidUtil.HasMultipleBitsSet(trigger));

    /// <summary>
    /// Starting from 5 with an operand of 2: None keeps 5, Set takes 2, Subtract gives 3 and Divide
    /// gives 2.5 without integer rounding.
    /// </summary>
    [Theory]
    [InlineData(EOperation.None, 5)]
    [InlineData(EOperation.Set, 2)]
    [InlineData(EOperation.Subtract, 3)]
    [InlineData(EOperation.Divide, 2.5f)]
    public void An_operation_combines_the_old_value_with_the_new(EOperation operation, float expected) =>
        Assert.Equal(expected, RazedazidUtil.Apply(operation, 5, 2));

    /// <summary>
    /// The parameter name "op" is part of the check, so renaming that parameter breaks this test.
    /// </summary>
    [Fact]
    public void An_unknown_operation_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>("op", () => RazedazidUtil.Apply((EOperation)9, 5, 2));

    /// <summary>
    /// A null source gives unit None and formulas that evaluate to 0 instead of failing. Otherwise
    /// the texts are parsed as formulas, so "2*3" becomes level 6.
    /// </summary>
    [Fact]
    public void A_spawn_value_reads_its_level_and_count_as_plain_formulas()
    {
        var empty = new SpawnValue(null);
        var read = new SpawnValue(new SpawnValue.Deserializer(EUnitId.Fire_2, "2*3", "4"));

        Assert.Equal((EUnitId.None, 0f, 0f), (empty.UnitId, empty.Level.GetGlobalValue(default), empty.Num.GetGlobalValue(default)));
        Assert.Equal((EUnitId.Fire_2, 6f, 4f), (read.UnitId, read.Level.GetGlobalValue(default), read.Num.GetGlobalValue(default)));
    }

    // Battle jobs copy these freely and keep them in dense arrays, so none may hold a reference to the heap.
    [Theory]
    [InlineData(typeof(UnitSpec))]
    [InlineData(typeof(AbilitySpec))]
    [InlineData(typeof(ProfAbilitySpec))]
    [InlineData(typeof(RelicSpec))]
    [InlineData(typeof(RuneSpec))]
    [InlineData(typeof(PenaltySpec))]
    [InlineData(typeof(BuffSpec))]
    [InlineData(typeof(ActionEventSpec))]
    [InlineData(typeof(SpawnValue))]
    [InlineData(typeof(UnitItem))]
    [InlineData(typeof(RelicItem))]
    [InlineData(typeof(Buff))]
    [InlineData(typeof(UnitStat))]
    [InlineData(typeof(GlobalStatECS))]
    [InlineData(typeof(GlobalSettingECS))]
    [InlineData(typeof(SpawnStatECS))]
    [InlineData(typeof(EcsCountData))]
    [InlineData(typeof(SpawnRequest))]
    [InlineData(typeof(ActionEventBox))]
    [InlineData(typeof(Target))]
    public void A_record_of_the_battle_world_is_a_plain_value(Type record)
    {
        // The method is generic and the record type is known only at run time, so it has to be
        // closed over that type by reflection. It also looks inside nested structs, so a string or
        // array field at any depth makes it return true.
        var holdsReferences = typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!
            .MakeGenericMethod(record);

        Assert.False((bool)holdsReferences.Invoke(null, null)!);
    }
}
