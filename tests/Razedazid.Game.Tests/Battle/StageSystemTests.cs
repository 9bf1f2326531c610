/*
 * Drives the game from the lobby into battle and checks what the stage, the bridge and the
 * player's data agree on. Setup routines are run to their end, then frames are run so that the
 * entity world can act on them before anything is read. The cases cover the lobby row, unit
 * probes, taps, paused spending, ability levels, wave enhancements and random draws.
 */
namespace Razedazid.Game.Tests.Battle;

public class StageSystemTests : FlowTest
{
    private const EUnitState RelicEnhanced = EUnitState.GeneralEnhancement | EUnitState.RelicEnhancement;
    private const EUnitState KeyEnhanced = EUnitState.GeneralEnhancement | EUnitState.KeyEnhancement;

    [Fact]
    public void TheLobbyLinesUpTheDeployedUnitsUntilTheyAreGathered()
    {
        Player.AddUnit(EUnitId.Fire_2);
        Player.DeployUnit(EUnitId.Fire_2);
        Game.Run(Stage.SetupLobby());
        // Setting up again must not leave a second set of units: the comparison below expects
        // exactly two, half a spacing either side of the base.
        Game.Run(Stage.SetupLobby());
        Game.RunSeconds(1);

        float half = GlobalSetting.I.LobbyUnitSpacing / 2;
        Assert.Equal(
            [Player.GetBaseX() - half, Player.GetBaseX() + half],
            Row().Select(t => t.Position.X),
            (a, b) => MathF.Abs(a - b) < 0.001f);

        Stage.GatherUnits();
        Game.RunSeconds(1);
        // Both units must have passed the leftmost slot and face left.
        Assert.All(Row(), t => Assert.True(t.Position.X < Player.GetBaseX() - half && t.Forward.X < -0.9f));

        IEnumerable<LocalTransform> Row() => UnitsOf(ETeam.Player).Select(unit => Entities.Get<LocalTransform>(unit));
    }

    [Fact]
    public void ProbesAnswerForEveryUnitWithTheRunsRelicsApplied()
    {
        // Nothing answers until the lobby has been set up and frames have run. Ice_9 is never
        // given to the player here, so the answer cannot depend on owning it.
        Assert.False(Bridge.TryGetUnitStat(EUnitId.Ice_9, out _));
        Game.Run(Stage.SetupLobby());
        Game.RunFrames(2);
        Assert.True(Bridge.TryGetUnitStat(EUnitId.Ice_9, out UnitStat plain));
        Assert.True(Bridge.TryGetUnitAbilites(EUnitId.Ice_9, out List<Ability> abilities));
        Assert.Equal([1, 0, 0, 0, 0], abilities.Select(ability => (int)ability.level));

        Player.AddRelic(ERelicId.LifeStone);
        Game.RunFrames(2);
        Bridge.TryGetUnitStat(EUnitId.Ice_9, out UnitStat boosted);
        Assert.True(boosted.MaxHealth > plain.MaxHealth);
    }

    [Fact]
    public void ATapOpensTheUnitUnderThePointerAndShadowsAreMadeOnce()
    {
        Stage.SetupFirstBattle();
        Game.Run(Stage.SetupLobby());
        Game.RunFrames(2);
        // Aims one unit above the feet, so the tap meets the body; the same height 3 units to the
        // side must hit nothing.
        Vector3 chest = Entities.Get<LocalTransform>(UnitsOf(ETeam.Player)[0]).Position + Vector3.UnitY;

        Assert.Null(Tap(chest + new Vector3(3, 0, 0)));
        Assert.Equal((EUnitId.Fire_1, true), (Tap(chest)!.Unit.UnitId, Screens.Tapped!.IsOwnedInLobby));

        Bridge.ApplyShadowSetting(show: true, size: 1);
        Bridge.ApplyShadowSetting(show: true, size: 2);
        // The second call changes only the size. Had it made new shadows, there would be more of
        // them than units.
        Assert.Equal(Entities.Query().With<Unit>().Count, Entities.Query().With<UnitShadow>().Count);

        UnitInfo? Tap(Vector3 point)
        {
            Game.MoveTo(Camera.Main!.WorldToScreen(point).AsVector2());
            Bridge.HandleEcsUnitClick();
            return Screens.Tapped;
        }
    }

    [Fact]
    public void OnlyThePlayersTowerGainsFromTheHeavyStone()
    {
        Player.AddRelic(ERelicId.HeavyStone);
        StartBattle();

        Assert.True(Bridge.PlayerTowerHp > GlobalSetting.I.TowerHpPlayer);
        // Each tower must start at its own maximum, so the relic has to be counted before the
        // first health is set.
        Assert.Equal(
            (Bridge.globalStat.playerTowerMaxHp, Player.EnemyTowerMaxHealth), (Bridge.PlayerTowerHp, Bridge.EnemyTowerHp));
    }

