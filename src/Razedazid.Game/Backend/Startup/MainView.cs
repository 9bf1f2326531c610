namespace Razedazid.Game.Backend;

/// <summary>The root view. It lives as long as the game, and offers what belongs to no single screen.</summary>
public sealed partial class MainView : PellgroveView
{
    public const string Address = "MainView";

    private const float NoticeDimming = 0.7f;

    /// <summary>The parent of flying icons and cards, which must outlive the popup they start from.</summary>
    public Transform UiVfxRoot = null!;

    public NotificationToast toast = null!;

    public static MainView I => Singleton<MainView>.Instance;

    private static PellgrovePopupManager Popups => PellgrovePopupManager.I;

    public void ShowNeedUpdate() => ShowFinalNotice(
        Util.loc("UI/#필수업데이트"), Util.loc("UI/#필수업데이트desc"), Util.loc("UI/#업데이트"), OpenStorePageAndQuit).Forget();

    public void ShowUnderMaintenance(string from, string to) => ShowFinalNotice(
        Util.loc("UI/#점검중"), Util.loc("UI/#서버점검중", ("FROM", from), ("TO", to)), Util.loc("UI/#종료"), Util.ApplicationQuit).Forget();

    public void OnClickKey() => OpenStore(PopupStore.KeyCategory).Forget();

    public void OnClickStone() => OpenStore(PopupStore.StoneCategory).Forget();

    /// <summary>Returns to the login screen, which signs the same account in again.</summary>
    public void Logout() => ReturnToLogin().Forget();

    public void OnClickShowError() => toast.Show("Error", "Request failed. Please try again.", seconds: 1);

    protected override void OnCreated() => Singleton<MainView>.SetIfAbsent(this);

    protected override void Tick()
    {
        if (Keyboard.BackPressed && !Popups.HasAnyPopup && !PellgroveInteractionManager.I.blocked && Keyboard.ConsumeBack())
        {
            Log.Info("BackButton!!!");
            Popups.ShowPopup(PopupMenu.Address).Forget();
        }
    }

    private static void OpenStorePageAndQuit()
    {
        if (OnlineServices.Settings.StoreUrl is { Length: > 0 } url)
        {
            UrlOpener.Open(url);
        }

        Util.ApplicationQuit();
    }

    /// <summary>A message whose only button leaves the game. It comes back after a battle has closed all popups.</summary>
    private static async Task ShowFinalNotice(string? title, string? message, string? button, Action leave)
    {
        while (!App.QuitRequested)
        {
            PopupMessage box;
            using (PellgroveInteractionManager.I.Blocking(maxAlpha: NoticeDimming))
            {
                box = await MessageBox.Show(title, message);
                box.SetOkButton(button);
                box.SetNoClose();

                // The box may have been open with another question, whose answer this button is not.
                box.gameObjects["objectPanel"].SetActive(false);
                box.OnClickOk = leave;
            }

            await Wait.UntilGone(box);
        }
    }

    private static async Task OpenStore(string category)
    {
        if (Popups.GetPopup<PopupStore>() is { } open)
        {
            open.OnClickButton(category);
            return;
        }

        using var block = PellgroveInteractionManager.I.Blocking();
        var store = await Popups.ShowPopup<PopupStore>(PopupStore.Address);
        store.startKey = category;
        store.OnClickButton(category);
    }

    private static async Task ReturnToLogin()
    {
        using var block = PellgroveInteractionManager.I.Blocking();
        PlayerDataManager.I.Save(force: true).Forget();

        // Painted while the lobby is still on show.
        await BackgroundViewLogin.I.WhenPainted();
        StageSystem.I.DestroyEcsImmediate();
        await Popups.CloseAll();
        PellgroveSceneManager.I.UnloadSceneAsync(BattleAddresses.LobbyScene).Forget();
        await PellgroveSceneManager.I.LoadSceneAsync(LoginView.Scene);
    }
}
