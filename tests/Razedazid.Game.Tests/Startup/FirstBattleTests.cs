/*
 * Plays the opening of the game through its screens: the story, the first battle, the second
 * stage, and the way back to the lobby. The driver is created unstarted, because each test enters
 * at a different point, from a bare start to a prepared save. ChooseSpeed and FightUntil carry a
 * battle forward, IsOver reads the battle state from BridgeSystem, and the outcome is checked in
 * the result popup and the player record.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Startup;

/// <summary>The game as a newcomer plays it, by clicks alone.</summary>
public sealed class FirstBattleTests : IDisposable
{
    private readonly GameDriver game = new();

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <summary>
    /// Every state but Combat counts as over, so this is already true before a battle starts; use
    /// it only once combat has been reached.
    /// </summary>
    private static bool IsOver => BridgeSystem.I.GameState != EGameState.Combat;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANewPlayerSeesTheStoryFightsWithTheCardsAndCollectsTheSpoils()
    {
        game.Start().WaitForTerm("UI/#탭하여 시작");
        game.Click("TapToStart");
        var story = game.WaitFor<PopupCutscene>();
        foreach (var _ in story.Cuts)
        {
            game.RunFrames(2);
            // Here the cut plays to its end by itself and shows Next, so one tap per cut is enough
            // to turn the page.
            game.WaitFor("Next");
            game.Click("Cuts");
        }

        game.WaitForTerm("UI/#첫전투준비중");
        game.WaitForCombat();
        Assert.Null(game.TryFind<ElementBooster>());
        Assert.Equal((1, 1), (Player.LandData.CurrentTowerBattleCount, Player.LandData.CurrentStageBattleCount));
        Assert.Equal("first_combat", (string?)Assert.Single(game.Events("StartCombat"))["startcombat_type"]);

        ChooseSpeed(3);
        game.FightUntil(() => IsOver);

        // The expected result is taken from the enemy tower's hit points, so the test holds
        // whether the fight is won or lost.
        Assert.Equal(BridgeSystem.I.EnemyTowerHp <= 0, game.WaitFor<PopupDefeat>().bWin);
        Assert.True(Player.LandData.UnitSpawnCounts[EUnitId.Fire_1] > 10);
        game.Click("Proceed");
        game.WaitUntilNo<PopupDefeat>();
        Assert.True(Player.GetCurrency(ECurrency.EtherElement) > 0);
    }

    // The first battle is balanced to be lost, so winning it takes a unit that no newcomer has.
    [Fact]
    public void AFirstBattleThatIsWonEndsInTheVictory()
    {
        game.SignIn();
        // This has to follow the sign-in, which sets up the player record that the unit is added
        // to.
        Player.AddUnit(EUnitId.Fire_1, 14);
        game.Click("TapToStart");
        game.Click("Skip");
        game.WaitForCombat();

        ChooseSpeed(3);
        game.FightUntil(() => IsOver);

        Assert.True(game.WaitFor<PopupDefeat>().bWin);
        game.WaitForTerm("Result/Victory");
    }

    [Fact]
    public void ANewPlayerWhoOnlyWatchesLoses()
    {
        game.StartInFirstBattle();
        ChooseSpeed(0);
        // At speed 0 the game clock must stand still although the driver goes on running frames
        // for two seconds.
        var pausedAt = GameTime.Now;
        game.RunSeconds(2);
        Assert.Equal(pausedAt, GameTime.Now);

        ChooseSpeed(3);
        // Nothing is played here, unlike with FightUntil; the test merely waits until the
        // undefended tower falls.
        var result = game.WaitFor<PopupDefeat>(timeoutSeconds: 300);

        Assert.False(result.bWin);
        Assert.True(BridgeSystem.I.PlayerTowerHp <= 0);
        game.WaitForTerm("Result/Defeat");
    }

    [Fact]
    public void AtTheSecondStageTheBoosterHelpsAndTheKeepWalksOnAfterTheRelicChoice()
    {
        game.StartInBattle(PreparedSave.Early with { UnitLevel = 15, ProductionLevel = 50 });
        var booster = game.Find<ElementBooster>();
        var poolBefore = BridgeSystem.I.ElementAmount[EElement.R];
        game.Click(booster);
        game.Click("claim");
        game.WaitUntilNo<ElementBooster>();
        // The comparison is "at least", because the pool may also grow by production between the
        // two readings.
        Assert.True(booster.amount > 0 && BridgeSystem.I.ElementAmount[EElement.R] >= poolBefore + booster.amount);

        ChooseSpeed(3);
        game.FightUntil(() => game.TryFind<PopupVictory>() is not null);
        game.ClickTerm("Result/Redraw");
        game.Click("claim");
        game.RunSeconds(1);
        // Time stands still while the relic choice is open, although speed 3 was chosen before.
        Assert.Equal(0, GameTime.Scale);

        var offer = game.Find<RelicRewardItem>();
        var cameraX = Camera.Main!.Transform.Position.X;
        // The button is searched for under this offer, so the relic taken is the one whose level
        // is checked below.
        game.Click(game.Find("Take", offer.SceneObject));
        // The walk is over only when the next tower is reached, the chosen speed is back and input
        // is free again; until then a click could be blocked.
        game.RunUntil(() => Player.TowerId == 2 && GameTime.Scale == 3 && !game.IsInputBlocked);
        Assert.Equal(1, Player.GetRelicLevel(offer.relicId));
        Assert.True(Camera.Main.Transform.Position.X > cameraX);

        game.FightUntil(() => Player.LandData.TowerUnitSpawnCounts.Count > 0 && StageSystem.I.currentWave > 1, timeoutSeconds: 20);
        Assert.False(IsOver);
        Assert.True(BridgeSystem.I.EnemyTowerHp > 0);
    }

    [Fact]
    public void MaintenanceInterruptsABattleAndOutlastsItsEnd()
    {
        game.StartInFirstBattle();
        ChooseSpeed(3);

        // The change is made on the server while the battle runs, and the notice must appear
        // within two seconds without a restart.
        game.Services.Admin.Set("GlobalData/ForClientsAndroid", "Maintenance.Enabled", true);
        game.WaitForTerm("UI/#점검중", timeoutSeconds: 2);
        game.WaitFor<PopupDefeat>(timeoutSeconds: 300);
        game.RunSeconds(3);

        // The result popup has opened by now, but the notice must still cover it, so that quitting
        // is the only button within reach.
        Assert.False(game.CanReach(game.Find("Proceed")));
        game.ClickTerm("UI/#종료");
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void AReturningPlayerGoesToTheLobbyAndCanLogOutAndInAgain()
    {
        game.StartInLobby(PreparedSave.Midway);
        Assert.Empty(game.Events("StartCombat"));
        Assert.False(BackgroundViewLogin.I.SceneObject.ActiveSelf);
        Assert.Contains(game.Texts, text => text.StartsWith($"{FbAuthManager.I.UserCode}   Early Access", StringComparison.Ordinal));

        MainView.I.Logout();
        game.WaitUntilNo<LobbyView>();
        // The login view may be absent for a while after the logout, hence OrNull, which lets the
        // condition stay false instead of failing.
        game.RunUntil(() => Singleton<LoginView>.OrNull is { IsWaitingForTap: true });
        game.EnterLobby();

        Assert.Equal(105, Player.LandStageKey);
        Assert.True(game.CanReach(game.Find("startButton")));
    }

    /// <summary>
    /// Finds the button by its exact speed. Comparing floats with == works here because the speeds
    /// used, 0 and 3, are whole numbers that a float holds exactly.
    /// </summary>
    private void ChooseSpeed(float speed) => game.Click(game.Find<SpeedButton>(button => button.Speed == speed));
}