    [Fact]
    public void TapsDuringAPauseBookNoMoreThanThePoolCanPay()
    {
        StartBattle();
        float cost = GameConfig.I.UnitSpecs[EUnitId.Fire_1].Cost;
        // The pool holds the price of exactly one unit, and a frame is run before the pause so
        // that the bridge can see that amount.
        Entities.Singleton<GlobalStatECS>().ElementR = cost;
        Game.RunFrames();
        Bridge.Pause();
        for (int tap = 0; tap < 3; tap++)
        {
            Stage.SpawnUnit(ETeam.Player, EUnitId.Fire_1, level: 1, count: 1);
            // Frames pass between taps while the battle stands still, so the pool itself is not
            // yet charged. The second and third taps must be refused because of what the first has
            // booked.
            Game.RunFrames();
        }

        Bridge.ApplySpeed();
        Game.RunFrames(3);
        Assert.Single(UnitsOf(ETeam.Player));
        Assert.Equal((cost, 1), (Bridge.ElementSpent[EElement.R], Player.LandData.TowerUnitSpawnCounts[EUnitId.Fire_1]));
    }

    /// <summary>
    /// The levels handed out add up to the unit's level. The first ability stays at 1 while the
    /// other four take turns: level 5 gives each ability 1, level 6 raises the second to 2, and
    /// level 9 has raised all four.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 0, 0, 0, 0 })]
    [InlineData(2, new[] { 1, 1, 0, 0, 0 })]
    [InlineData(6, new[] { 1, 2, 1, 1, 1 })]
    [InlineData(9, new[] { 1, 2, 2, 2, 2 })]
    public void AnEnemySpendsItsLevelsOnItsAbilitiesInTurn(int level, int[] levels) => Assert.Equal(
        levels, StageSystem.AbilitiesAtLevel(GameConfig.I.UnitSpecs[EUnitId.Fire_1], level)
            .Select(ability => (int)ability.level));

    /// <summary>
    /// Key probability is 1 throughout. In the second row the relic enhancement takes every wave's
    /// chance, so no key bearer appears despite 9 tickets. Without relics one appears, and without
    /// tickets none.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 7, 0)]
    [InlineData(2, 1, 9, 10, 0)]
    [InlineData(2, 0, 9, 0, 1)]
    [InlineData(2, 0, 0, 0, 0)]
    public void WavesEnhanceAtMostOneEnemyEachAndOneKeyBearerATower(
        int tower, float relicChance, int tickets, int withRelics, int withKeys)
    {
        GameConfig.I.GlobalSetting = GlobalSetting.I with
        {
            SpawnFirstDelay = 0,
            SpawnInterval = 0,
            RelicEnhancementProbability = relicChance,
            KeyEnhancementProbability = 1,
        };
        // Grants the difference, so the balance ends at exactly the wanted number whatever the
        // player started with.
        Game.Grant(ECurrency.KeyEnhancementTicket, tickets - Player.GetCurrency(ECurrency.KeyEnhancementTicket));
        StartBattle(stage: 2, tower);
        Game.RunSeconds(1);

        EUnitState[] states = [.. UnitsOf(ETeam.Enemy).Select(unit => Entities.Get<UnitStat>(unit).unitState)];
        // With no delay or interval, one second is enough for all ten waves, so no unit may be
        // missing from the total.
        Assert.Equal(
            Enumerable.Range(1, 10).Sum(wave => GameConfig.I.WaveSpecs[WaveSpec.Key(1, 2, tower, wave)].UnitCount),
            states.Length);
        Assert.Equal(
            (withRelics, withKeys), (states.Count(s => s.HasFlag(RelicEnhanced)), states.Count(s => s.HasFlag(KeyEnhanced))));
        Assert.Equal(10, Player.LandData.WaveId);
    }

    [Fact]
    public void DrawingFromARangeAdvancesTheGeneratorOnceForEachOfItsValues()
    {
        XorshiftRandom expected = Stage.random;
        // One key is drawn for each of the values 10 to 14, and the two values with the smallest
        // keys are expected, in key order. The generator must have moved five states although only
        // two values were asked for.
        uint[] keys = [.. Enumerable.Range(0, 5).Select(_ => expected.NextState())];

        Assert.Equal(Enumerable.Range(10, 5).OrderBy(value => keys[value - 10]).Take(2), RazedazidUtil.NextRandomInts(10, 5, 2));
        Assert.Equal(expected.State, Stage.random.State);
    }
}
