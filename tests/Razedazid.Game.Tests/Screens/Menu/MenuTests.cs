/*
 * Plays the menu popup through a GameDriver: each test brings the game to a battle, the lobby or
 * the login screen, opens the menu, clicks buttons by name and checks what can be reached, saved,
 * heard or deleted. OpenInLobby and OpenAsGuest set the scene. Press clicks and lets the game run
 * a moment, Answer fills in the form a button opens, and Offered lists the buttons in reach. They
 * share the one driver, so each step starts from the popups the step before it left open.
 */
using Razedazid.Engine.Hosting;
using Razedazid.Game.Tests.Startup;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens.Menu;

/// <summary>
/// xUnit makes a new instance for each test case, so each case has its own driver, and Dispose ends
/// it.
/// </summary>
public sealed class MenuTests : IDisposable
{
    /// <summary>
    /// ForumUrl is the one link given, so "forum" stands in each expected list, while "chat", which
    /// Offered also looks for, stands in none.
    /// </summary>
    private readonly GameDriver game = new(settings: new ServiceSettings { ForumUrl = "https://example.org/forum" });

    /// <summary>
    /// Read from the local store at each access and not from UserDeviceSettings.I, so an assertion
    /// on it holds only once the change has been written.
    /// </summary>
    private static UserDeviceSettings StoredSettings =>
        LocalStore.Read<UserDeviceSettings>(nameof(UserDeviceSettings), GameConfig.GetSaveSetting());

    /// <summary>
    /// The level in the mixer, which can differ from the stored one: with the music switched off it
    /// is -80 while the slider's value is still saved.
    /// </summary>
    private static float MusicDecibels => PellgroveSoundPlayer.I.audioMixer.GetVolume(UserDeviceSettings.BgmVolume);

    public void Dispose() => game.Dispose();

    [Fact]
    public void InABattleItPausesAndOffersToGiveUp()
    {
        game.StartInBattle(PreparedSave.Midway);
        OpenMenu();
        Assert.Equal(0, GameTime.Scale);
        Assert.Equal(["withdraw", "forum"], Offered());

        game.PressEscape();
        game.WaitUntilNo<PopupMenu>();
        Assert.Equal(1, GameTime.Scale);

        OpenMenu();
        // Declining closes only the question. The menu stays open under it, which is why
        // "withdraw" can be pressed again below.
        Press("withdraw", "PopupMessage/closeButton");
        Assert.Equal(EGameState.Combat, BridgeSystem.I.GameState);

        Press("withdraw", "proceedButton");
        game.WaitFor<PopupDefeat>();
        Assert.Null(game.TryFind<PopupMenu>());
    }

    [Fact]
    public void InTheLobbyItShowsOnlyTheLinksThatAreSetAndQuitsAfterAsking()
    {
        OpenInLobby();
        Assert.Equal(["exit", "reset", "coupon", "logout", "forum"], Offered());

        // "exit" only asks. The quit must not be requested before the question is agreed to.
        Press("forum", "exit");
        Assert.Equal([new Uri("https://example.org/forum")], game.Device.OpenedUrls);
        Assert.False(App.QuitRequested);

        game.Click("proceedButton");
        game.RunUntil(() => App.QuitRequested);
    }

    // A hand that closes the menu by its dimmer and by the back key at once has closed it: the key opens it no more.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeySentWithTheClickThatClosedItDoesNotOpenItAgain(bool keyBeforeTheClick)
    {
        OpenInLobby();
        // The point is taken while the menu is open, since the dimmer goes away with it.
        var dimmer = game.PointOf(game.Find<PopupMenu>().Overlay!);
        if (keyBeforeTheClick)
        {
            InputQueue.PressKey(Key.Escape);
        }

        // Click and key go straight into the queue with no run of the game between them, so both
        // are waiting when the game next runs.
        InputQueue.PressPointer(dimmer);
        InputQueue.ReleasePointer(dimmer);
        if (!keyBeforeTheClick)
        {
            InputQueue.PressKey(Key.Escape);
        }

        game.RunSeconds(0.5f);
        Assert.Null(game.TryFind<PopupMenu>());

        // A second, separate key press must open the menu, so the first one was passed over
        // without leaving the key dead.
        game.PressEscape();
        game.WaitFor<PopupMenu>();
    }

    [Fact]
    public void TheBackKeyOpensItOnTheLoginScreenWithoutTheAccountsBusiness()
    {
        game.SignIn().PressEscape();
        game.RunSeconds(0.3f);

        Assert.Equal(["exit", "forum"], Offered());
    }

