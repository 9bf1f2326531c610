/*
 * Runs the login from the first attempt to the "tap to start" state. LoginLoop sets the stage and
 * calls RunPass with an account type; RunPass wraps LoginProcess, which signs in, asks the version
 * and maintenance gate, and loads the account. An exception travels back to LoginLoop, which asks
 * the player for the next account type or quits. A refusal by the gate is no exception: it ends
 * the loop with IsWaitingForTap false.
 */
using ELoginType = Razedazid.Game.Backend.FbAuthManager.ELoginType;

namespace Razedazid.Game.Backend;

// Passes of signing in and loading, until one succeeds, the gate refuses or the player quits.
public sealed partial class LoginView
{
    public const string GuestWarningPreference = "Show Guest Warning";

    /// <summary>Logged in the frame after "tap to start" appears, so the log tells how long the start took.</summary>
    public const string ReadyMessage = "Waiting for the tap";

    private const float LobbyHorizontalFov = 30.4f;

    /// <summary>One pass. False when the version or maintenance gate has refused, and has said so itself.</summary>
    public async Task<bool> LoginProcess(ELoginType loginType)
    {
        FirebaseAnalyticsManager.I.LogEvent(ERazedazidEvent.Login, ("METHOD", loginType.ToString()));
        try
        {
            ShowStatus("UI/#리소스업데이트중");
            // Signing in comes first because the server calls that follow send the signed-in
            // user's id. The gate comes before the account, so a refused client loads no player
            // data.
            await FbAuthManager.I.Login(loginType);
            if (!await GlobalDataManager.I.Init())
            {
                return false;
            }

            ShowStatus("UI/#케스트룬 소집중");
            // Awaited before LoadAccount because the Login call sends the referrer text along.
            await InstallReferrer.Request();
            await LoadAccount();
            LogEvent(ERazedazidEvent.LoginSuccess, loginType);
            PlayerDataManager.I.LoginLog().Forget();
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error);
            LogEvent(ERazedazidEvent.LoginFailed, loginType);
            ProblemReport.Send($"Login Failed: {FbAuthManager.I.UserCode}\n{error.Message}\n", "");
            // Rethrown so that LoginLoop can offer another try; the catch is here only to record
            // the failure.
            throw;
        }
    }

    private static void ShowStatus(string term) => Util.SetTerm(BackgroundViewLogin.I.Label, term);

    private static void LogEvent(ERazedazidEvent loginEvent, ELoginType loginType) =>
        FirebaseAnalyticsManager.I.LogEvent(loginEvent, ("login_method", loginType.ToString()));

    private static async Task SetTheStage()
    {
        await PellgrovePopupManager.I.CloseAll();
        if (Camera.Main is { } camera)
        {
            // The camera takes a vertical angle, so the horizontal one is converted on the basis
            // of a 16:9 screen.
            camera.FieldOfView = Util.CalcVfovByBaseAspectRatioAndHFov(camera, LobbyHorizontalFov, 16f / 9f);
        }

        await Wait.Until(() => FbAppManager.I.Initialized);
        BridgeSystem.I.ApplySpeed();
        BackgroundViewLogin.I.SceneObject.SetActive(true);
        BackgroundViewBattle.I.SceneObject.SetActive(false);
        CurrencyBar.I.SceneObject.SetActive(false);
        RelicBar.I.SceneObject.SetActive(false);
        // While this state lasts, a change to the gate document triggers the forced check but not
        // the soft one.
        BridgeSystem.I.GameState = EGameState.Login;
    }

    /// <summary>The game can be played without its store, so a failure here is only reported.</summary>
    private static async Task LoadCatalogue()
    {
        try
        {
            await IapManager.I.InitializeAll();
        }
        catch (Exception error)
        {
            ProblemReport.Send("IAP Initialize Error ", error.ToString());
        }
    }

    /// <returns>The kind of account to try next, or null to quit.</returns>
    private static async Task<ELoginType?> AskAfterFailure(Exception error, ELoginType failed)
    {
        // Input stays blocked just for the upload; the block is released before the box needs a
        // press.
        using (PellgroveInteractionManager.I.Blocking())
        {
            await FbStorageManager.I.UploadErrorLog(FbStorageManager.LoginErrorFolder, error);
        }

        // After a failed guest login the guest button would repeat the same attempt, so it is left
        // out.
        var offersGuest = failed != ELoginType.Guest;
        if (offersGuest)
        {
            LogEvent(ERazedazidEvent.LoginGuestButtonDisplayed, failed);
        }

        switch (await LoginErrorBox.Ask(error, offersGuest))
        {
            case LoginErrorBox.Choice.Guest:
                LogEvent(ERazedazidEvent.LoginGuestButtonClicked, ELoginType.Guest);
                return ELoginType.Guest;
            case LoginErrorBox.Choice.Quit:
                return null;
            default:
                // Retry repeats the account type that failed.
                return failed;
        }
    }

    private async Task LoginLoop()
    {
        PellgroveInteractionManager.I.Block();
        await SetTheStage();
        var previous = FbAuthManager.I.GetPrevLoginType();
        // A player with no earlier login starts with Google; others start with the type they used
        // last.
        ELoginType? next = previous == ELoginType.None ? ELoginType.Google : previous;
        while (next is { } loginType)
        {
            try
            {
                await RunPass(loginType);
                // Reached after a success and also after a refusal by the gate, whose popup is
                // already up.
                return;
            }
            catch (Exception error)
            {
                next = await AskAfterFailure(error, loginType);
            }
        }

        Util.ApplicationQuit();
    }

    private async Task RunPass(ELoginType loginType)
    {
        PellgroveInteractionManager.I.Block();
        try
        {
            IsWaitingForTap = await LoginProcess(loginType);
        }
        finally
        {
            // Clears the levels taken here and in LoginLoop together, on failure too. A single
            // Unblock would leave the first pass blocked.
            PellgroveInteractionManager.I.UnblockForce();
        }

        if (!IsWaitingForTap)
        {
            return;
        }

        if (loginType == ELoginType.Guest)
        {
            LogEvent(ERazedazidEvent.LoginSuccess, loginType);
            Preferences.SetInt(GuestWarningPreference, 1);
        }

        ShowStatus("UI/#탭하여 시작");
        StorageNotices.ShowPending().Forget();
        // Gives the status line a frame to appear before the log says that the game is ready.
        await Wait.NextFrame();
        Log.Info(ReadyMessage);
    }

    private async Task LoadAccount()
    {
        var answer = await FbFunctionsManager.I.Login();
        if (!answer.ok)
        {
            // Throwing makes this an ordinary failed pass, with the report and the retry question.
            throw new InvalidOperationException("Failed to Login!");
        }

        isNewUser = answer.isNewUser;
        await LoadCatalogue();
        // An answer without a "RandomBox" seed throws here and fails the pass.
        IapManager.I.SetRandomBoxSeed(answer.newSeeds!["RandomBox"]);
        BridgeSystem.I.IsFirstGame = isNewUser;

        var player = PlayerDataManager.I;
        // These loads run side by side, so none may rely on another having finished. WhenAll waits
        // for them all even when one fails, and then throws, which fails the pass.
        await Task.WhenAll(
            isNewUser ? player.CreatePlayerData() : player.LoadPlayerData(),
            player.LoadRunes(),
            CashDataManager.I.Init(),
            NoticeDataManager.I.Init(),
            MailDataManager.I.Init(),
            ClientDataManager.I.Init());
        player.ReportLeaderBoardScore();
        if (answer.stonePatched)
        {
            // Has to follow the loads above, so that the player data is in place before the backup
            // is applied.
            await player.LoadBackupedProficiency();
        }
    }
}
