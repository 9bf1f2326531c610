/*
 * Writes an unhandled exception to one text file, through a process-wide event that is subscribed
 * at start and released when the app stops.
 */
namespace Razedazid.Game.Backend;

/// <summary>Records the exception that ends the process in the data folder.</summary>
public sealed class AndroidCrashHandler : Component
{
    public const string FileName = "crash_log.txt";

    protected override void OnStarted()
    {
        var path = Path.Combine(App.DataFolder, FileName);
        var clock = GameClock.Provider;
        var version = RazedazidGame.Version;
        AppDomain.CurrentDomain.UnhandledException += Record;
        App.AtStop(() => AppDomain.CurrentDomain.UnhandledException -= Record);
        Log.Info("CrashHandler initialized with path: " + path);

        // WriteAllText replaces the file, so a later crash overwrites an earlier one.
        void Record(object sender, UnhandledExceptionEventArgs crash) =>
            File.WriteAllText(path, $"{clock.GetUtcNow():O} version {version}\n{crash.ExceptionObject}\n");
    }
}
