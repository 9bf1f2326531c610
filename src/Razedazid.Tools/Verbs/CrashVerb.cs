/*
 * Checks what survives when the game is killed while it saves and buys. One command serves both
 * processes: with the hidden --play it is the child, in which Spender works on the given data
 * folder; without it, Check has a CrashCheck play its rounds in a temporary folder and reports the
 * losses.
 */
using System.CommandLine;

namespace Razedazid.Tools;

internal sealed class CrashVerb : IVerb
{
    public Command Build()
    {
        var rounds = new Option<int>("--rounds") { Description = "How often the game is killed", DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { Description = "Chooses the steps and the delays", DefaultValueFactory = _ => 1 };
        var play = new Option<string>("--play") { Description = "Be the child process, on this data folder", Hidden = true };

        var command = new Command("crash", "Kill the game while it saves and buys, and check what it loads afterwards")
        {
            rounds, seed, play,
        };
        command.SetAction(given =>
        {
            if (given.GetValue(play) is not { } dataFolder)
            {
                return Check(given.GetValue(rounds), given.GetValue(seed));
            }

            Spender.Play(dataFolder, given.GetValue(seed));
            return 0;
        });
        return command;
    }

    private static int Check(int rounds, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("razedazid-crash-");
        var check = new CrashCheck(folder.FullName, seed, Console.Out);
        // The check counts its own rounds. With --rounds at zero or below none is played, and
        // Finish follows directly.
        while (check.Rounds < rounds)
        {
            check.PlayRound();
        }

        check.Finish();
        // The folder goes only when nothing was lost; otherwise it stays as evidence, and its path
        // is printed.
        if (check.Lost == 0)
        {
            folder.Delete(recursive: true);
        }
        else
        {
            Console.WriteLine($"The data folder is kept: {folder.FullName}");
        }

        Console.WriteLine($"{check.FinishedSteps} saves and purchases were finished, {check.StepsCutShort} cut short.");
        Console.WriteLine($"rounds={check.Rounds} lost={check.Lost}");
        return check.Lost == 0 ? 0 : 1;
    }
}
