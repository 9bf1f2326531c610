namespace Razedazid.Game.Screens.Lobby;

// Setting out: into a battle, or to another land.
public sealed partial class LobbyView
{
    /// <summary>The least time the units get to march off before the battle appears.</summary>
    private const float MarchSeconds = 1;

    private static bool HasOpenLandAhead => Player.LandId < Player.GetMaxOpenedLand();

    public void OnClickStart() => (Player.LandData.CurrentStageCleared ? AskToReplay() : StartBattle()).Forget();

    public void OnClickPrevLand() => ChangeLand(Player.PrevLand).Forget();

    // A locked land has no run to show.
    public void OnClickNextLand() => ChangeLand(HasOpenLandAhead ? Player.NextLand : null).Forget();

    private async Task AskToReplay()
    {
        var box = await MessageBox.Show(Util.loc("UI/#클리어한스테이지"), Util.loc("UI/#클리어한스테이지desc"));
        box.SetOkButton(Util.loc("UI/#게임_시작"));

        // On the click itself: in a frame with neither the box nor the block, the menu could open and stop the march for good.
        box.OnClickOk += () => StartBattle().Forget();
    }

    private async Task StartBattle()
    {
        Player.LandData.CurrentTowerBattleCount++;
        Player.LandData.CurrentStageBattleCount++;
        BringPanelsOut(0.5f, true, true, true);
        using var block = PellgroveInteractionManager.I.Blocking();
        StageSystem.I.GatherUnits();
        await Task.WhenAll(FbFunctionsManager.I.AnnounceCombatIfDue(), Wait.Seconds(MarchSeconds));

        FirebaseAnalyticsManager.I.LogEvent(ERazedazidEvent.StartCombat, ("startcombat_type", "start_button"));
        BridgeSystem.I.StartGame(Player.LandId, Player.StageId, Player.TowerId);
    }

    private async Task ChangeLand(Action? step)
    {
        using var block = PellgroveInteractionManager.I.Blocking();
        step?.Invoke();
        await Task.WhenAll(Reload(), BackgroundViewBattle.I.UpdateBg());
    }

    private void ShowLandArrow(string part, bool leadsSomewhere) =>
        gameObjects[part].Require<CanvasGroup>().Alpha = leadsSomewhere ? 1 : 0.35f;

    private void UpdateStartButton()
    {
        var (button, hasUnits) = (buttons["startButton"], Player.LandData.DeployedUnits.Count > 0);
        if (button.Interactable != hasUnits)
        {
            button.Interactable = hasUnits;
            button.Require<PellgroveButtonExtension>().ApplyColor(disabled: !hasUnits);
            gameObjects["deployHint"].SetActive(!hasUnits);
        }
    }
}
