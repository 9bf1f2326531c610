namespace Razedazid.Game.Screens.Lobby;

// Linking and deleting the account.
public sealed partial class PopupMenu
{
    /// <summary>The title of the question, and the words that the player has to type to agree.</summary>
    private const string DeletionTerm = "K/#계정삭제";

    public async Task OnClickAccountConversion()
    {
        using var block = PellgroveInteractionManager.I.Blocking(showAnim: true, maxAlpha: 1);
        var (succeeded, notice, detail) = await FbAuthManager.I.AnonymousToPlayGamesConversion();
        if (!succeeded)
        {
            await ShowMessage("K/#계정연동", $"{notice}\n{detail}");
            return;
        }

        gameObjects["guest"].SetActive(false);
        var box = await ShowMessage("K/#계정연동", Util.loc("UI/#계정연동성공"));
        box.OnClickOk += Close;
    }

    public Task OnClickReset() => AskForText(DeletionTerm, "UI/#계정삭제설명", text => ResetAccount(text).Forget());

    /// <summary>Deletes the account and quits, if the text is the one that was asked for; else says that it did not.</summary>
    public async Task ResetAccount(string text)
    {
        if (text != Util.loc(DeletionTerm))
        {
            await ShowMessage(DeletionTerm, Util.loc("Menu/DeletionRefused"));
            return;
        }

        var player = PlayerDataManager.I;
        player.IsDeletingAccount = true;
        PellgroveInteractionManager.I.Block(showAnim: true, maxAlpha: 1);

        await RegardlessOfFailure(player.SetupData(landId: 1, stageId: 1, updateBg: false));

        // A save that is still under way would bring back what is removed next.
        await RegardlessOfFailure(player.SaveBeforeQuit());
        await RegardlessOfFailure(FbFunctionsManager.I.DeleteUser());
        await RegardlessOfFailure(FbAuthManager.I.DeleteUser());
        FbAuthManager.I.Logout();
        Guard.Run(LocalStore.DeleteAll);
        Util.ApplicationQuit();
    }

    private static async Task RegardlessOfFailure(Task step)
    {
        try
        {
            await step;
        }
        catch (Exception error)
        {
            Log.Warning("The account deletion goes on after: " + error);
        }
    }
}
