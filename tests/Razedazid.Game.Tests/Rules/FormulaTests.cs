/*
 * Checks how value formulas are parsed and what they yield in the lobby, where no battle world
 * exists and values come from a ThisData. Single formulas go through ValueFormula.Parse and
 * GetGlobalValue. Whole define lists go through GetTermValues, which makes the numbers for
 * descriptions, or GetEffectValue, which folds the effects on one variable into a single number.
 */
using System.Globalization;

namespace Razedazid.Game.Tests.Rules;

public sealed class FormulaTests : RulesTest
{
    private static readonly ThisData Context =
        new() { N = 3, Level = 4, ValueParam1 = 0.25f, UnitStat = new() { PowerBase = 7 } };

    /// <summary>
    /// Names ignore case and spaces. A fourth factor is dropped (2*3*4=24), and an unknown name
    /// acts as 1. Constants are held in half precision, where values above 2048 are 2 apart: the
    /// tie 2049 goes up to 2050, where a cast to Half would round to the even 2048. From 65520 on,
    /// a constant becomes infinity.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("-5", -5)]
    [InlineData("-N+2", -1)]
    [InlineData("10/4", 2.5f)]
    [InlineData(" n * Level / 2 ", 6)]
    [InlineData("2*3*4*5", 24)]
    [InlineData("true - False", 1)]
    [InlineData("2*Self.Power", 14)]
    [InlineData("2*Power", 2)]
    [InlineData("2*Nonsense", 2)]
    [InlineData("This.SaturationCurve", 50)]
    [InlineData("0.1", 0.0999755859375f)]
    [InlineData("2.7", 2.69921875f)]
    [InlineData("2049", 2050)]
    [InlineData("2051", 2052)]
    [InlineData("65519", 65504)]
    [InlineData("65520", float.PositiveInfinity)]
    public void Evaluates_in_the_lobby_with_half_precision_constants(string? text, float expected) =>
        Assert.Equal(expected, ValueFormula.Parse(text).GetGlobalValue(Context));

    /// <summary>
    /// The exception does not roll back: the first two terms are already stored, so the formula
    /// evaluates to 1+2=3.
    /// </summary>
    [Fact]
    public void A_third_term_fails_and_keeps_the_first_two()
    {
        var formula = default(ValueFormula);

        var error = Assert.Throws<InvalidOperationException>(() => formula.ParseAndFill("1+2+3", isPercent: false));

        Assert.Equal("Maximum number of ValueTerms reached.", error.Message);
        Assert.Equal(3, formula.GetGlobalValue(default));
    }

    /// <summary>
    /// Numbering runs on across defines, so the second define's effect is Value2. Percentages are
    /// shown times 100 and complemented against 100 (15 and 85), 2.7 loses its fraction, the range
    /// is rounded to one decimal, and the condition's constant appears as CValue0.
    /// </summary>
    [Fact]
    public void Descriptions_number_effects_across_defines_and_show_percentages_whole()
    {
        var defines = Defines("Always: Self.Shield += 15%; Self.Shield += N", "Hit: if Self.Shield > 5; Self.Shield += 2.7");

        var values = defines.GetTermValues(Context with { Range = 2.26f });

        Assert.Equal(
            "Value0=15 OneMinusValue0=85 Value1=3 OneMinusValue1=-1 Value2=2 OneMinusValue2=-1 Range=2.3 CValue0=5",
            string.Join(' ', values.Select(value => $"{value.Name}={value.Value}")));
        Assert.Equal(15, defines.GetValue0(Context));
    }

    [Fact]
    public void Numbers_are_read_and_written_with_a_point_in_every_culture()
    {
        var original = CultureInfo.CurrentCulture;
        // Swaps the two separators, so a parse or format that follows the current culture would
        // misread "0.5" or print a comma.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        try
        {
            var relic = SpecLoader.LoadRelics(Json("""
                [{ 'Define': [{
                  'Effects': [{ 'Variable': 'Self.Shield', 'Value': 0.5, 'Precision': 1 }],
                  'Conditions': { 'Group': [{ 'Reference': 'Self.Shield', 'Condition': '>', 'Value': '5', 'TValue': 3 }] } }] }]
                """))[0];

            // Precision 1 keeps one decimal of the effect value. The last entry is 3 and not 5
            // because TValue replaces the condition's Value in descriptions.
            Assert.Equal(
                ["0.5", "0.5", "1.5", "3"],
                relic.Defines.GetTermValues(new ThisData { Range = 1.5f }).Select(v => v.Value));
            Assert.Equal("1.50 K", RazedazidUtil.FormatCost(1500));
        }
        finally
        {
            // Restored even when an assertion fails, so the altered culture cannot leak into other
            // tests on this thread.
            CultureInfo.CurrentCulture = original;
        }
    }

    /// <summary>
    /// Folding starts from 1, so *= 0.5 gives 0.5. A define whose first effect is an addition
    /// restarts from 0: in the fourth case the earlier 0.5 is lost and 0.25 remains. Triggers are
    /// not checked here, since the Hit define counts too. An addition to another variable, as in
    /// the last case, also leaves 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "Always: Global.AdditionalProduction *= 0.5")]
    [InlineData(0.25f, "Always: Global.AdditionalProduction += 0.25")]
    [InlineData(0.75f, "Always: Global.AdditionalProduction = 0.5; Global.AdditionalProduction += 0.25")]
    [InlineData(0.25f, "Always: Global.AdditionalProduction = 0.5", "Hit: Global.AdditionalProduction += 0.25")]
    [InlineData(0, "Always: Global.Key += 3")]
    public void The_lobby_folds_effects_from_one_unless_a_define_begins_with_an_addition(
        float expected, params string[] defines) =>
        Assert.Equal(expected, Defines(defines).GetEffectValue(EVariable.AdditionalProduction, Context));

    /// <summary>
    /// The element must match for the effect to count: B gives 0+3, R leaves the starting 1. Asking
    /// for a particular unit gives 0.
    /// </summary>
    [Fact]
    public void The_lobby_filters_by_element_and_knows_no_unit()
    {
        var defines = Defines("Always: Global.AdditionalProduction.B += N");

        Assert.Equal(3, defines.GetEffectValue(EVariable.AdditionalProduction, Context, element: EElement.B));
        Assert.Equal(1, defines.GetEffectValue(EVariable.AdditionalProduction, Context, element: EElement.R));
        Assert.Equal(0, defines.GetEffectValue(EVariable.AdditionalProduction, Context, EUnitId.Fire_1));
    }
}
