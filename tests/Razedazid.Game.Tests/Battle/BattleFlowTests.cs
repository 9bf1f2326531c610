/*
 * Plays whole battles, from StartBattle to the return to the lobby, and checks the order of
 * screens, the rewards and the clean-up. Tests shorten a battle by setting tower health directly;
 * Screens.Shown then records which screens the flow went through. The battle runs on by itself as
 * the game advances, so tests wait for a screen or state before they check anything.
 */
namespace Razedazid.Game.Tests.Battle;

public class BattleFlowTests : FlowTest
{
    private const float LongBattle = 600;

    [Fact]
    public void AStrongArmyWinsAStageTowerByTower()
    {
        // Marks the stage as cleared before, so no first-clear popup appears in the list below.
        Player.LandData.CurrentStageCleared = true;

        // Relics, since the mirror army would share any unit levels.
        Player.AddRelic(ERelicId.PowerStone, count: 500);
        Player.AddRelic(ERelicId.LifeStone, count: 500);
        StartBattle(stage: 3);
        Bridge.GameSpeed = 3;
        // Setting GameSpeed alone changes nothing; ApplySpeed carries it into the running game.
        Bridge.ApplySpeed();

        // The condition also acts: each time it is checked during unpaused combat it sends another
        // unit, which keeps the army growing.
        Game.RunUntil(
            () =>
            {
                if (Bridge.GameState == EGameState.Combat && GameTime.Scale > 0)
                {
                    Stage.SpawnUnit(ETeam.Player, EUnitId.Fire_1, Player.GetUnitLevel(EUnitId.Fire_1), 1);
                }

                return Screens.Shown.Contains("next stage");
            },
            LongBattle);

        string towerFell = BattleAddresses.VictoryTower;
        // Stage 3 has three towers: the first two falls each lead to a walk, and the third wins
        // the stage.
        Assert.Equal([towerFell, "walk", towerFell, "walk", "victory mark", "won", "review 103", "next stage"], Screens.Shown);
        Assert.Equal(3, Player.TowerId);
        Assert.InRange(Bridge.globalStat.EtherElementReward, Player.CachedEther + 1, int.MaxValue);
        AssertBackInTheLobby();
    }

    [Fact]
    public void AnUndefendedTowerFallsToTheWaves()
    {
        StartBattle(stage: 2);
        Bridge.GameSpeed = 3;
        Bridge.ApplySpeed();
        Game.RunUntil(() => Screens.Shown.Count == 2, LongBattle);
        // Two more frames would reveal a third screen that follows the first two.
        Game.RunFrames(2);

        Assert.Equal(["lost", BattleAddresses.CombatSetup], Screens.Shown);
        Assert.Equal(0, Bridge.PlayerTowerHp);
        AssertBackInTheLobby();
    }

    [Fact]
    public void AFallenTowerPaysForThePoolsAndTheBattleWalksOnAgainstAMirrorArmy()
    {
        StartBattle(stage: 3, tower: 2);
        Stage.Spawn(ETeam.Player, EUnitId.Fire_1, unitLevel: 7);
        // The spawned unit must exist before the tower falls, because the enemy's mirror army is
        // taken from the player's units.
        Game.RunFrames();
        ref GlobalStatECS global = ref Entities.Singleton<GlobalStatECS>();
        (global.ElementR, global.ElementB, global.ProductionBaseR, global.ProductionLevelR) = (7.6f, 100, 0, 0);
        Stage.SetTowerHp(ETeam.Enemy, 0);
        Game.RunUntil(() => Screens.Shown.Contains("walk"));

        // Only element R pays, and the 100 of B adds nothing. Production is set to 0 so that 7.6
        // stays exact; at a multiplier of 1 the 15.2 is cut to 15.
        int ether = (int)(7.6f * 2 * GlobalSetting.I.CombatRewardMultiplier);
        Assert.Equal((ether, ether), (Bridge.GetCurrencyReward(ECurrency.EtherElement), Player.CachedEther));
        // During the walk the game stands still and takes no input.
        Assert.True(GameTime.Scale == 0 && PellgroveInteractionManager.I.blocked && TowerManager.I.walking);

        Game.RunUntil(() => !TowerManager.I.walking);
        Assert.Equal((3, 1), (Player.TowerId, Stage.currentWave));
        // Exactly one enemy of level 7 shows that the player's single unit was mirrored with its
        // level.
        Assert.Equal(7, Entities.Get<UnitStat>(Assert.Single(UnitsOf(ETeam.Enemy))).Level);
        Assert.Equal(Player.EnemyTowerMaxHealth, Bridge.EnemyTowerHp);
        Assert.Equal(GameConfig.I.StageSpecs[103].BeginCost, Bridge.ElementAmount[EElement.R]);
        Assert.Equal(Bridge.GetTowerPos(-1).X, TowerManager.I.playerTower!.Transform.Position.X, 0.001f);
        Assert.Equal(Player.GetBaseX(), Camera.Main!.Transform.Position.X, 0.001f);
        // Of the first four slots only the third is filled, matching tower 3.
        Assert.Equal(
            [0, 0, 1, 0], TowerManager.I.EnemyTowerSlotsT.SceneObject.Children.Take(4).Select(slot => slot.Children.Count));
    }

