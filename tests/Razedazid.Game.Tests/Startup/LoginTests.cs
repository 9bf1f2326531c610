/*
 * Follows the login from the first frame to the invitation to tap, and checks what the player sees
 * when a step of it fails. Faults, gate documents and push messages are set through the driver's
 * Services; those meant for the login itself must be in place before Start or SignIn, which sets
 * it going. The outcome is then read from the popups, the analytics events, the logged entries and
 * the files in the data folder. Two further tests cover the toast for push messages on the title
 * screen.
 */
using Razedazid.Engine.Hosting;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Startup;

public sealed class LoginTests
{
    /// <summary>
    /// The document that holds the minimum versions and the maintenance switch. Tests write it
    /// before Start, so that the login already meets the changed values.
    /// </summary>
    private const string Gate = "GlobalData/ForClientsAndroid";

    /// <summary>
    /// For tests that provoke failures: the errors logged on the way are expected and must not fail
    /// the run themselves.
    /// </summary>
    private static readonly HeadlessOptions ExpectingErrors = new() { FailOnLoggedError = false };

    [Fact]
    public void AFirstLaunchSignsInWithTheProfileAndInvitesTheTap()
    {
        using var game = new GameDriver();

        game.Start().WaitForTerm("UI/#탭하여 시작");

        Assert.False(game.IsInputBlocked);
        Assert.Equal(120, Display.TargetFrameRate);
        Assert.True(LoginView.I.isNewUser && BridgeSystem.I.IsFirstGame);
        Assert.Equal([EUnitId.Fire_1], PlayerDataManager.I.DeployedUnits);
        var success = Assert.Single(game.Events("LoginSuccess"));
        Assert.Equal(("Google", "S1"), ((string?)success["login_method"], (string?)success["stage_id"]));
        Assert.False(Preferences.Has(LoginView.GuestWarningPreference));
        Assert.Contains("MusicLogin", game.PlayedClips);
    }

    [Fact]
    public void AFailedSignInOffersTheGuestAccountOnceAndThenARetry()
    {
        using var game = new GameDriver(ExpectingErrors, new ServiceSettings { SupportUrl = "https://example.org/help" });
        // No number of times is given, so sign-ins go on failing, the guest's included, until the
        // outage is disposed further down.
        var outage = game.Services.Faults.Fail("auth.signIn");
        var first = game.Start().WaitFor<PopupMessage>();

        // Escape must not close this box, since the guest button in it is clicked next.
        game.PressEscape();
        Assert.NotEmpty(game.Files("*.log", "LoginErrorLog"));
        Assert.StartsWith("Login Failed: ", File.ReadAllText(game.Files("*.txt", "reports")[0]));
        game.ClickTerm("UI/#Guest로_로그인");
        // Waits until the first box is gone and another is there; otherwise the checks below could
        // still look at the old one.
        game.RunUntil(() => !first.IsAlive() && game.TryFind<PopupMessage>() is not null);

        Assert.Null(game.TryFindTerm("UI/#Guest로_로그인"));
        game.FindText("https://example.org/help");
        outage.Dispose();
        game.ClickTerm("UI/#재시도");
        game.WaitForTerm("UI/#탭하여 시작");

        Assert.Equal(["Google", "Guest"], game.Events("LoginFailed").Select(entry => (string?)entry["login_method"]));
        Assert.Equal(2, game.Events("LoginSuccess").Count);
        // A first launch that signs in without trouble leaves this preference unset; here it is
        // set after the guest account was used.
        Assert.Equal(1, Preferences.GetInt(LoginView.GuestWarningPreference));
    }

    /// <summary>
    /// The rows vary the failing operation and the language. A failure at "games" must be told as
    /// Unauthenticated, the others as Unavailable.
    /// </summary>
    [Theory]
    [InlineData("auth.signIn", "ko", "Service/Unavailable")]
    [InlineData("auth.signIn", "en", "Service/Unavailable")]
    [InlineData("games", "en", "Service/Unauthenticated")]
    [InlineData("read ClientData/", "ko", "Service/Unavailable")]
    public void AFailedCallIsToldInThePlayersWordsAndNamedOnlyInTheLog(string operation, string language, string term)
    {
        using var game = new GameDriver(ExpectingErrors) { Language = language };
        game.Services.Faults.Fail(operation);
        var box = game.Start().WaitFor<PopupMessage>();

        // The logged exception carries the technical message, which serves below to prove that
        // none of it reaches the player.
        var failure = game.Logged.Select(entry => entry.Exception).OfType<ServiceException>().First();
        var message = RichText.Strip(box.texts["message"].Text);
        Assert.EndsWith("Error: " + Util.loc(term), message);
        Assert.DoesNotContain(failure.Message, message);
        Assert.DoesNotContain(operation, message);
    }

