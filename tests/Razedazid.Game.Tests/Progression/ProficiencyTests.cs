/*
 * Checks the rewards for finishing a stage and how they are spent: points shared among units,
 * relics and productions, stone, proficiency levels and abilities. Most tests set up the player's
 * holdings, ask for the rewards and compare points and stone; one also restarts the game in
 * between. The last two follow the spending, from points and stone to a level, and from a level to
 * ability points.
 */
namespace Razedazid.Game.Tests.Progression;

public sealed class ProficiencyTests : ProgressionTest
{
    private static readonly GameItemId Unit = new(EUnitId.Fire_1);

    // Weights are given in order of first spawn; the points come back with the top contributor last.
    [Theory]
    [InlineData(1, new int[0], new int[0], new int[0])]
    [InlineData(3, new[] { 5, 5, 5, 5 }, new[] { 2, 3, 4, 1 }, new[] { 4, 4, 4, 6 })]
    [InlineData(1, new[] { 8, 25, 26, 25, 8, 8, 2 }, new[] { 2, 4, 1, 5, 6, 3 }, new[] { 2, 2, 1, 1, 1, 0 })]
    public void AStagesPointsAreSharedByContribution(int stage, int[] weights, int[] units, int[] points)
    {
        Player.LandData.StageId = stage;
        // Ice_9 has by far the most spawns but is not owned, so it must get no share.
        Player.LandData.UnitSpawnCounts[EUnitId.Ice_9] = 500;
        foreach (var (index, weight) in weights.Index())
        {
            var id = (EUnitId)(index + 1);
            GameConfig.I.UnitSpecs.Set(id, GameConfig.I.UnitSpecs[id] with { Cost = 1 });
            Player.LandData.Units[id] = 1;
            // One owned unit and weight - 1 spawns, at a cost of 1, add up to the weight.
            Player.LandData.UnitSpawnCounts[id] = weight - 1;
        }

        var shares = Player.AcquireProficiencyAndStone();

        // At stage 3, four equal weights earn 4.5 of 18 points each, given as 4, and the top unit
        // takes the remaining 6. At stage 1, the best six weights add up to 100: 25 earns 1.5 of 6
        // points, given as 2, and 8 earns 0.48 but still gets 1. That leaves 0 for unit 3, the top
        // one, and the seventh unit is not listed.
        Assert.Equal(units.Zip(points), shares.Select(share => ((int)share.Key, share.Value)));
        // The shares returned must also have been credited to the player.
        Assert.All(shares, share => Assert.Equal(share.Value, Player.GetProficiencyExp(new GameItemId(share.Key))));
    }

    [Theory]
    [InlineData(7, 0, 4)]
    [InlineData(8, 4, 6)]
    public void RelicsCountOnlyOnALandsLastStage(int stage, int relicPoints, int stone)
    {
        Player.LandData.StageId = stage;
        Player.AddUnit(EUnitId.Fire_1, 6);
        Player.AddProduction(EElement.R, 20);
        Player.AddProduction(EElement.B, 400);
        Player.AddRelic(ERelicId.Potato, 4);
        // The player may own stone already, so only the difference is checked.
        var stoneBefore = Player.GetCurrency(ECurrency.Stone);

        Player.AcquireProficiencyAndStone();
        Settle();

        Assert.Equal(relicPoints, Player.GetProfPoint(new GameItemId(ERelicId.Potato)));
        Assert.Equal(stoneBefore + stone, Player.GetCurrency(ECurrency.Stone));
    }

    [Fact]
    public void AStageIsPaidOnceEvenWhenTheGameEndsOnItsResult()
    {
        Player.AddUnit(EUnitId.Fire_1, 5);
        Player.UnitSpawnLog(EUnitId.Fire_1);
        // Units and spawns are saved before the reward, so that the restart has them to load.
        Settle();
        Player.AcquireProficiencyAndStone();
        Restart();
        Await(Player.LoadPlayerData());

        // The same stage again after the restart: stone stays at 3 and the unit's points at 6.
        Player.AcquireProficiencyAndStone();
        Settle();
        Assert.Equal((3, 6), (Game.Stored(ECurrency.Stone), Player.GetProfPoint(new GameItemId(EUnitId.Fire_1))));

        // The next stage may be paid again, which brings the stone from 3 to 4.
        Await(Player.ProceedToNextStage());
        Player.AddUnit(EUnitId.Fire_1, 1);
        Player.AcquireProficiencyAndStone();
        Settle();
        Assert.Equal(4, Game.Stored(ECurrency.Stone));
    }

    [Fact]
    public void ALevelCostsStoneAndItsBadgeStaysUntilThePointIsSpent()
    {
        Player.AddProfPoints(Unit, GameItemIdHelper.ProfRequiredPointForNextLevel(Unit));
        SetAccountCurrency(ECurrency.Stone, 1);
        // The points suffice but 1 stone does not: the level is refused and the badge stays dark.
        Assert.False(Player.AddProfLevel(Unit) || IsLit(ERedDot.Proficiency));

        SetAccountCurrency(ECurrency.Stone, 2);
        // The badge is read first, because buying the level spends the 2 stone that lit it.
        Assert.True(IsLit(ERedDot.Proficiency) && Player.AddProfLevel(Unit));
        Assert.Equal((1, 0), (Player.GetProfLevel(Unit), Player.GetCurrency(ECurrency.Stone)));
        // The level brought a point to spend, which keeps the unit badge lit though the stone is
        // gone.
        Assert.Equal((true, false), (IsLit(ERedDot.UnitProficiency), IsLit(ERedDot.RelicProficiency)));

        Player.PurchaseProfAbility(Unit, EProfAbilityId.BasePower);
        Assert.False(IsLit(ERedDot.Proficiency));
    }

    [Fact]
    public void ProficiencyPointsMoveBetweenAbilitiesOneOrAllAtATime()
    {
        Player.Data.ProficiencyLevels[Unit] = 5;

        // Of five points, one goes to BasePower and max puts the other four into BaseHealth.
        // ActionSpeed finds none left and gets no entry at all.
        Player.PurchaseProfAbility(Unit, EProfAbilityId.BasePower);
        Player.PurchaseProfAbility(Unit, EProfAbilityId.BaseHealth, max: true);
        Player.PurchaseProfAbility(Unit, EProfAbilityId.ActionSpeed);
        Assert.Equal([1, 4], Player.GetProfAbilities(Unit).Values);

        // With max the whole ability is returned, without it a single point, which leaves 0 and 3.
        Player.ReturnProfAbility(Unit, EProfAbilityId.BasePower, max: true);
        Player.ReturnProfAbility(Unit, EProfAbilityId.BaseHealth);
        // Removing 9 from an ability that has 3 is refused as a whole, so 5 - 3 = 2 points stay
        // free.
        Player.RemoveProfAbility(Unit, EProfAbilityId.BaseHealth, 9);
        Assert.Equal([0, 3], Player.GetProfAbilities(Unit).Values);
        Assert.Equal(2, Player.GetProfAbilityPoints(Unit));
    }
}
