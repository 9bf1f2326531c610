namespace Razedazid.Game.Screens.Lobby;

// Moving on from a cleared stage: the units ascend, the stage result pays out, and the next stage is announced.
public sealed partial class LobbyView
{
    private const string AscensionMusic = "Holy_Loop_1";
    private const float DimmedBackdrop = 0.2f;
    private const float ConfettiY = -10;

    public SceneObject goStageNotification = null!;
    public AudioSource audioStageNotificationSfx = null!;
    public Template pfRisingConfetti = null!;

    public void OnClickNextStage() => AskToMoveOn().Forget();

    public void ProceedToNextStage() => Advance().Forget();

    public async Task DoAnimStageNotification()
    {
        var banner = goStageNotification.Require<CanvasGroup>();
        goStageNotification.SetActive(false);
        await Wait.UnscaledSeconds(0.3f, AwaitCanceller.Token);

        audioStageNotificationSfx.Output = PellgroveSoundPlayer.I.UIAudioMixerGroup;
        audioStageNotificationSfx.Play();
        goStageNotification.SetActive(true);
        banner.Alpha = 0;
        _ = banner.TweenFade(1, 1).Eased(Ease.Linear).Unscaled();
        await Wait.UnscaledSeconds(3, AwaitCanceller.Token);

        _ = banner.TweenFade(0, 2).Eased(Ease.Linear).Unscaled();
        await Wait.UnscaledSeconds(2, AwaitCanceller.Token);
        goStageNotification.SetActive(false);
    }

    private static void FadeBar(Component bar, float alpha) => bar.SceneObject.GetOrAdd<CanvasGroup>().TweenFade(alpha, 1);

    private async Task AskToMoveOn() =>
        (await Popups.ShowPopup<PopupNextStage>(PopupNextStage.Address)).OnMove = ProceedToNextStage;

    private async Task Advance()
    {
        if (!Player.LandData.CurrentStageCleared)
        {
            return;
        }

        goNextStageButton.SetActive(false);
        try
        {
            var result = await AscendToStageResult();

            // Once the result has gone, the cleared stage's lobby, its units gone, is not shown: the next one's is.
            using (PictureHold.While(() => !result.IsAlive()))
            {
                await Wait.UntilGone(result);
                await Player.ProceedToNextStage();
            }
        }
        finally
        {
            FadeBar(RelicBar.I, 1);
        }

        // The result may have been closed before its Stone had flown to the counter.
        CurrencyBar.I.SyncAllButtons();
        UpdateLobbyMinimap();
        DoAnimStageNotification().Forget();
        await Wait.UnscaledSeconds(1.5f, AwaitCanceller.Token);
        VillainTalkManager.I.PlayFirstProficiencyTutorial();
    }

    /// <returns>The open stage result.</returns>
    private async Task<PopupStageResult> AscendToStageResult()
    {
        using var block = PellgroveInteractionManager.I.Blocking();
        var backdrop = BackgroundViewBattle.I.image;
        FadeBar(CurrencyBar.I, 0);
        FadeBar(RelicBar.I, 0);
        _ = backdrop.TweenFade(DimmedBackdrop, 1);
        BringPanelsOut(1, true, true, true);
        try
        {
            await Wait.Seconds(1);
            var result = await RaiseUnitsIntoResult();
            StageSystem.I.DestroyEcsImmediate();
            await Wait.UnscaledSeconds(1.5f);
            return result;
        }
        finally
        {
            Util.ClearChildren(VfxSpawner.I.ConfettiRoot);
            _ = backdrop.TweenFade(1, 0.5f);
        }
    }

    private async Task<PopupStageResult> RaiseUnitsIntoResult()
    {
        try
        {
            PellgroveSoundPlayer.I.PlayNewBGMByPath([AscensionMusic], fade: 1);
            PlaceConfetti();
            await Wait.UnscaledSeconds(0.5f);
            VfxSystem.I.RiseUnits = true;
            await Wait.UnscaledSeconds(0.5f);
            PellgroveSoundPlayer.I.PlayPreviousBGM(fade: 0);

            var isStoneDue = !Player.LandData.CurrentStagePaid;
            var unitProf = Player.AcquireProficiencyAndStone();
            var result = await Popups.ShowPopup<PopupStageResult>(PopupStageResult.Address);
            (result.unitProf, result.isStoneDue) = (unitProf, isStoneDue);

            // The result takes some frames to appear. The panels and the bar come back under its flash, and the units
            // vanish there, rather than in the frames before it is drawn.
            await result.OnScreen;
            return result;
        }
        finally
        {
            // Also when the result could not be shown, so that the lobby keeps its controls.
            BringPanelsIn(0.5f, true, true, true);
            FadeBar(CurrencyBar.I, 1);
            VfxSystem.I.RiseUnits = false;
        }
    }

    private void PlaceConfetti()
    {
        var (count, spacing) = (Player.DeployedUnits.Count, GlobalSetting.I.LobbyUnitSpacing);
        var left = Player.GetBaseX() - (spacing * (count - 1) * 0.5f);
        for (var i = 0; i < count; i++)
        {
            var confetti = pfRisingConfetti.Build();
            confetti.Transform.LocalPosition = new Vector3(left + (spacing * i), ConfettiY, 0);
            confetti.SetParent(VfxSpawner.I.ConfettiRoot.SceneObject);
        }
    }
}