    [Fact]
    public void AfterAFailedPassTheTapDoesNothingAndQuitQuits()
    {
        using var game = new GameDriver(ExpectingErrors);
        // A version that cannot be parsed makes the login fail with a message that contains a tag.
        // The box must show that tag as plain text, or stripping the markup would remove it and
        // the comparison would fail.
        game.Services.Admin.Put(Gate, """{ "MinVersion": "1.<size=99>" }""");
        // With uploads failing as well, the box must still appear and work.
        game.Services.Faults.Fail("upload");
        var box = game.Start().WaitFor<PopupMessage>();

        var error = game.Logged.First(entry => entry.Exception is not null).Exception!;
        Assert.Contains("<size=99>", error.Message);
        Assert.EndsWith("Error: " + error.Message, RichText.Strip(box.texts["message"].Text));
        game.ClickTerm("UI/#종료");
        // A tap after the failed pass must not start the game: the state stays Login, no popup
        // opens and no player document is created.
        game.Click("TapToStart");
        game.RunSeconds(1);

        Assert.True(App.QuitRequested);
        Assert.Equal(EGameState.Login, BridgeSystem.I.GameState);
        Assert.False(PellgrovePopupManager.I.HasAnyPopup);
        Assert.Empty(game.Services.Admin.List("PlayerData"));
    }

    [Theory]
    [InlineData("referrer", true)]
    [InlineData("referrer", false)]
    [InlineData("download IAP/Android/iap-layout", false)]
    public void TheReferrerAndTheStoresLayoutAreNotNeededToGetIn(string operation, bool hangs)
    {
        using var game = new GameDriver(ExpectingErrors);
        // Records that the operation was really asked for; without this the test would also pass
        // if the login never reached the fault.
        var isRequested = false;
        game.Services.Faults.Requested += request => isRequested |= request.StartsWith(operation, StringComparison.Ordinal);
        // Hold leaves the request without an answer, while Fail answers it with an error. The
        // login has to get past both.
        _ = hangs ? game.Services.Faults.Hold(operation) : game.Services.Faults.Fail(operation);

        game.SignIn();

        Assert.True(isRequested);
        Assert.Empty(game.Events("LoginFailed"));
    }

    /// <summary>
    /// The last number counts the pages opened on the way out: the forced update opens the store
    /// page before quitting, maintenance just quits.
    /// </summary>
    [Theory]
    [InlineData("""{ "MinVersionForce": "99.0" }""", "UI/#필수업데이트", "UI/#업데이트", 1)]
    [InlineData("""{ "Maintenance": { "Enabled": true } }""", "UI/#점검중", "UI/#종료", 0)]
    public void ARefusedGateLeavesOnlyTheWayOut(string gate, string title, string button, int pagesOpened)
    {
        using var game = new GameDriver(settings: new ServiceSettings { StoreUrl = "https://example.org/store" });
        game.Services.Admin.Put(Gate, gate);
        game.Start().WaitForTerm(title);

        // Escape, a click outside and closing all popups are three ways past the box, and its
        // button must still be there after them.
        game.PressEscape();
        game.Click(new Vector2(20, 20));
        game.Run(PellgrovePopupManager.I.CloseAll());
        game.ClickTerm(button);

        Assert.True(App.QuitRequested);
        Assert.Equal(pagesOpened, game.Device.OpenedUrls.Count);
        Assert.False(LoginView.I.IsWaitingForTap);
        // A single Login event shows that none of these attempts set off another pass.
        Assert.Single(game.Events("Login"));
    }

    [Fact]
    public void APushMessageIsAToastThatTheNextOneReplacesAndThatGoesByItself()
    {
        using var game = new GameDriver().SignIn();

        game.Services.Admin.Put("PushMessages/a", """{ "notification": { "title": "First", "body": "One" } }""");
        game.RunSeconds(1);
        Assert.Contains("One", game.Texts);

        // This message has only a data part, unlike the first one, and its tag must appear as
        // typed.
        game.Services.Admin.Put("PushMessages/b", """{ "data": { "title": "<b>Second" } }""");
        game.RunSeconds(1);
        Assert.Contains("<b>Second", game.Texts);
        Assert.DoesNotContain("One", game.Texts);

        // With no further message, six more seconds must be enough for the toast to go.
        game.RunSeconds(6);
        Assert.DoesNotContain("<b>Second", game.Texts);
    }

    /// <summary>
    /// The sizes cover a 16:9, a narrower 4:3 and a much wider screen, as the layout shifts with
    /// the proportions.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void OnTheTitleAToastCoversNeitherTheLogoNorTheStatusLine(int width, int height)
    {
        using var game = new GameDriver(new HeadlessOptions { Width = width, Height = height }).SignIn();

        FbMessagingManager.I.PushNotification(1, "Coupon", "Coupon accepted!", GameClock.LocalNow);
        game.RunSeconds(1);

        var (toast, screen) = (MainView.I.toast.gameObjects["plate"].Rect.ScreenBounds, new Rect(0, 0, width, height));
        // Both opposite corners lie within the screen, so the whole plate does.
        Assert.True(screen.Contains(toast.Min) && screen.Contains(toast.Max));
        Assert.False(toast.Overlaps(GameLogo.I.SceneObject.Rect.ScreenBounds));
        Assert.False(toast.Overlaps(BackgroundViewLogin.I.LabelParent.SceneObject.Rect.ScreenBounds));
    }
}
