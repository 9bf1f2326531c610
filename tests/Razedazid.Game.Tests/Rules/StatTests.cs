/*
 * Checks how UnitStat and GlobalStatECS take up changes and what ResetDynamic leaves of them. The
 * trigger passed with a change decides how long a modifier lasts: those made under Always are gone
 * after a reset, while those made under an event such as Kill remain. The tests apply changes
 * directly to the structs, read the computed totals, reset, and read again.
 */
namespace Razedazid.Game.Tests.Rules;

public sealed class StatTests : RulesTest
{
    [Fact]
    public void Per_step_modifiers_are_cleared_and_event_modifiers_stay()
    {
        var stat = new UnitStat { Level = 5, PowerBase = 10, MaxHealthBase = 100 };
        // Level 5 adds 40 percent to both bases: 10 becomes 14 and 100 becomes 140.
        Assert.Equal((14f, 140), (stat.Power, stat.MaxHealth));

        stat.ChangeUnitStat(ETriggerType.Always, EVariable.AdditionalBasePowerRatePerLevel, 0.25f, EOperation.Add);
        stat.ChangeUnitStat(ETriggerType.Always, EVariable.AdditionalPowerRate, 0.5f, EOperation.Add);
        stat.ChangeUnitStat(ETriggerType.Kill, EVariable.AdditionalPower, 3, EOperation.Add);
        stat.ChangeUnitStat(ETriggerType.Kill, EVariable.AdditionalActionRangeRate, 3, EOperation.Add);
        stat.ChangeUnitStat(ETriggerType.Spawn, EVariable.AdditionalShieldRate, 0.5f, EOperation.Add);
        // The event rate of 0.5 given just before raises this gain from 10 to 15. The shield is an
        // amount and not a modifier, so it outlasts the reset despite its Always trigger.
        stat.ChangeUnitStat(ETriggerType.Always, EVariable.Shield, 10, EOperation.Add);
        Assert.Equal(33, stat.Power);

        stat.ResetDynamic();
        // Power is 14 plus the 3 from Kill, as both Always rates are gone. The range rate reads 0
        // although it came with Kill.
        Assert.Equal((17f, 15f, 0f), (stat.Power, stat.Shield, stat.AdditionalActionRangeRateAcc));
    }

    [Fact]
    public void Counters_drive_the_state_flags_and_only_the_enhancement_flag_survives_a_reset()
    {
        var stat = default(UnitStat);

        // The result tells whether the state flag changed: setting 2 raises it, going down to 1
        // keeps it, and reaching 0 drops it.
        Assert.True(stat.ChangeUnitStat(ETriggerType.Always, EVariable.Incapacitated, 2, EOperation.Set));
        Assert.False(stat.ChangeUnitStat(ETriggerType.Always, EVariable.Incapacitated, 1, EOperation.Subtract));
        Assert.True(stat.ChangeUnitStat(ETriggerType.Always, EVariable.Incapacitated, 1, EOperation.Subtract));

        stat.ChangeUnitStat(ETriggerType.Always, EVariable.Invincible, 1, EOperation.Add);
        stat.ChangeUnitStat(ETriggerType.Always, EVariable.GeneralEnhancement, 1, EOperation.Add);
        stat.ResetDynamic();
        // The enhancement's counter is back at 0 while its flag stays; the Invincible flag is
        // gone.
        Assert.Equal((EUnitState.GeneralEnhancement, (short)0), (stat.unitState, stat.GeneralEnhancement));
    }

