namespace Razedazid.Game.Backend;

/// <summary>Tells the player what was done about a file that could not be used, and that saving fails.</summary>
public static class StorageNotices
{
    private const float WarningSeconds = 8;
    private const float SecondsBetweenWarnings = 20;

    private static State Current => PerRun<State>.Value;

    /// <summary>Notes something for the login screen to say. The term's parameter is FILE.</summary>
    public static void Add(string term, string fileName) => Current.Pending.Add((term, fileName));

    /// <summary>Says in one message box whatever has been noted, if anything has.</summary>
    public static async Task ShowPending()
    {
        var pending = Current.Pending;
        if (pending.Count == 0)
        {
            return;
        }

        var paragraphs = pending
            .Select(notice => Util.loc(notice.Term, ("FILE", notice.FileName)))
            .Append(DataFolderLine());
        var message = string.Join("\n\n", paragraphs);
        pending.Clear();
        await MessageBox.Show(Util.loc("Storage/Title"), message);
    }

    /// <summary>A toast and not a box, because it may come in mid-battle, and again with every save.</summary>
    public static void WarnOfFailedWrite()
    {
        if (Singleton<MainView>.OrNull is { } root && GameTime.UnscaledNow >= Current.NextWarning)
        {
            Current.NextWarning = GameTime.UnscaledNow + SecondsBetweenWarnings;
            root.toast.Show(Util.loc("Storage/CannotSave")!, Util.loc("Storage/CannotSaveDesc")!, WarningSeconds);
        }
    }

    public static string DataFolderLine() => Util.loc("Storage/Folder", ("FOLDER", RichText.Escape(App.DataFolder)))!;

    private sealed class State
    {
        public List<(string Term, string FileName)> Pending { get; } = [];

        public double NextWarning { get; set; }
    }
}
