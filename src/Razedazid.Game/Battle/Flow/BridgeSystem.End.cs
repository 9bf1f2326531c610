namespace Razedazid.Game.Battle;

// The end of a battle and the way back to the lobby.
public sealed partial class BridgeSystem
{
    private const int LastStage = 8;

    /// <summary>Lets the lobby be seen before the combat setup covers it.</summary>
    private const float SetupDelay = 0.2f;

    /// <summary>Shows the result and returns to the lobby. Giving up is a loss.</summary>
    public async Task EndGameProcess(bool win)
    {
        screens.StopCombatAnimations();
        IsFirstGame = false;
        FirebaseAnalyticsManager.I.LogEvent(ERazedazidEvent.EndCombat, ("endcombat_type", win.ToString()));
        Player.ReportLeaderBoardScore();
        GameTime.Scale = 1;
        if (gameState != EGameState.Combat)
        {
            return;
        }

        GameState = EGameState.PostCombat;
        Pause();
        await (win ? EndInVictory() : EndInDefeat());
    }

    /// <summary>Holds saves back while popups hand out rewards one by one, so that no save holds half of them.</summary>
    private static async Task WithoutSaving(Func<Task> popups)
    {
        Player.BlockSave = true;
        try
        {
            await popups();
        }
        finally
        {
            Player.BlockSave = false;
        }
    }

    private static Task SwapToLobbyScene()
    {
        PellgroveSceneManager.I.UnloadSceneAsync(BattleAddresses.BattleScene).Forget();
        return PellgroveSceneManager.I.LoadSceneAsync(BattleAddresses.LobbyScene);
    }

    // From the result on, the battlefield is seen only under a popup: not between two of them, nor while the lobby loads.
    private async Task EndInVictory()
    {
        using var picture = new PictureBetweenPopups();
        await WithoutSaving(ShowVictory);
        LeaveCombat();
        Player.StageClearLog().Forget();
        if (!Player.LandData.CurrentStageCleared)
        {
            await ClearStage();
        }

        using InputBlock input = PellgroveInteractionManager.I.Blocking();
        screens.LowerBackdrop();
        await SwapToLobbyScene();
        picture.Dispose();
        screens.OfferReview(StageSpec.Key(LandId, StageId));
        Player.Save().Forget();
        if (Player.LandData.CurrentStageCleared)
        {
            screens.OfferNextStage();
        }
    }

    private async Task ShowVictory()
    {
        bool landCleared = StageId == LastStage && Player.TowerId == LastStage;
        string victoryPopup = landCleared ? BattleAddresses.VictoryLand
            : Player.TowerId == StageId ? BattleAddresses.VictoryStage
            : BattleAddresses.VictoryTower;

        PellgroveSoundPlayer.instance?.PlayNewBGMByPath([BattleAddresses.VictoryMusic]);
        await screens.PlayVictoryMark();
        await screens.CloseAllPopups();
        await screens.ShowResult(win: true);
        if (landCleared && Player.MaxLand > LandId && Player.GetStageLevel(LandId) == 0 && Player.GetStageLevel(LandId + 1) == 0)
        {
            await screens.ShowPopupUntilClosed(BattleAddresses.NewLand);
        }

        if (!Player.LandData.CurrentStageCleared)
        {
            await screens.ShowPopupUntilClosed(victoryPopup);
        }
    }

    private async Task ClearStage()
    {
        try
        {
            await Player.ClearStage(LandId, StageId, Player.IsInfinityMode);
        }
        catch (Exception error)
        {
            // Whatever became of the rewards, the player must not be left on a finished battlefield.
            Log.Error(error);
        }
    }

    private async Task EndInDefeat()
    {
        Player.AddBoosterIfPossible(globalStat.ElapsedCombatTime);
        Player.RefreshShop();
        Player.AddRefreshCount();
        using var picture = new PictureBetweenPopups();
        await screens.CloseAllPopups();
        await screens.ShowResult(win: false);
        LeaveCombat();

        using InputBlock input = PellgroveInteractionManager.I.Blocking();
        await SwapToLobbyScene();
        picture.Dispose();
        screens.LowerBackdrop();
        await Wait.Seconds(SetupDelay);
        await screens.OpenPopup(BattleAddresses.CombatSetup);
    }

    private void LeaveCombat()
    {
        GameState = EGameState.Lobby;
        StageSystem.I.CancelAwait();
    }
}
