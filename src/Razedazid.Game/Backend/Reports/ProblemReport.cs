namespace Razedazid.Game.Backend;

public static class ProblemReport
{
    /// <summary>The game's own report of an error; nobody learns whether it arrived.</summary>
    public static void Send(string headline, string text) => _ = OnlineServices.Current.Reports.SendAsync(headline, text);

    /// <summary>
    /// Sends what the player wrote, and answers whether it arrived. A failure is uploaded as an error log instead.
    /// </summary>
    /// <param name="headline">The player's headline.</param>
    /// <param name="description">The player's text.</param>
    /// <param name="takeScreenshot">Gives the PNG to attach; null attaches none.</param>
    public static async Task<bool> SendFromPlayer(string headline, string description, Func<Task<byte[]>>? takeScreenshot = null)
    {
        try
        {
            var screenshot = takeScreenshot is null ? null : await takeScreenshot();
            await OnlineServices.Current.Reports.SendAsync(headline, $"{FbAuthManager.I.UserCode}\n\n{description}", screenshot);
            return true;
        }
        catch (Exception error)
        {
            await FbStorageManager.I.UploadErrorLog(FbStorageManager.ReportErrorFolder, error);
            return false;
        }
    }
}
