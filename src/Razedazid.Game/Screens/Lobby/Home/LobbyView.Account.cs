/*
 * Runs the lobby's account, leaderboard and review requests, each as an asynchronous flow over
 * popups or online services. WarnGuestOnce leads into AccountConversion when the guest accepts,
 * and that reports its outcome in a message box of its own. Click handlers start their tasks with
 * Forget and do not wait for them.
 */
namespace Razedazid.Game.Screens.Lobby;

// The lobby's dealings with the platform: the guest account, the leaderboard and the store's review.
public sealed partial class LobbyView
{
    /// <summary>Links the guest account to the game services, and tells the player how it went.</summary>
    public async Task<bool> AccountConversion()
    {
        // Input stays blocked until the method returns or throws, which covers the wait for the
        // old box, the conversion and the opening of the result box.
        using var block = PellgroveInteractionManager.I.Blocking(showAnim: true, maxAlpha: 1, Util.loc("UI/#계정연동중"));
        // The call may come from the guest warning, itself a message box, so that box must be gone
        // before the outcome is shown in another.
        await Popups.ClosePopup(MessageBox.Address);
        await Wait.While(() => Popups.IsVisible(MessageBox.Address));

        var (succeeded, notice, detail) = await FbAuthManager.I.AnonymousToPlayGamesConversion();
        var outcome = succeeded ? Util.loc("UI/#계정연동성공") : $"{notice}\n{detail}";
        var box = await MessageBox.Show(Util.loc("K/#계정연동"), outcome);
        MessageBox.PutOnLayer(box, SortingLayers.MenuPopup);
        return succeeded;
    }

    public void OnClickLeaderBoard() => Popups.ShowPopup(PopupLeaderboard.Address).Forget();

    public void ShowInAppReview()
    {
        Log.Info(nameof(ShowInAppReview));
        RequestReview().Forget();
    }

    /// <summary>Failures are only logged: the player did not ask for this.</summary>
    private static async Task RequestReview()
    {
        try
        {
            var reviews = OnlineServices.Current.Reviews;
            var (error, info) = await reviews.RequestAsync();
            // A missing info counts as a failure even when no error was reported, since Launch
            // needs it.
            if (error is not null || info is null)
            {
                Log.Info("In-App Review Error: " + (error ?? "info result is null"));
                return;
            }

            reviews.Launch(info);
            Log.Info("Successful In-App Review Request");
        }
        catch (Exception error)
        {
            Log.Info("In-App Review Exception: " + error);
        }
    }

    private async Task WarnGuestOnce()
    {
        var isGuest = FbAuthManager.I.LoginType == FbAuthManager.ELoginType.Guest;
        // A preference that was never written reads as 1, meaning the warning is still due; 0
        // means it has been given.
        if (!isGuest || Preferences.GetInt(LoginView.GuestWarningPreference, 1) != 1)
        {
            return;
        }

        var box = await MessageBox.Show(Util.loc("UI/#Guest로_로그인"), Util.loc("UI/#Guest계정알림"));
        box.SetOkButton(Util.loc("K/#계정연동"));
        box.OnClickOk += () => AccountConversion().Forget();
        await Wait.UntilGone(box);
        // Written once the box has gone, whichever way it was closed. If the program ends while
        // the box is open, the warning comes again.
        Preferences.SetInt(LoginView.GuestWarningPreference, 0);
    }
}
