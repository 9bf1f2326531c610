/*
 * Takes the game from options to exit code. Run claims the data folder first, since the log, the
 * compile profile and the saves depend on it, then RunLogged starts the engine, opens the window
 * and sound, calls the game's start and loops over frames until QuitHooks allows the exit. On the
 * way out the speakers close before the window, then the engine stops, and the folder with its log
 * and lock goes last.
 */
using System.Runtime;
using System.Runtime.InteropServices;
using Razedazid.Engine.Text;
using Razedazid.Game;

namespace Razedazid.Desktop;

/// <summary>Runs the engine in a native window.</summary>
public static class DesktopHost
{
    public const string FirstFrameMessage = "First frame drawn";

    private const int Failure = 1;

    /// <summary>Opens the window, calls <paramref name="start"/>, and runs frames until quitting. Gives the exit code.</summary>
    public static int Run(DesktopOptions options, Action start)
    {
        try
        {
            using var folder = new DataFolder(options.DataFolder);
            CompileAsLastTime(folder);
            return RunLogged(options, folder, start);
        }
        catch (StartupException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return Failure;
        }
    }

    // The runtime notes what it had to compile in this run, and does that in advance on another core in the next.
    private static void CompileAsLastTime(DataFolder folder)
    {
        ProfileOptimization.SetProfileRoot(folder.FullPath);
        ProfileOptimization.StartProfile("compiled.cache");
    }

    private static int RunLogged(DesktopOptions options, DataFolder folder, Action start)
    {
        // The engine runs from here on, so what follows sits in the try whose finally stops it.
        App.Start(new AppOptions { DataFolder = folder.FullPath });
        Log.Written += folder.LogFile.Write;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        try
        {
            var loading = options.LoadAhead?.Invoke() ?? Task.CompletedTask;
            if (!Fonts.HasHangul)
            {
                throw new StartupException(Fonts.MissingHangulMessage);
            }

            using var window = new GameWindow(RazedazidGame.Title, options);
            DeviceHost.Current = new DesktopDevice(window.Graphics);
            Log.Info($"{RazedazidGame.Title} {RazedazidGame.Version}, {window.Graphics}");
            using var speakers = Speakers.Open();
            // Measured once before start, so that the game's first scene is laid out for the real
            // size in pixels.
            window.MeasureScreen();
            start();
            RunFrames(window, loading, options.Uncapped);
            return 0;
        }
        catch (Exception error) when (error is not StartupException)
        {
            Log.Error(error);
            Console.Error.WriteLine($"{error.Message.ReplaceLineEndings(" ")} (details are in {folder.LogFile.Path})");
            return Failure;
        }
        finally
        {
            App.Stop();
        }
    }

    private static void RunFrames(GameWindow window, Task loading, bool uncapped)
    {
        var input = new InputTranslator(window);
        var frames = new FrameCycle(window, loading, uncapped);
        // Events go in first, so the frame that follows already sees them and any new window size.
        while (!QuitHooks.MayExit())
        {
            input.PostEvents();
            window.MeasureScreen();
            frames.Run(input.FollowTextFocus);
        }
    }

    // The first signal lets pending saves finish; a second one ends the process.
    private static void QuitInOrder(PosixSignalContext signal)
    {
        // Cancel set to true holds back the system's default ending. At the first signal
        // QuitRequested is still false, so Cancel is true; at the second it is false and the
        // process ends.
        signal.Cancel = !App.QuitRequested;
        App.Quit();
    }
}