    [Theory]
    [InlineData(1, new[] { BattleAddresses.VictoryStage })]
    [InlineData(8, new[] { BattleAddresses.NewLand, BattleAddresses.VictoryLand })]
    public void AFirstClearShowsItsPopupsAndReachesTheLobbyEvenWhenItsRewardsCannotBeShown(int stage, string[] popups)
    {
        Game.FailOnLoggedError = false;
        // ToArray is needed because the loop registers templates again while it goes through the
        // registered addresses.
        foreach (string address in Addresses.Registered<Template>().Where(address => address.Contains("Popup-")).ToArray())
        {
            Addresses.RegisterTemplate(address, () => throw new InvalidDataException("This popup cannot be built."));
        }

        // Starting at the tower whose number equals the stage begins at the last one, so a single
        // fall wins the stage.
        StartBattle(stage, tower: stage);
        Stage.SetTowerHp(ETeam.Enemy, 0);
        Game.RunUntil(() => Screens.Shown.Contains("next stage"));

        Assert.Equal(["victory mark", "won", .. popups, $"review {100 + stage}", "next stage"], Screens.Shown);
        // Proves that a popup really failed to build and that the flow carried on regardless.
        Assert.Contains(Game.Logged, entry => entry.Exception is not null);
        AssertBackInTheLobby();
    }

    [Fact]
    public void WhenBothTowersFallTogetherTheBattleIsLost()
    {
        StartBattle();
        // Both are set before any frame runs, so the battle sees the two falls at once. The
        // enemy's coming first must not turn this into a win.
        Stage.SetTowerHp(ETeam.Enemy, 0);
        Stage.SetTowerHp(ETeam.Player, 0);
        Game.RunSeconds(1);

        Assert.Equal(["lost", BattleAddresses.CombatSetup], Screens.Shown);
    }

    [Theory]
    [InlineData("the tower's log is written")]
    [InlineData("the tower's popup is open")]
    [InlineData("the keep rises")]
    public void GivingUpWhileAFallenTowerIsDealtWithEndsTheBattleForGood(string moment)
    {
        StartBattle(stage: 3);
        // Holding the popup keeps the flow waiting at that moment; the other two cases let it
        // pass.
        Screens.Held = moment == "the tower's popup is open" ? BattleAddresses.VictoryTower : null;
        Stage.SetTowerHp(ETeam.Enemy, 0);
        Game.RunUntil(() => moment switch
        {
            "the tower's log is written" => Bridge.EnemyTowerHp == 0,
            "the tower's popup is open" => Player.BlockSave,
            _ => TowerManager.I.walking,
        });
        // The defeat is started without being awaited, so it overlaps the handling of the fallen
        // tower.
        Bridge.EndGameProcess(win: false).Forget();
        // Gives an interrupted walk ample time to go on wrongly, which would raise TowerId or
        // bring a mirror army.
        Game.RunSeconds(20);

        Assert.Equal(1, Player.TowerId);
        Assert.Empty(UnitsOf(ETeam.Enemy));
        Assert.Equal(BattleAddresses.CombatSetup, Screens.Shown[^1]);
        AssertBackInTheLobby();
    }

    [Fact]
    public void ATowerWithNoWavesAndNoDefendersLeftCrumblesInTenSeconds()
    {
        // Without delays all waves come out at once, so the battle soon has none left. The setting
        // must be in place before the battle starts.
        GameConfig.I.GlobalSetting = GlobalSetting.I with { SpawnFirstDelay = 0, SpawnInterval = 0 };
        StartBattle(stage: 2);
        Game.RunSeconds(3);
        Assert.Equal((11, Player.EnemyTowerMaxHealth), (Stage.currentWave, Bridge.EnemyTowerHp));

        // The tower is unharmed while defenders live; removing them starts its decay.
        Array.ForEach(UnitsOf(ETeam.Enemy), Entities.Destroy);
        Game.RunSeconds(4.5f);
        // The tower loses a tenth of its health per second, so four tenths are gone after 4.5
        // seconds.
        Assert.Equal(0.6f * Player.EnemyTowerMaxHealth, Bridge.EnemyTowerHp, 4f);
        // That makes 10.5 seconds in all, just past the ten it takes to crumble.
        Game.RunSeconds(6);
        Assert.Contains(BattleAddresses.VictoryTower, Screens.Shown);
    }

    [Fact]
    public void TheKeepChangesItsModelOnlyWhenItsHealthCrossesAThreshold()
    {
        StartBattle();
        // Sets the keep to a share of its full health, lets a few frames pass and returns the
        // model then in place, so that two calls can be compared by identity.
        SceneObject? ModelAt(float health)
        {
            Stage.SetTowerHp(ETeam.Player, (int)(GlobalSetting.I.TowerHpPlayer * health));
            Game.RunFrames(3);
            return TowerManager.I.playerTower;
        }

        SceneObject? intact = ModelAt(1);
        Assert.Same(intact, ModelAt(0.7f));
        // The threshold lies between 0.7 and 0.6. Crossing it builds a new model, and the old one
        // must be destroyed.
        Assert.NotSame(intact, ModelAt(0.6f));
        Assert.False(intact.IsAlive());
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(float.NaN, 1)]
    [InlineData(3, 3)]
    public void TheChosenSpeedHoldsInCombatOnlyAndSurvivesAPause(float chosen, float inCombat)
    {
        // Speeds below 1 and NaN count as 1. NaN needs its own case because every ordered
        // comparison with it is false.
        Bridge.GameSpeed = chosen;
        Bridge.ApplySpeed();
        // Combat has not begun, so even a chosen speed of 3 leaves the scale at 1.
        Assert.Equal(1, GameTime.Scale);

        StartBattle();
        Bridge.Pause();
        Assert.Equal(0, GameTime.Scale);
        // The pause must not overwrite GameSpeed, since the speed is restored from it here.
        Bridge.ApplySpeed();
        Assert.Equal((inCombat, inCombat), (GameTime.Scale, Entities.Singleton<GameStateECS>().gameSpeed));
    }
}