    [Fact]
    public void BackAtTheTitleTheSameAccountSignsInAgainAndPlaysOn()
    {
        OpenInLobby();
        // Noted before logging out, to compare with after the second sign-in.
        var (userId, stage) = (FbAuthManager.I.UserId, PlayerDataManager.I.StageId);
        Press("setting");
        // Escape closes the settings popup, which brings the menu's "logout" back into reach.
        game.PressEscape();
        Press("logout");
        game.WaitForTerm("UI/#탭하여 시작");

        Assert.Null(Singleton<LobbyView>.OrNull);
        Assert.False(PellgrovePopupManager.I.HasAnyPopup);
        Assert.Equal(EGameState.Login, BridgeSystem.I.GameState);
        Assert.Equal(userId, FbAuthManager.I.UserId);
        // Two sign-ins: the one that led to the lobby and the one after the logout.
        Assert.Equal(2, game.Events("LoginSuccess").Count);

        game.EnterLobby().EnterBattle();
        Assert.Equal(stage, PlayerDataManager.I.StageId);
        // The sum at entry is the mark to beat, as the land data may already hold spawns. One more
        // unit shows that the battle really runs.
        var spawned = PlayerDataManager.I.LandData.UnitSpawnCounts.Values.Sum();
        game.FightUntil(() => PlayerDataManager.I.LandData.UnitSpawnCounts.Values.Sum() > spawned, timeoutSeconds: 30);
    }

    [Fact]
    public void AGuestIsNotOfferedTheWayBackThatKeepsTheAccount()
    {
        OpenAsGuest();
        // "guest" stands where a signed-in account has "logout".
        Assert.Equal(["exit", "reset", "coupon", "guest", "forum"], Offered());
    }

    [Fact]
    public void ACouponPaysAndWrongOnesLockTheFormUntilTheCountdownEnds()
    {
        OpenInLobby();
        var keys = PlayerDataManager.I.GetCurrency(ECurrency.Key);
        Answer("coupon", "KESTRUNE");
        game.WaitFor<PopupCurrencyAcquired>();
        Assert.Equal(keys + 100, PlayerDataManager.I.GetCurrency(ECurrency.Key));
        Press("PopupCurrencyAcquired/Close", "PopupMessage/proceedButton");
        // Both popups are closed but the menu is still open, so time still stands.
        Assert.Equal(0, GameTime.Scale);

        // Five wrong answers bring the lock. Each round closes the refusal first, so that "coupon"
        // can be reached again.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            Answer("coupon", "WRONG");
            game.Click("PopupMessage/proceedButton");
        }

        Press("coupon");
        Assert.Null(game.TryFind<PopupInputField>());
        // The text stops at the tens of seconds, so anything from 00:09:50 to 00:09:59 fits: ten
        // minutes less the few seconds already gone.
        game.FindText("00:09:5");
        // Eleven minutes go past the whole lock. The game then runs for a little over a second
        // before the label is read.
        game.Clock.Advance(TimeSpan.FromMinutes(11));
        game.RunSeconds(1.1f);
        game.FindText("00:00:00");

