/*
 * Checks values read through BridgeSystem and StageSystem: the booster colour of a battle, the
 * parts of an element's production, and the random draws behind a shop discount. The battle tests
 * rest on the lobby that FlowTest sets up and move on by running frames, so settings and relics
 * have to be in place before the battle starts. The last test stays in the lobby and evaluates
 * parsed effect text directly.
 */
using Razedazid.Game.Tests.Rules;

namespace Razedazid.Game.Tests.Battle;

/// <summary>What the screens and the shop read from the battle world.</summary>
public class BridgeReadTests : FlowTest
{
    [Theory]
    [InlineData(1, false, new[] { EElement.R, EElement.B })]
    [InlineData(0, false, new[] { EElement.None })]
    [InlineData(1, true, new[] { EElement.None })]
    public void TheBoosterIsDrawnFromTheDeployedColoursWhileOneIsLeft(int boosters, bool disabled, EElement[] drawn)
    {
        Player.AddUnit(EUnitId.Ice_1);
        Player.DeployUnit(EUnitId.Ice_1);
        Player.LandData.BoosterData.Count = boosters;

        var seen = new SortedSet<EElement>();
        // The colour is drawn at random, so twelve battles are played and the colours gathered in
        // a sorted set, which puts them in enum order for the comparison with the expected array.
        for (int battle = 0; battle < 12; battle++)
        {
            Bridge.StartGame(Player.LandId, 1, 1, disableBooster: disabled);
            Game.RunUntil(() => Bridge.GameState == EGameState.Combat);
            seen.Add(Bridge.BoosterElement);
            Game.Run(Bridge.EndGameProcess(win: false));
            // The count is put back after each battle, so the next one starts with the same number
            // of boosters whatever the last one did to it.
            Player.LandData.BoosterData.Count = boosters;
        }

        Assert.Equal(drawn, seen);
    }

    [Theory]
    [InlineData(EElement.R)]
    [InlineData(EElement.B)]
    [InlineData(EElement.Y)]
    [InlineData(EElement.P)]
    public void ProductionIsReportedInItsPartsAndFillsThePoolAtThatRate(EElement element)
    {
        GameConfig.I.GlobalSetting = GlobalSetting.I with { ProductionRateBase = 2, ProductionRateBaseSub = 2 };
        Entities.SingletonBuffer<RelicSpec>()[(int)ERelicId.SupplyStone].Defines = RulesTest.Defines(
            $"Always: Global.AdditionalProduction.{element} += 1; Global.AdditionalProductionRate.{element} += 0.5",
            $"BattleStart: Global.AdditionalProductionRate.{element} += 0.25");
        Player.AddRelic(ERelicId.SupplyStone);
        StartBattle();
        // The rate parts add up before they multiply: 1 + 0.5 from Always + 0.25 from BattleStart
        // gives 1.75. That scales the base 2, the relic's 1 and 0.01 for each production level.
        float production = (2 + 1 + (0.01f * Player.GetProductionLevel(element))) * 1.75f;
        float before = Bridge.ElementAmount[element];
        Game.RunFrames(30);

        // The reported additions leave out the 0.25 gained at battle start and the level share.
        // The total of 2.5 equals (2 + 1) x 1.5 - 2, the gain over the base.
        Assert.Equal(
            (2f, 1f, 0.5f, 0f, 2.5f),
            (Bridge.GetBaseProduction(element), Bridge.GetAddProductionAmount(element), Bridge.GetAddProductionRate(element),
                Bridge.GetAddLevelProductionRate(element), Bridge.GetTotalAddProduction(element)));
        Assert.Equal(production, Bridge.GetProduction(element), 0.001f);
        // Thirty frames of one step each must add one full unit of the production rate to the
        // pool.
        Assert.Equal(production, Bridge.ElementAmount[element] - before, 0.001f);
        Assert.Equal([element], Enum.GetValues<EElement>().Where(other => Bridge.GetTotalAddProduction(other) != 0));
    }

    [Fact]
    public void RandomInTheLobbyDrawsFromTheStageGenerator()
    {
        DefineList defines = RulesTest.Defines("Shop: if Global.Random < 2; Global.DiscountRateOnShop += 8 x Global.Random");
        XorshiftRandom expected = Stage.random;
        // The condition reads Global.Random before the effect does, so the first draw is discarded
        // and the second one scales the 8. Equal states at the end show that the evaluation took
        // two draws and no more.
        expected.NextFloat();

        Assert.Equal(8 * expected.NextFloat(), defines.GetEffectValue(EVariable.DiscountRateOnShop, default));
        Assert.Equal(expected.State, Stage.random.State);
    }
}
