/*
 * Checks the limits on what a player holds: currencies, deployed units, boosters and unit
 * abilities. Each test changes the player prepared by the base class through its public methods,
 * often one step past a limit, and checks that the surplus step changed nothing.
 */
namespace Razedazid.Game.Tests.Progression;

public sealed class InventoryTests : ProgressionTest
{
    /// <summary>
    /// From a balance of 5, taking 5 is allowed and leaves zero, while taking 6 would go below it.
    /// A change of 0 is refused too, and so is adding a Key here.
    /// </summary>
    [Theory]
    [InlineData(ECurrency.RelicFragment, -5, true)]
    [InlineData(ECurrency.RelicFragment, -6, false)]
    [InlineData(ECurrency.RelicFragment, 0, false)]
    [InlineData(ECurrency.Key, 1, false)]
    public void ARefusedCurrencyChangeTouchesNothing(ECurrency currency, int delta, bool accepted)
    {
        Player.SetCurrency(ECurrency.RelicFragment, 5);
        // An accepted change clears this to 0, so a 9 that survives shows that a refused one
        // stopped early.
        Player.CachedFragment = 9;
        var announced = false;
        Player.OnChangedCurrencies += () => announced = true;

        Assert.Equal(accepted, Player.ChangeCurrency(currency, delta));

        Assert.Equal(
            accepted ? (0, 0, true) : (5, 9, false),
            (Player.GetCurrency(ECurrency.RelicFragment), Player.CachedFragment, announced));
    }

    [Fact]
    public void ATeamHoldsSixDifferentUnitsAndListsThemById()
    {
        // Unit 1 is already deployed. The second 3 is ignored, 4 fills the sixth place, and 2
        // comes too late.
        foreach (var id in new[] { 9, 3, 3, 7, 5, 4, 2 })
        {
            Player.DeployUnit((EUnitId)id);
        }

        Assert.Equal([1, 3, 4, 5, 7, 9], Player.DeployedUnits.Select(id => (int)id));
    }

    [Fact]
    public void ABoosterNeedsBothTheDefeatsAndTheTime()
    {
        var booster = Player.LandData.BoosterData;
        // Enough defeats but only one unit of time each, so the count stays at 1 until the long
        // play time below is added.
        for (var defeat = 0; defeat < GlobalSetting.I.DefeatCountForBooster; defeat++)
        {
            Player.AddBoosterIfPossible(1f);
        }

        Assert.Equal(1, booster.Count);
        Player.AddBoosterIfPossible(1000f);
        // Earning a booster also sets the remaining time back to its full length.
        Assert.Equal((2, GlobalSetting.I.PlayTimeForBooster), (booster.Count, booster.RemainPlayTime));
        // Taking 3 from 2 would go below zero and is refused.
        Assert.False(Player.ChangeBoosterCount(-3));
    }

    [Fact]
    public void UnitLevelsBuyAbilitiesWithinTheirRequirements()
    {
        const EUnitId unit = EUnitId.Fire_1;
        var abilities = Player.GetUnitAbilities(unit).Keys.ToList();
        // The unit has no point to spend yet, so only the first ability stands at 1.
        Player.PurchaseUnitAbility(unit, abilities[1]);
        Assert.Equal([1, 0, 0, 0, 0], Player.GetUnitAbilities(unit).Values);

        Player.AddUnit(unit, 98);
        // Far more clicks than levels: each level takes one point, and clicks past the maximum
        // must take none.
        for (var click = 0; click < 50; click++)
        {
            Player.PurchaseUnitAbility(unit, abilities[1]);
        }

        var maximum = GameConfig.I.AbilitySpecs[abilities[1]].RequiredUnitLevel.Length;
        Assert.Equal(
            (maximum, 98 - maximum),
            (Player.GetUnitAbilityLevel(unit, abilities[1]), Player.GetUnitAbilityPoints(unit)));
        Assert.Equal(abilities, Player.GetUnitAbilitiesEcs(unit).Select(ability => ability.id));

        // Clearing drops the other abilities altogether instead of leaving them at 0, and keeps
        // the first at level 1.
        Player.ClearUnitAbilities(unit);
        Assert.Equal([new(abilities[0], 1)], Player.GetUnitAbilities(unit).ToList());
    }
}
