namespace Razedazid.Game.Backend;

// Leaving the login screen. These flows go on after the view itself has been unloaded.
public sealed partial class LoginView
{
    private const float PanelSeconds = 0.5f;

    /// <summary>The least time for which the announcement of the first battle is shown.</summary>
    private const float AnnouncementSeconds = 1;

    private static PellgroveSceneManager Scenes => PellgroveSceneManager.I;

    public void OnClickStart()
    {
        if (IsWaitingForTap)
        {
            IsWaitingForTap = false;
            (isNewUser ? IntroduceNewPlayer() : EnterLobby()).Forget();
        }
    }

    // The login screen's last picture stays until the lobby holds its own, which it keeps until it is built.
    private static async Task EnterLobby()
    {
        using (PellgroveInteractionManager.I.Blocking())
        using (PictureHold.While(static () => true))
        {
            BridgeSystem.I.GameState = EGameState.Lobby;
            Scenes.UnloadSceneAsync(Scene).Forget();
            await BackgroundViewBattle.I.UpdateBg();
            await Scenes.LoadSceneAsync(BattleAddresses.LobbyScene);
        }

        LobbyView.I.BringPanelsIn(PanelSeconds, true, true, true);
    }

    private static async Task IntroduceNewPlayer()
    {
        PellgrovePopup cutscene;
        using (PellgroveInteractionManager.I.Blocking())
        {
            cutscene = await PellgrovePopupManager.I.ShowPopup(PopupCutscene.Address);
            BackgroundViewLogin.I.SceneObject.SetActive(false);
        }

        // Seen as soon as it is closed, so that the bare login screen does not show for a frame.
        await Wait.Until(() => !cutscene.IsAlive() || cutscene.SceneObject.IsDoomed);
        await StartFirstBattle();
    }

    private static async Task StartFirstBattle()
    {
        using var block = PellgroveInteractionManager.I.Blocking(showAnim: true, maxAlpha: 1, Util.loc("UI/#첫전투준비중"));
        StageSystem.I.SetupFirstBattle();
        Scenes.UnloadSceneAsync(Scene).Forget();
        await Scenes.LoadSceneAsync(BattleAddresses.BattleScene);
        ShowBars();
        await Task.WhenAll(FbFunctionsManager.I.AnnounceCombatIfDue(), Wait.Seconds(AnnouncementSeconds));

        FirebaseAnalyticsManager.I.LogEvent(ERazedazidEvent.StartCombat, ("startcombat_type", "first_combat"));
        var player = PlayerDataManager.I;
        BridgeSystem.I.StartGame(
            player.LandId, player.StageId, player.TowerId, battleSceneLoadedAlready: true, disableBooster: true);
        player.LandData.CurrentTowerBattleCount++;
        player.LandData.CurrentStageBattleCount++;
    }

    private static void ShowBars()
    {
        CurrencyBar.I.SceneObject.SetActive(true);
        CurrencyBar.I.SyncAllButtons();
        RelicBar.I.SceneObject.SetActive(true);
        RelicBar.I.Reload();
    }
}
