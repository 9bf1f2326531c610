/*
 * Sends spawn requests through the arena's steps and checks what they cost, how many units appear,
 * where they stand and what stats they start with. Special terms come from effect definitions,
 * given either as a relic or as a unit trait. The results are read from the global stats and from
 * the spawned units themselves.
 */
namespace Razedazid.Game.Tests.Battle;

public class SpawningTests : ArenaTest
{
    /// <summary>
    /// The request for two costs 10 in total: a pool of 10 is emptied and a pool of 9 buys nothing.
    /// SpawnAgain doubles the units and SpawnCount adds one, but 25 still falls only to 15. An
    /// enemy request neither pays nor gains from the relic.
    /// </summary>
    [Theory]
    [InlineData(ETeam.Player, 10, "", 2, 0)]
    [InlineData(ETeam.Player, 9, "", 0, 9)]
    [InlineData(ETeam.Player, 9, "Spawner.IgnoreCost = 1", 2, 9)]
    [InlineData(ETeam.Player, 25, "Spawner.SpawnAgain = 1", 4, 15)]
    [InlineData(ETeam.Player, 25, "Spawner.SpawnCount += 1", 3, 15)]
    [InlineData(ETeam.Enemy, 25, "Spawner.SpawnAgain = 1", 2, 25)]
    public void ARequestForTwoIsPaidOnceOnTheTermsOfTheSpawnEffects(
        ETeam team, float pool, string effect, int spawned, float left)
    {
        GiveRelic($"Spawn: {effect}");
        Global.ElementR = pool;

        Assert.Equal(spawned, Spawn(Request(team, Bystander) with { count = 2 }).Length);
        Assert.Equal(left, Global.ElementR);
    }

    [Fact]
    public void TheLobbySpawnsOneForFreeAndKeepsThePoolsAndTheClockAtRest()
    {
        SetState(EGameState.Lobby);
        Global.ProductionBaseR = 5;

        Assert.Single(Spawn(Request(ETeam.Player, Bystander) with { count = 3 }));
        // A production base of 5 would have filled the pool had the lobby let it run.
        Assert.Equal((0, 0), (Global.ElementR, Global.ElapsedCombatTime));
    }

    [Fact]
    public void ABattleStartsItsClockAndRunsItsStartEffectsOnce()
    {
        GiveRelic("BattleStart: Global.EtherElement += 7");
        SetState(EGameState.Lobby);
        // Two seconds in the lobby come first, so that an effect or clock that started before
        // combat would show up in the totals.
        RunSeconds(2);
        SetState(EGameState.Combat);
        Global.ProductionBaseB = 3;
        RunSeconds(1);

        Assert.Equal(7, Global.EtherElementReward);
        // The clock reads one step less than the second that was run, while production below
        // yields the full 3.
        Assert.Equal(1 - StepSeconds, Global.ElapsedCombatTime, 0.001f);
        Assert.Equal(3, Global.ElementB, 0.001f);
    }

    /// <summary>
    /// A player's unit carries no bounty. Relic enhancement adds 10 fragments and key enhancement
    /// adds 5 keys, each on top of the ether.
    /// </summary>
    [Theory]
    [InlineData(ETeam.Player, 1, 1, EUnitState.None, 0, 0, 0, 150)]
    [InlineData(ETeam.Enemy, 1, 1, EUnitState.None, 10, 0, 0, 150)]
    [InlineData(ETeam.Enemy, 6, 3, EUnitState.None, 84, 0, 0, 225)]
    [InlineData(ETeam.Enemy, 1, 1, EUnitState.GeneralEnhancement | EUnitState.RelicEnhancement, 10, 10, 0, 200)]
    [InlineData(ETeam.Enemy, 1, 1, EUnitState.GeneralEnhancement | EUnitState.KeyEnhancement, 10, 0, 5, 200)]
    public void ANewUnitStartsAtFullHealthWithItsBounty(
        ETeam team, int level, int tower, EUnitState state, int ether, int fragments, int keys, int health)
    {
        Global.towerId = tower;

        UnitStat stat = StatOf(
            Spawn(Request(team, Bystander) with { unitLevel = level, unitState = state, additionalDifficultyRate = 0.5f })[0]);
        Assert.Equal(
            (ether, fragments, keys, health), (stat.EtherElementReward, stat.RelicFragmentReward, stat.KeyReward, stat.Health));
    }

    [Theory]
    [InlineData(ETeam.Player, -17, 1)]
    [InlineData(ETeam.Enemy, 17, -1)]
    public void UnitsLeaveFromTheirOwnTowerFacingTheOther(ETeam team, float x, float facing)
    {
        (Global.MyTowerPosition.X, Global.EnemyTowerPosition.X) = (-20, 20);

        // With forcePosition off, the place comes from the tower: 3 in from -20 gives -17, and 3
        // in from 20 gives 17.
        LocalTransform transform =
            Entities.Get<LocalTransform>(Spawn(Request(team, Bystander) with { forcePosition = false })[0]);
        Assert.Equal(x, transform.Position.X);
        Assert.Equal(facing, transform.Forward.X, 0.001f);
    }

    [Fact]
    public void PerStepEffectsDoNotPileUpAndSpawnEffectsCountTowardsTheFirstHealth()
    {
        GiveTrait("Always: Self.AdditionalMaxHealthRate += 0.5", "Spawn: Self.AdditionalMaxHealthRate += 0.25");
        Entity unit = Spawn(ETeam.Player, Bystander);
        Step(5);

        // 100 * (1 + 0.5 + 0.25) is 175. If the Always effect piled up, five steps would add far
        // more, and if the Spawn effect came after health was set, health would lag behind the
        // maximum.
        Assert.Equal((175, 175), (StatOf(unit).Health, StatOf(unit).MaxHealth));
    }

    [Fact]
    public void HeadCountsLeaveOutProbesAndTheDead()
    {
        GiveTrait("Always: Self.AdditionalPower = Global.PlayerLiveUnitCount*100+Global.PlayerLiveUnitTypes");
        Entity[] units = Spawn(
            Request(ETeam.Player, Bystander),
            Request(ETeam.Player, Bystander),
            Request(ETeam.Player, Flyer),
            Request(ETeam.Player, Fighter) with { isDummy = true },
            Request(ETeam.Enemy, Bystander),
            Request(ETeam.Enemy, Bystander));
        AddArea(units[^1], damage: 100);
        Step();

        // Three living player units of two types give 3 * 100 + 2. The dummy Fighter reads the
        // counts but is not in them; counting it would give 403.
        Assert.Equal(302, StatOf(units[3]).AdditionalPower);
        Assert.Equal((1, 1), (Entities.Singleton<GameStateECS>().EnemyLiveUnitCount, Global.EnemyDeadUnitCount));
    }

    /// <summary>
    /// Overwrites the relic's spec before handing it out at level 1; the last argument is the
    /// number of defines.
    /// </summary>
    private void GiveRelic(string define)
    {
        Config.RelicSpecs.Set(ERelicId.Potato, new RelicSpec { Defines = Defines(define) });
        Entities.SingletonBuffer<RelicItem>().Add(new RelicItem(ERelicId.Potato, 1, 0, 1));
    }
}
