/*
 * Measures start-up from outside, by launching the desktop program and polling its log until the
 * first frame and the login view have both been reported. Build's action first writes a late save
 * into a folder through a GameDriver, then times launches on that folder and one more on an empty
 * folder. Launch does the timing, Read fetches the log and Close ends the program.
 */
using System.CommandLine;
using System.Diagnostics;
using Razedazid.Desktop;

namespace Razedazid.Tools;

/// <summary>Launches the game's own program, and watches its log for the frame that shows "tap to start".</summary>
internal sealed class StartupBenchmark : IBenchmark
{
    private const int Launches = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(5);

    public Command Build()
    {
        var command = new Command("startup", "Time the launch of the game until \"tap to start\"");
        command.SetAction(_ =>
        {
            using var empty = new TemporaryFolder();
            using var saved = new TemporaryFolder();
            using (var game = new GameDriver(new() { DataFolder = saved.Path, StartTime = DateTimeOffset.UtcNow }))
            {
                game.SignIn(PreparedSave.Late).Quit();
            }

            // ToArray runs the launches one after another. Sorted, the middle one, index 2 of 5,
            // is the median.
            var times = Enumerable.Range(0, Launches).Select(_ => Launch(saved.Path)).Order().ToArray();
            Console.WriteLine($"startup_ms={times[Launches / 2]:0} first_launch_ms={Launch(empty.Path):0}");
        });
        return command;
    }

    private static double Launch(string dataFolder)
    {
        var log = Path.Combine(dataFolder, "log.txt");
        // The folder is used again and again, so messages left from the last launch would end the
        // wait at once.
        File.WriteAllText(log, "");
        var clock = Stopwatch.StartNew();
        using var game = BenchVerb.Launch("Razedazid.Desktop", "--data-dir", dataFolder);
        try
        {
            while (!Array.TrueForAll([DesktopHost.FirstFrameMessage, LoginView.ReadyMessage], Read(log).Contains))
            {
                // The wait for an exit is also the pause between polls, so the figure is only as
                // fine as the 5 ms interval plus the reading.
                if (game.WaitForExit(PollInterval) || clock.Elapsed > Patience)
                {
                    throw new InvalidOperationException($"The game did not reach \"tap to start\":\n{Read(log)}");
                }
            }

            return clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            // Runs after the elapsed time is read, so closing is not counted, and runs on failure
            // too, so that no game is left behind.
            Close(game);
        }
    }

    // An orderly end, as a player's is, leaves the runtime's notes for the next start.
    private static void Close(Process game)
    {
        if (!game.HasExited && !game.CloseMainWindow() && !OperatingSystem.IsWindows())
        {
            Process.Start("sh", ["-c", $"kill {game.Id}"]).Dispose();
        }

        // A game that ignores the request for a whole minute is ended by force.
        if (!game.WaitForExit(Patience))
        {
            game.Kill();
        }
    }

    // The game holds its log open, and moves the old one away while it starts.
    private static string Read(string log)
    {
        // The sharing flags let the game write, move or delete the log during the read.
        // OpenOrCreate gives an empty text, not an exception, in the moment when the old log has
        // been moved away.
        using var reader = new StreamReader(
            File.Open(log, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }
}