        Press("proceedButton", "coupon");
        game.Find<PopupInputField>();
    }

    [Fact]
    public void TheVolumeSliderIsHeardOnlyWhileItsSwitchIsOn()
    {
        OpenInLobby();
        Press("setting");
        // A click on the slider's middle gives -20. The store keeps that value, while the mixer
        // stands near -12, so the two must not be compared directly.
        game.Click(game.Find<PopupGameSetting>().bgm);
        Assert.Equal(-20, StoredSettings.volumeBgm);
        Assert.Equal(-12, MusicDecibels, 0.1);

        Press("PopupGameSetting/Close", "MusicSwitch/Switch", "setting");
        var slider = game.Find<PopupGameSetting>().bgm;
        Assert.Equal(-20, slider.Value);
        // Dragged to the left with the switch off, the slider saves -40, yet the mixer stays at
        // -80.
        game.Drag(slider.SceneObject, new Vector2(-400, 0));
        Assert.Equal((false, -40, -80), (StoredSettings.bgm, StoredSettings.volumeBgm, MusicDecibels));

        Press("PopupGameSetting/Close", "MusicSwitch/Switch");
        // Switched on again, the mixer is expected at 0, although the slider last saved -40.
        Assert.Equal((true, 0), (StoredSettings.bgm, MusicDecibels));
    }

    [Fact]
    public void DisplayOptionsAreSavedAndReachTheBattleAtOnce()
    {
        game.StartInBattle(PreparedSave.Midway);
        OpenMenu();
        var changes = 0;
        UserDeviceSettings.I.OnChangedBattleSetting += () => changes++;
        Press("setting");
        var popup = game.Find<PopupGameSetting>();
        // The starting values, and proof that opening the settings alone raises no change.
        Assert.Equal((0.5f, 0.25f, 0), (StoredSettings.shadowSize, StoredSettings.shadowAlpha, changes));

        Component[] controls =
            [popup.hideHp, popup.showLevel, popup.showUnitCount, popup.fixStartSpeed, popup.showShadow, popup.shadowAlpha];
        Array.ForEach(controls, game.Click);

        Assert.True(StoredSettings is
        {
            showHpBarAlways: false, hideHpBarAlways: true, showLevel: false, showUnitCount: false, fixStartSpeed: true,
            showShadow: false,
        });
        // Six controls were clicked but the event comes three times, so a control that starts or
        // stops raising it breaks this count.
        Assert.Equal(3, changes);
        Assert.False(BridgeSystem.I.Entities.Singleton<GameStateECS>().showShadow);
        // The click on the middle of the alpha slider takes it from 0.25 to about 0.5, and the
        // shared material follows even with shadows off.
        Assert.Equal(0.5, ShadowMaterial.Shared.Color.A, 0.02);
    }

    [Fact]
    public void ChangingTheLanguageRelabelsTheOpenMenu()
    {
        OpenAsGuest();
        // The search is kept to the "reset" button, which for a guest carries the log-out label.
        game.FindText("로그아웃", game.Find("reset"));

        Press("Language");
        game.Click(game.FindText("English"));
        game.RunFrames();

        game.FindText("User code: " + FbAuthManager.I.UserCode);
        game.FindText("Log Out", game.Find("reset"));
        Assert.Equal("en", StoredSettings.LanguageCode);
    }

    // The open list closes at the first click, and the edge of "English" lay over the button that deletes the account.
    [Theory]
    [InlineData(0.09f, false)]
    [InlineData(0.15f, false)]
    [InlineData(0.35f, true)]
    public void ADoubleClickOnALanguageReachesNothingThatLayUnderTheList(float gap, bool asked)
    {
        OpenInLobby();
        Press("Language");
        var english = game.FindText("English").GetInParent<Toggle>()!.Rect.ScreenBounds;
        var reset = game.Find("reset").Rect.ScreenBounds;
        // The larger of the two Min corners and the smaller of the two Max corners bound the
        // overlap. With x from 100 to 300 and from 200 to 400 it runs from 200 to 300, and the
        // click lands at 250, on both.
        game.DoubleClick(Rect.FromCorners(Vector2.Max(english.Min, reset.Min), Vector2.Min(english.Max, reset.Max)).Center, gap);
        game.RunSeconds(1);

        // The first click picks English in each case. Only after the 0.35 second gap does the
        // second count as a click of its own, reach "reset" and open the form.
        Assert.Equal(("en", asked), (StoredSettings.LanguageCode, game.TryFind<PopupInputField>() is not null));
    }

    [Fact]
    public void AGuestWhoseLinkFailedCanTryAgain()
    {
        OpenAsGuest();
        // The refused link may log an error, which would otherwise end the test.
        game.FailOnLoggedError = false;
        // The fault lasts until the end of this block, so the second try below meets a working
        // service.
        using (game.Services.Faults.Fail("auth"))
        {
            Press("guest");
            game.FindText(Util.loc("UI/#계정연동실패")!);
            var told = RichText.Strip(game.Find<PopupMessage>().texts["message"].Text);
            Assert.EndsWith(Util.loc("Service/Unavailable")!, told);
            // The player is told that the service is unavailable, without the internal name of the
            // one that failed.
            Assert.DoesNotContain("auth", told);
        }

        Press("proceedButton", "guest");
        game.FindTerm("UI/#계정연동성공");
        Assert.Null(game.TryFind("guest"));
        Assert.False(FbAuthManager.I.user!.IsAnonymous);

        Press("proceedButton");
        Assert.Null(game.TryFind<PopupMenu>());
    }

    [Fact]
    public void AProblemReportLeadsBackToTheMenu()
    {
        OpenInLobby();
        Press("report");
        game.TypeInto(game.Find("Description"), "The keep will not walk.");
        Press("Send", "proceedButton");

        // Assert.Single also demands that exactly one report was written.
        Assert.Contains("The keep will not walk.", File.ReadAllText(Assert.Single(game.Files("*.txt", "reports"))));
        Assert.Contains("exit", Offered());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DeletingTheAccountNeedsTheExactWordsAndLeavesNoSave(bool signInRefuses)
    {
        OpenInLobby();
        // The path is taken while the account is signed in, as it is needed after the account is
        // gone.
        var record = SignedInGame.PathOf("PlayerData");
        // One trailing space is enough for a refusal, so the input is not trimmed before it is
        // compared.
        Answer("reset", Util.loc("K/#계정삭제") + " ");
        game.RunSeconds(1);
        Assert.NotNull(game.Services.Admin.Get(record));
        Assert.NotEmpty(Directory.GetFiles(game.DataFolder, LocalStore.FileName));
        Press("PopupMessage/proceedButton");

        // Set only after the refused attempt, so the one failure falls on the real deletion, which
        // must finish all the same. With times at 0 nothing fails.
        using var outage = game.Services.Faults.Fail("auth", times: signInRefuses ? 1 : 0);
        Answer("reset", Util.loc("K/#계정삭제")!);
        game.RunUntil(() => App.QuitRequested && QuitHooks.MayExit());
        game.RunSeconds(1);

        // The star also catches files whose names only begin with the store's name, so no copy
        // beside it may stay.
        Assert.Empty(Directory.GetFiles(game.DataFolder, LocalStore.FileName + "*"));
        Assert.Null(game.Services.Admin.Get(record));
        Assert.Null(game.Services.Admin.SignedInUserId);
    }

    [Theory]
    [InlineData("ko", "")]
    [InlineData("en", "delete account")]
    public void WordsThatDoNotMatchDeleteNothingAndTheGamePlaysOn(string language, string typed)
    {
        OpenInLobby();
        game.Language = language;
        var (record, stage) = (SignedInGame.PathOf("PlayerData"), PlayerDataManager.I.StageId);
        Answer("reset", typed);
        game.RunSeconds(1);

        var message = game.FindTerm("Menu/DeletionRefused");
        // Being present is not enough: the message must lie above the menu to be clicked.
        Assert.True(game.CanReach(message), "The message sits under the menu.");
        Assert.Null(game.TryFind<PopupInputField>());
        Assert.NotNull(game.Services.Admin.Get(record));
        Assert.NotNull(game.Services.Admin.SignedInUserId);
        Assert.NotEmpty(Directory.GetFiles(game.DataFolder, LocalStore.FileName));
        Assert.False(App.QuitRequested || game.IsInputBlocked);

        Press("PopupMessage/proceedButton");
        Assert.Contains("reset", Offered());
        game.PressEscape();
        game.WaitUntilNo<PopupMenu>();
        game.EnterBattle();
        Assert.Equal(stage, PlayerDataManager.I.StageId);
    }

    private void OpenInLobby()
    {
        game.StartInLobby(PreparedSave.Midway);
        OpenMenu();
    }

    private void OpenAsGuest()
    {
        // A guest meets a message on entering the lobby. It has to be closed before the menu
        // button can be clicked.
        game.SignIn(PreparedSave.Midway, asGuest: true).EnterLobby().Click("PopupMessage/closeButton");
        OpenMenu();
    }

    private void OpenMenu() => Press("Menu");

    /// <summary>
    /// Clicks the buttons in order, each named alone or by a path such as
    /// "PopupMessage/closeButton" where several popups have one of that name. The 0.3 seconds let a
    /// popup come or go before the next click.
    /// </summary>
    private void Press(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            game.Click(button);
            game.RunSeconds(0.3f);
        }
    }

    /// <summary>
    /// Ends on the click without running the game on, so callers wait for the outcome themselves.
    /// </summary>
    private void Answer(string button, string text)
    {
        Press(button);
        game.TypeInto(game.Find("inputField"), text);
        game.Click("PopupInputField/proceedButton");
    }

    /// <summary>
    /// Needs an open menu. The result follows the order of the array below and not that on the
    /// screen, so expected lists must keep to it.
    /// </summary>
    private string[] Offered()
    {
        string[] buttons = ["withdraw", "exit", "reset", "coupon", "guest", "logout", "chat", "forum"];
        return [.. buttons.Where(name => game.CanReach(game.Find<PopupMenu>().gameObjects[name]))];
    }
}
