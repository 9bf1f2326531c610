/*
 * Reads the command line and hands the data folder and the game's entry points to DesktopHost.Run,
 * whose result of 0 or 1 becomes the exit code. A command line that does not parse gives 2, and
 * nothing is started.
 */
using System.CommandLine;
using System.CommandLine.Help;
using Razedazid.Game;

namespace Razedazid.Desktop;

internal static class Program
{
    private const int UsageError = 2;

    private static int Main(string[] args)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder for saves, settings and the log",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.Default,
        };
        var command = new Command(RazedazidGame.Title, $"{RazedazidGame.Title}, a lane battle game.")
        {
            dataDir,
            new HelpOption(),
            new VersionOption(),
        };
        command.SetAction(given => DesktopHost.Run(
            new DesktopOptions { DataFolder = given.GetRequiredValue(dataDir), LoadAhead = RazedazidGame.LoadAhead },
            RazedazidGame.Start));

        var parsed = command.Parse(args);
        // Only the first mistake is shown, to keep the answer to one line.
        if (parsed.Errors is [var mistake, ..])
        {
            Console.Error.WriteLine($"{mistake.Message} Try --help.");
            return UsageError;
        }

        return parsed.Invoke();
    }
}