    [Fact]
    public void Production_combines_levels_with_both_kinds_of_modifier()
    {
        var stat = new GlobalStatECS { ProductionBaseR = 1, ProductionLevelR = 100, ProductionBaseB = 1 };

        stat.ChangeGlobalStat(ETriggerType.Always, Variable(EVariable.AdditionalProduction, EElement.R), 2, EOperation.Add);
        // This change names no element, and neither total below shows any of its 50.
        stat.ChangeGlobalStat(ETriggerType.Kill, Variable(EVariable.AdditionalProduction), 50, EOperation.Add);
        stat.ChangeGlobalStat(ETriggerType.None, Variable(EVariable.AdditionalProductionRate), 0.5f, EOperation.Add);
        stat.ChangeGlobalStat(ETriggerType.Kill, Variable(EVariable.AdditionalProductionRate, EElement.B), 1, EOperation.Add);
        // Level 100 doubles the red base to 2, so red is (2 + 2) * 1.5 = 6. Blue sums both rates:
        // 1 * (1 + 0.5 + 1) = 2.5.
        Assert.Equal((6f, 2.5f), (stat.ProductionR, stat.ProductionB));

        stat.ResetDynamic();
        // The rate given under None is cleared like one under Always, leaving red 2 and blue 1 *
        // (1 + 1) = 2.
        Assert.Equal((2f, 2f), (stat.ProductionR, stat.ProductionB));
    }

    [Theory]
    [InlineData(EVariable.Element, 5.1f, 5, 0)]
    [InlineData(EVariable.Element, 5.2f, 0, 5)]
    [InlineData(EVariable.Element, 5.1015625f, 0, 0)]
    [InlineData(EVariable.Element, -2.9f, -3, 0)]
    [InlineData(EVariable.ElementCount, 5.1f, 0, 0)]
    public void Only_the_Element_variable_finds_its_pool_in_the_first_decimal(
        EVariable variable, float value, float red, float blue)
    {
        var stat = default(GlobalStatECS);

        // The value is split into a whole amount and a fraction that picks the pool, .1 for red
        // and .2 for blue. The whole part is rounded down, so -2.9 is -3 plus .1 and takes 3 from
        // red. A fraction of .1015625 is not close enough to .1 and changes neither pool.
        stat.ChangeGlobalStat(ETriggerType.Dead, Variable(variable), value, EOperation.Add);

        Assert.Equal((red, blue), (stat.ElementR, stat.ElementB));
    }

    [Theory]
    [InlineData(EOperation.Add, 2.9f, 5)]
    [InlineData(EOperation.Multiply, 1.5f, 3)]
    [InlineData(EOperation.Divide, 2, 1)]
    public void Rewards_change_by_whole_values(EOperation operation, float value, int expected)
    {
        var stat = new GlobalStatECS { EtherElementReward = 3 };

        // The operand loses its decimals before it is applied: 3 * 1.5 is worked out as 3 * 1 = 3,
        // not as 4.5 cut to 4.
        stat.ChangeGlobalStat(ETriggerType.Kill, Variable(EVariable.EtherElement), value, operation);

        Assert.Equal(expected, stat.EtherElementReward);
    }

    [Fact]
    public void Faulty_effects_are_logged_and_change_nothing()
    {
        var unit = new UnitStat { Shield = 5 };
        var global = default(GlobalStatECS);

        unit.ChangeUnitStat(ETriggerType.Always | ETriggerType.Switch, EVariable.Shield, 1, EOperation.Add);
        global.ChangeGlobalStat(ETriggerType.Always | ETriggerType.Hit, Variable(EVariable.Key), 1, EOperation.Add);
        // Negative zero equals zero, so it must be caught as a division by zero too.
        unit.ChangeUnitStat(ETriggerType.UnitAction, EVariable.Shield, -0f, EOperation.Divide);

        Assert.Equal((5f, 0), (unit.Shield, global.KeyReward));
        Assert.Equal(
            ["Multiple Trigger Type Error", "Multiple Trigger Type Error", "\"Division by zero is not allowed.\""],
            Logged(LogLevel.Error));
    }

    private static VariableValue Variable(EVariable variable, EElement element = EElement.None) =>
        new() { TargetType = ETargetType.Global, Variable = variable, ElementId = element };
}
