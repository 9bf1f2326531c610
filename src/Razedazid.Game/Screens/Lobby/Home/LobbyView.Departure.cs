namespace Razedazid.Game.Screens.Lobby;

// Setting out: into a battle, or to another land.
public sealed partial class LobbyView
{
    /// <summary>The least time the units get to march off before the battle appears.</summary>
    private const float MarchSeconds = 1;

    private static bool HasOpenLandAhead => Player.LandId < Player.GetMaxOpenedLand();

    public void OnClickStart() => StartBattle().Forget();

    public void OnClickPrevLand() => ChangeLand(Player.PrevLand).Forget();

    // A locked land has no run to show.
    public void OnClickNextLand() => ChangeLand(HasOpenLandAhead ? Player.NextLand : null).Forget();

    private static async Task<bool> AgreesToReplay()
    {
        var agreed = false;
        var box = await MessageBox.Show(Util.loc("UI/#클리어한스테이지"), Util.loc("UI/#클리어한스테이지desc"));
        box.SetOkButton(Util.loc("UI/#게임_시작"));
        box.OnClickOk += () => agreed = true;
        await Wait.UntilGone(box);
        return agreed;
    }

    private async Task StartBattle()
    {
        if (Player.LandData.CurrentStageCleared && !await AgreesToReplay())
        {
            return;
        }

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
