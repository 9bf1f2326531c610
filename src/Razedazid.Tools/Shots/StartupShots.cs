/*
 * Takes a game from launch through sign-in and the story, and raises boxes that do not belong to
 * one screen. Faults and gate documents are put into the services before the step that meets them,
 * and the recipe then waits for the message box that results. The story shots share one path that
 * stops at a chosen cut.
 */
namespace Razedazid.Tools;

/// <summary>From launch to the first battle, and the boxes that may come up anywhere.</summary>
internal sealed class StartupShots : IShotSet
{
    private const string GateDocument = "GlobalData/ForClientsAndroid";

    /// <summary>
    /// The range yields cutscene-1 to cutscene-4, and each recipe keeps its own cut number.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("login", game => game.SignIn()),
        new("login-failed", FailToSignIn),
        new("login-update", game => Refuse(game, """{ "MinVersionForce": "99.0" }""")),
        new("login-maintenance", game => Refuse(game, """
            { "Maintenance": { "Enabled": true,
                "From": { "$time": "2026-03-02T01:00:00Z" }, "To": { "$time": "2026-03-02T05:00:00Z" } } }
            """)),
        new("login-toast", ShowToast),
        .. Enumerable.Range(1, 4).Select(cut => new Shot($"cutscene-{cut}", game => WatchStoryUpTo(game, cut))),
        new("cutscene-preparing", SkipStory),
        new("box-input", game => game.SignIn().Open<PopupInputField>(
            PopupInputField.Address, box => box.Init(Util.loc("K/#쿠폰"), Util.loc("UI/#쿠폰입력실패_틀린쿠폰")))),
        new("box-problem-report", game => game.SignIn().Open<PopupBugReport>(PopupBugReport.Address)),
        new("box-ad", game => game.SignIn().Open<PopupPlaceholderAd>(PopupPlaceholderAd.Address)),
        new("box-retry", FailACallUnderTheSpinner),
    ];

    // The retry box has to stand above the blocker that the waiting screen holds.
    private static void FailACallUnderTheSpinner(GameDriver game)
    {
        game.StartInLobby(PreparedSave.Midway);
        // Armed only once the lobby is up, so that no call made on the way there can use up the
        // single failure.
        game.Services.Faults.Fail("call", times: 1);
        PellgroveInteractionManager.I.Block(true, 1, Util.loc("UI/#구매처리중"));
        // The call is not awaited, as its outcome is seen through the message box that the next
        // line waits for.
        FbFunctionsManager.I.CallHttpsFunction("UpdateCashData").Forget();
        game.WaitFor<PopupMessage>();
        game.RunSeconds(0.5f);
    }

    private static void FailToSignIn(GameDriver game)
    {
        // A failed sign-in may log errors, which would otherwise end the shot, so this is switched
        // off before the start.
        game.FailOnLoggedError = false;
        game.Services.Faults.Fail("auth");
        game.Start().WaitFor<PopupMessage>();
        game.RunSeconds(0.5f);
    }

    private static void Refuse(GameDriver game, string gate)
    {
        // The gate has to be in place before Start, since it is meant to stop the game during
        // launch.
        game.Services.Admin.Put(GateDocument, gate);
        game.Start().WaitFor<PopupMessage>();
        game.RunSeconds(0.5f);
    }

    private static void ShowToast(GameDriver game)
    {
        game.SignIn();
        FbMessagingManager.I.PushNotification(1, Util.loc("K/#쿠폰")!, Util.loc("UI/#쿠폰입력성공")!, GameClock.LocalNow);
        game.RunSeconds(0.5f);
    }

    private static void WatchStoryUpTo(GameDriver game, int cut)
    {
        game.SignIn().Click("TapToStart");
        game.RunFrames(10);
        // Clicks one time fewer than the cut's number: for cut 3 it turns the page twice, and for
        // cut 1 not at all. The wait after the loop then lets the wanted cut finish.
        for (var seen = 1; seen < cut; seen++)
        {
            game.WaitFor("Next");
            game.Click("Cuts");
        }

        game.WaitFor("Next");
    }

    private static void SkipStory(GameDriver game)
    {
        game.SignIn().Click("TapToStart");
        game.Click("Skip");
        game.RunSeconds(0.6f);
    }
}
