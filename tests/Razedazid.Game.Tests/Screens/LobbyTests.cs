/*
 * Checks what the lobby does by itself and where its controls lead: popups, battles, other lands,
 * unit info, the payout of an interrupted battle, account linking, the leaderboard and the stone
 * grant. Each test shapes the save or the player, starts the game, acts mostly through clicks and
 * then reads player data, popups and texts. Where a server call has to hang or fail, the fault is
 * set before the step that makes the call.
 */
using Razedazid.Game.Tests.Startup;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class LobbyTests : IDisposable
{
    private readonly GameDriver game = new();

    private static PlayerDataManager Player => PlayerDataManager.I;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("CombatSetup", BattleAddresses.CombatSetup)]
    [InlineData("Proficiency", "FullPopup-Proficiency")]
    [InlineData("Runes", "SmallPopup-Rune")]
    [InlineData("Map", "FullPopup-Map")]
    [InlineData("Store", "FullPopup-Store")]
    [InlineData("Mail", "SmallPopup-Mail")]
    [InlineData("Notices", "SmallPopup-Notice")]
    [InlineData("Menu", "SmallPopup-Menu")]
    public void EachButtonOpensItsScreen(string button, string address)
    {
        game.StartInLobby(PreparedSave.Midway).Click("LobbyView/" + button);
        game.RunSeconds(1);

        // The whole list of open popups is compared, so a second popup opened by the same button
        // fails too.
        Assert.Equal([address], PellgrovePopupManager.I.GetPopups().Select(popup => popup.Name));
    }

    [Fact]
    public void ABattleNeedsAUnitAndWaitsForTheServerWhenTicketsAreDue()
    {
        game.StartInLobby(PreparedSave.Early, player => player.LandData.DeployedUnits.Clear());
        // With nobody deployed the start button can't be reached, and deploying one unit is enough
        // to free it.
        Assert.False(game.CanReach(game.Find("startButton")));
        Player.DeployUnit(Player.UnitSet[0]);
        // Two hours on the game clock make tickets due, and the start then has to wait for the
        // server's answer.
        game.Clock.Advance(TimeSpan.FromHours(2));

        // The call hangs until the using block ends. Three seconds in the lobby show that the
        // battle doesn't start ahead of the answer, and WaitForCombat comes after the block
        // because it could not succeed inside.
        using (game.Services.Faults.Hold("call StartCombat"))
        {
            game.Click("startButton");
            game.RunSeconds(3);
            Assert.Equal(EGameState.Lobby, BridgeSystem.I.GameState);
        }

        game.WaitForCombat();
        // Counts of one, and a single event below, show that the wait didn't make one click start
        // the battle twice.
        Assert.Equal((1, 1), (Player.LandData.CurrentTowerBattleCount, Player.LandData.CurrentStageBattleCount));
        Assert.Equal("start_button", (string?)game.Events("StartCombat").Single()["startcombat_type"]);
    }

    [Fact]
    public void AClearedStageIsFoughtAgainOnlyAfterAsking()
    {
        game.StartOnClearedStage(PreparedSave.Early).Click("startButton");
        game.Click("PopupMessage/closeButton");
        game.RunSeconds(2);
        // Closing the question must neither start a battle nor count one. Only the second round,
        // answered with proceedButton, goes on to combat.
        Assert.Equal((EGameState.Lobby, 0), (BridgeSystem.I.GameState, Player.LandData.CurrentStageBattleCount));

        game.Click("startButton");
        game.Click("proceedButton");
        game.WaitForCombat();
    }

    [Fact]
    public void TheClearedMarkOfTheTowerStripCoversNoneOfItsTexts()
    {
        game.StartOnClearedStage(PreparedSave.Early);
        game.RunFrames(2);

        var strip = LobbyView.I.lobbyMinimap.TowerMap;
        Assert.True(strip.goCheck.ActiveInHierarchy);
        var mark = strip.goCheck.Rect.ScreenBounds;
        Assert.All(strip.SceneObject.GetAllInChildren<Label>(),
            label => Assert.False(mark.Overlaps(label.Rect.ScreenBounds), label.Text));
    }

    /// <summary>
    /// Land 1 has nothing before it, and in that save the next land isn't open, so both arrows
    /// leave the player there. From land 2 the way back works, and the last case returns to 2 by
    /// pressing both arrows in turn.
    /// </summary>
    [Theory]
    [InlineData(1, "NextLand", 1)]
    [InlineData(1, "PrevLand", 1)]
    [InlineData(2, "NextLand", 2)]
    [InlineData(2, "PrevLand", 1)]
    [InlineData(2, "PrevLand NextLand", 2)]
    public void TheArrowsLeadOnlyToOpenLands(int land, string arrows, int expected)
    {
        game.StartInLobby(PreparedSave.Early with { Land = land });
        Assert.Contains(land == 1 ? "MusicLobbyFire" : "MusicLobbyIce", game.PlayedClips);

        Array.ForEach(arrows.Split(' '), game.Click);
        game.RunSeconds(0.5f);

        // The background's key is compared with the player's own, so a change of land that leaves
        // the old scenery standing fails.
        Assert.Equal((expected, Player.LandStageKey), (Player.LandId, BackgroundViewBattle.I.landStageKey));
        Assert.True(game.CanReach(game.Find("startButton")));
    }

    [Fact]
    public void AUnitOpensItsInfoUnlessAPopupOrAControlIsInTheWay()
    {
        game.StartInLobby(PreparedSave.Beginner with { TutorialsWatched = true });
        var entities = BattleWorld.I.Entities;
        // Single needs the beginner save to put exactly one real unit in the lobby.
        var standing = entities.Query().With<Unit>().With<AgentBody>().Without<DummyTag>().ToArray().Single();
        // Aims half a unit above the entity's position, so that the click lands on the body and
        // not at its origin.
        var unit = entities.Get<LocalTransform>(standing).Position + (0.5f * Vector3.UnitY);

        game.Open<PopupMessage>(MessageBox.Address);
        game.ClickWorld(unit);
        game.PressEscape();
        game.RunSeconds(0.5f);
        Assert.False(PellgrovePopupManager.I.HasAnyPopup);

        // An invisible or plain control over the whole lobby must keep the click from the unit,
        // just as the popup did.
        var cover = Widgets.Box().Fill().Pressable().Under(LobbyView.I.SceneObject);
        game.RunFrames();
        game.ClickWorld(unit);
        cover.Destroy();
        game.RunSeconds(0.5f);
        Assert.False(PellgrovePopupManager.I.HasAnyPopup);

        // A quick click can bring its press and release in one frame, and so take away its control before the field looks.
        var closing = Widgets.Box().Fill().Pressable().Under(LobbyView.I.SceneObject);
        closing.Require<Button>().OnClick.Add(closing.Destroy);
        game.RunFrames();
        game.Tap(Camera.Main!.WorldToScreen(unit).AsVector2());
        game.RunSeconds(0.5f);
        Assert.False(closing.IsAlive() || PellgrovePopupManager.I.HasAnyPopup);

        // The same point opens the info once nothing is in the way. This proves that the clicks
        // before failed because of the covers and not because they missed the unit.
        game.ClickWorld(unit);
        game.WaitFor<PopupItemInfo>();
    }

    [Fact]
    public void AnInterruptedBattleIsPaidOutOnce()
    {
        game.StartInLobby(PreparedSave.Early, player => (player.CachedEther, player.CachedFragment) = (40, 7));
        // Read after the start but before the popup is accepted, so the difference below is just
        // the payout.
        var (ether, fragments) = (Player.GetCurrency(ECurrency.EtherElement), Player.GetCurrency(ECurrency.RelicFragment));

        game.Click("PopupDefeat/Proceed");
        game.WaitUntilNo<PopupDefeat>();
        // Runs the payout a second time. The exact sums below hold only if the cached 40 and 7
        // were used up by the first.
        game.Run(LobbyView.I.ProcessCachedReward());

        Assert.Equal(ether + 40, Player.GetCurrency(ECurrency.EtherElement));
        Assert.Equal(fragments + 7, Player.GetCurrency(ECurrency.RelicFragment));
        Assert.Equal(1, GameTime.Scale);
    }

    [Theory]
    [InlineData(false, "UI/#계정연동성공")]
    [InlineData(true, "UI/#계정연동실패")]
    public void AGuestIsWarnedOnceAndToldHowTheLinkWent(bool linkFails, string outcome)
    {
        // A failed link logs an error, which would otherwise end the test, so logged errors are
        // tolerated in that case alone.
        game.FailOnLoggedError = !linkFails;
        game.SignIn(PreparedSave.Early, asGuest: true).EnterLobby();
        // With times at 0 no call fails, so both cases run through the same lines.
        game.Services.Faults.Fail("auth.link", times: linkFails ? 1 : 0);

        game.Click("proceedButton");
        game.RunSeconds(2);

        Assert.Contains(Util.loc(outcome)!, game.Find<PopupMessage>().texts["message"].Text);
        // The fallback of 1 differs from the expected 0, so a preference that was never written
        // fails the check.
        Assert.Equal((0, false), (Preferences.GetInt(LoginView.GuestWarningPreference, 1), game.IsInputBlocked));
    }

    [Fact]
    public void TheLeaderboardShowsTheBestScoreOrSaysWhyNot()
    {
        game.StartInLobby(PreparedSave.Late, player => player.ReportLeaderBoardScore()).Click("Leaderboard");
        game.RunSeconds(0.5f);
        var shown = game.Find<PopupLeaderboard>().texts;
        Assert.Equal(("3,020,701", "2-7"), (shown["score"].Text, shown["stage"].Text));

        game.PressEscape();
        // The fault is set only after the score has been shown once, so the same button is seen
        // both working and failing.
        game.Services.Faults.Fail("games.score");
        game.Click("Leaderboard");
        game.WaitForTerm("Leaderboard/Unavailable");
    }

    /// <summary>
    /// Without points nothing is given, and 9 points bring 4 stones. A player who already holds one
    /// stone keeps just that one, whatever the points.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(9, false, 4)]
    [InlineData(9, true, 1)]
    public void OldProficiencyBringsStoneOnlyToThoseWhoHaveNone(int points, bool holdsStone, int expected)
    {
        game.StartInLobby(PreparedSave.Beginner with { ProficiencyPoints = points, TutorialsWatched = true });
        // The mark is cleared by hand so that the call below finds the patch still to be done.
        Player.Data.StonePatch = false;
        if (holdsStone)
        {
            CashDataManager.I.ChangeCurrency(ECurrency.Stone, 1);
        }

        LobbyView.I.ProcessStonePatch().Forget();
        game.RunSeconds(2);

        // In these cases the processed mark and the popup go together with a grant. A player who
        // gets nothing is neither marked nor told.
        var granted = points > 0 && !holdsStone;
        Assert.Equal((expected, granted), (Player.GetCurrency(ECurrency.Stone), Player.IsStonePatchProcessed));
        Assert.Equal(granted, game.TryFind<PopupCurrencyAcquired>() is not null);
    }
}
