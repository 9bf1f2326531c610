/*
 * Checks the pure number rules of the game: rounding, cost display, the volume curve, cost and
 * proficiency growth, wave levels and unit attributes. The tests call static helpers, or fill a
 * bare GameConfig and query it, so no world or player record is needed. Many cases sit on either
 * side of a threshold, which makes them the place to look before changing a constant.
 */
namespace Razedazid.Game.Tests.Rules;

public sealed class NumberTests : RulesTest
{
    /// <summary>
    /// Values just below an integer are lifted to it: 2.9999 gives 3, while 2.998 is too far off.
    /// The rest is cut towards zero, so -2.5 gives -2 and not -3, and large values stop at
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(2.9999f, 3)]
    [InlineData(2.998f, 2)]
    [InlineData(-2.5f, -2)]
    [InlineData(1e20f, int.MaxValue)]
    public void ToFloorInt_forgives_rounding_errors_and_saturates(float value, int expected) =>
        Assert.Equal(expected, RazedazidUtil.ToFloorInt(value));

    /// <summary>
    /// Negative amounts are not shortened. Two decimals are used below 10 units, one below 100 and
    /// none above. 9999 is 9.999 K and rounds to 10.00, but 999,999 is cut to 999 K and does not
    /// become 1000 K.
    /// </summary>
    [Theory]
    [InlineData(-5000, "-5000")]
    [InlineData(999, "999")]
    [InlineData(9999, "10.00 K")]
    [InlineData(12_345, "12.3 K")]
    [InlineData(999_999, "999 K")]
    [InlineData(1_000_000, "1.00 M")]
    [InlineData(long.MaxValue, "9.22 O")]
    public void Costs_are_shortened(long value, string expected) => Assert.Equal(expected, RazedazidUtil.FormatCost(value));

    /// <summary>
    /// -12.04 dB is 20*log10(0.25), a quarter of the amplitude. Positive input is held at 0 dB, NaN
    /// also gives 0, and -41 is complete silence.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(5, 0)]
    [InlineData(-20, -12.04f)]
    [InlineData(-41, float.NegativeInfinity)]
    public void The_volume_slider_follows_a_decibel_curve(float value, float expected) =>
        Assert.Equal(expected, RazedazidUtil.SliderValueToDecibel(value), precision: 2);

    [Fact]
    public void Cost_curves_follow_their_lists_and_then_grow()
    {
        var config = new GameConfig
        {
            UnitCosts = [0, 10, 20, 30],
            ProductionCosts = [0, 5, 1000],
            ShopRefreshCosts = [0, 1_234_567],
        };

        // Index 0 is read as 1. Past the list the last cost grows by half each time and is cut:
        // 30, 45, 67.
        Assert.Equal([10, 10, 20, 30, 45, 67], Enumerable.Range(0, 6).Select(config.GetUnitCost));
        // Production costs hold the last entry up to 400 and start to grow at 401.
        Assert.Equal([5, 1000, 1000, 1017], new[] { 1, 50, 400, 401 }.Select(config.GetProductionCost));
        // Shop costs are rounded to three significant digits, so 1,234,567 becomes 1,230,000.
        Assert.Equal([1_230_000, 1_240_000], new[] { 1, 2 }.Select(config.GetShopRefreshCost));
        Assert.Equal(int.MaxValue, config.GetUnitCost(500));
        Assert.Equal(0, new GameConfig().GetUnitCost(3));
    }

    /// <summary>
    /// Keys are land, stage, tower and wave, so 1,030,101 is land 1, stage 3, tower 1, wave 1.
    /// Tower 0 is raised to 1 and tower 5 lowered to 3, and the levels of waves 1 and 10 are the
    /// bounds.
    /// </summary>
    [Theory]
    [InlineData(0, 101, 110)]
    [InlineData(5, 301, 310)]
    public void Wave_levels_are_those_of_the_nearest_tower_of_the_stage(int towerId, int lowest, int highest)
    {
        var config = new GameConfig();
        foreach (var number in Enumerable.Range(101, 300))
        {
            config.WaveSpecs[1_030_000 + number] = new WaveSpec { UnitLevel = number };
        }

        Assert.Equal((lowest, highest), (config.GetMinUnitLevel(1, 3, towerId), config.GetMaxUnitLevel(1, 3, towerId)));
    }

    /// <summary>
    /// For units the step from level n costs 2*(n+1) up to 40, so level 19 has consumed
    /// 2*(1+...+19)=380. Relics at 21 have 420+40=460. Production steps are 40*(n+1): 40+80+120=240
    /// consumed, 160 next.
    /// </summary>
    [Theory]
    [InlineData(EGameItemType.Unit, 0, 0, 2)]
    [InlineData(EGameItemType.Unit, 19, 380, 40)]
    [InlineData(EGameItemType.Relic, 21, 460, 40)]
    [InlineData(EGameItemType.Production, 3, 240, 160)]
    public void Proficiency_levels_grow_dearer_up_to_the_twentieth(EGameItemType type, int level, int consumed, int required) =>
        Assert.Equal(
            (consumed, required),
            (GameItemIdHelper.ConsumedPoints(type, level), GameItemIdHelper.RequiredPoints(type, level)));

    [Fact]
    public void A_unit_has_the_attributes_of_its_traits_and_the_stage_of_its_name()
    {
        var spec = new UnitSpec { Color = EElement.B, Race = EUnitRace.Ice, Grade = EGrade.Boss, UnitType = EUnitType.Archer };

        Assert.Equal(
            [EAttributeId.Blue, EAttributeId.Ice, EAttributeId.Archer, EAttributeId.Boss],
            Enum.GetValues<EAttributeId>().Where(id => RazedazidUtil.HasAttribute(spec, id)));
        Assert.Equal([0, 3, 9], new[] { EUnitId.None, EUnitId.Fire_3, EUnitId.Ice_9 }.Select(RazedazidUtil.GetStageId));
    }
}
