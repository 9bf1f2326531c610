/*
 * Runs the in-game menu: it pauses the game when it starts, offers the actions that suit the
 * current state, and lets the game run on when it is hidden. Actions that need consent go through
 * Confirm or AskForText, which open a second box and attach the action to its OnClickOk. Their
 * tasks end once the box is open and wired, not when the player has answered. The sound switches
 * share UserDeviceSettings with PopupGameSetting, which holds the sliders.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>The in-game menu. The game stands still while it is open.</summary>
public sealed partial class PopupMenu : PellgrovePopup
{
    public const string Address = "SmallPopup-Menu";

    public Toggle bgmToggle = null!;
    public Toggle sfxToggle = null!;
    public Toggle uiToggle = null!;

    private static PellgrovePopupManager Popups => PellgrovePopupManager.I;

    private static UserDeviceSettings Settings => UserDeviceSettings.I;

    private static bool IsGuest => FbAuthManager.I.LoginType == FbAuthManager.ELoginType.Guest;

    /// <summary>A switch that is on means full level, wherever its slider in the settings stands.</summary>
    public void OnAudioToggleChanged()
    {
        (Settings.bgm, Settings.sfx, Settings.ui) = (bgmToggle.IsOn, sfxToggle.IsOn, uiToggle.IsOn);
        // 0 is the top of the slider's range of -40 to 0. The stored volumeBgm is not written, so
        // a slider left at -20 still shows -20 when the settings open.
        UserDeviceSettings.ApplyVolume(UserDeviceSettings.BgmVolume, Settings.bgm, sliderValue: 0);
        UserDeviceSettings.ApplyVolume(UserDeviceSettings.SfxVolume, Settings.sfx, sliderValue: 0);
        UserDeviceSettings.ApplyVolume(UserDeviceSettings.UiVolume, Settings.ui, sliderValue: 0);
        Settings.Save();
    }

    /// <summary>
    /// The action runs while the question box is still open; that box closes itself afterwards. The
    /// menu closes before the end of the battle is started, and Forget is needed because an Action
    /// cannot be awaited.
    /// </summary>
    public Task OnClickWithdrawal() => Confirm("UI/#배틀포기", "UI/#배틀포기desc", () =>
    {
        Close();
        BridgeSystem.I.EndGameProcess(win: false).Forget();
    });

    public Task OnClickExit() => Confirm("UI/#종료", "UI/#종료desc", Util.ApplicationQuit);

    public Task OnClickCoupon() => ClientDataManager.I.IsCouponBlocked
        ? ClientDataManager.I.ShowCouponLock()
        : AskForText("K/#쿠폰", "UI/#쿠폰입력설명", ClientDataManager.I.RedeemCoupon);

    public Task OnClickSetting() => Popups.ShowPopup(PopupGameSetting.Address);

    /// <summary>Back to the login screen, which signs the same account in again.</summary>
    public void OnClickLogout() => MainView.I.Logout();

    public void OnClickBugreport() => Popups.ShowPopup(PopupBugReport.Address).Forget();

    public void OnClickDiscord() => UrlOpener.Open(OnlineServices.Settings.ChatUrl);

    public void OnClickForum() => UrlOpener.Open(OnlineServices.Settings.ForumUrl);

    /// <summary>
    /// Called once from OnStarted and again on each change of language, because the user code line
    /// is put together from translated text. For a guest only the label of "reset" changes: the
    /// button still runs OnClickReset and asks for the typed words.
    /// </summary>
    public void OnLocalizeEvent()
    {
        Util.SetText(gameObjects["userInfo"], $"{Util.loc("UI/#유저코드")}: {FbAuthManager.I.UserCode}");
        if (IsGuest)
        {
            Util.SetTerm(gameObjects["reset"].GetInChildren<Label>(), "UI/#로그아웃");
        }
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Popups.ClosePopup(PopupTooltip.Address).Forget();
        BridgeSystem.I.Pause();

        // The state is read once, at opening; the buttons do not follow later changes.
        OfferWhatFits(BridgeSystem.I.GameState);
        // Set without notifying: OnAudioToggleChanged reads all three switches, so a call after
        // the first one would store the other two before they are loaded.
        bgmToggle.SetIsOnWithoutNotify(Settings.bgm);
        sfxToggle.SetIsOnWithoutNotify(Settings.sfx);
        uiToggle.SetIsOnWithoutNotify(Settings.ui);

        OnLocalizeEvent();
        Localizer.LanguageChanged += OnLocalizeEvent;
        Util.RefreshContentFitter(this);
    }

    /// <summary>
    /// OrNull lets the menu be hidden when there is no BridgeSystem any more.
    /// </summary>
    protected override void OnHidden() => Singleton<BridgeSystem>.OrNull?.ApplySpeed();

    protected override void OnDestroyed()
    {
        // The event is static and would otherwise keep the destroyed menu reachable and go on
        // calling it.
        Localizer.LanguageChanged -= OnLocalizeEvent;
        base.OnDestroyed();
    }

    /// <summary>
    /// Takes a term for the title but finished text for the message, so callers translate the
    /// message themselves.
    /// </summary>
    private static async Task<PopupMessage> ShowMessage(string titleTerm, string? message)
    {
        var box = await MessageBox.Show(Util.loc(titleTerm), message);
        MessageBox.PutOnLayer(box, SortingLayers.MenuPopup);
        return box;
    }

    /// <param name="actionTerm">Both the title and the label of the button that agrees.</param>
    private static async Task Confirm(string actionTerm, string questionTerm, Action act)
    {
        var box = await ShowMessage(actionTerm, Util.loc(questionTerm));
        // This also shows the close button, which is the way to decline.
        box.SetOkButton(Util.loc(actionTerm));
        box.OnClickOk += act;
    }

    private static async Task AskForText(string titleTerm, string messageTerm, Action<string> answer)
    {
        var box = await Popups.ShowPopup<PopupInputField>(PopupInputField.Address);
        box.Init(Util.loc(titleTerm), Util.loc(messageTerm));
        box.OnClickOk += answer;
    }

    /// <summary>
    /// In Combat only withdrawal is on offer, with exit, reset, coupon and logout disabled. In
    /// Lobby it is the reverse, and in Login just exit is enabled of these.
    /// </summary>
    private void OfferWhatFits(EGameState state)
    {
        gameObjects["withdraw"].SetActive(state == EGameState.Combat);
        Util.SetInteractable(gameObjects["withdraw"], true);
        Util.SetInteractable(gameObjects["exit"], state is EGameState.Login or EGameState.Lobby);
        Util.SetInteractable(gameObjects["reset"], state == EGameState.Lobby);
        Util.SetInteractable(gameObjects["coupon"], state == EGameState.Lobby);
        gameObjects["guest"].SetActive(IsGuest);

        // Beside a guest's "Log Out", which deletes the account, a way out that keeps it would be taken for the same.
        gameObjects["logout"].SetActive(!IsGuest);
        Util.SetInteractable(gameObjects["logout"], state == EGameState.Lobby);

        gameObjects["chat"].SetActive(OnlineServices.Settings.ChatUrl.Length > 0);
        gameObjects["forum"].SetActive(OnlineServices.Settings.ForumUrl.Length > 0);
        // Must come after the two lines above, since it counts the children still active: with
        // both addresses empty the count is 0 and the row goes too.
        gameObjects["links"].SetActive(Util.GetActiveChildCount(gameObjects["links"]) > 0);
    }
}
