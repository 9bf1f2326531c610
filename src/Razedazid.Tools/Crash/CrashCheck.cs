using System.Diagnostics;
using System.Text.Json;

namespace Razedazid.Tools;

/// <summary>Kills a <see cref="Spender"/> again and again on one data folder, and compares what each next start loads.</summary>
public sealed class CrashCheck(string dataFolder, int seed, TextWriter output)
{
    private const int LongestPlayMilliseconds = 1500;
    private const double ShareKilledAtStart = 0.15;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Random random = new(seed);
    private TimeSpan startDuration = TimeSpan.FromSeconds(2);
    private Holdings? saved;
    private Holdings? intended;

    public int Rounds { get; private set; }

    /// <summary>Starts that failed, or that loaded anything but the last finished save or the step under way.</summary>
    public int Lost { get; private set; }

    public int FinishedSteps { get; private set; }

    /// <summary>Kills that came while a save or a purchase was under way.</summary>
    public int StepsCutShort { get; private set; }

    /// <summary>Starts the game and kills it while it plays. Some rounds first kill it on its way to the sign-in.</summary>
    public void PlayRound()
    {
        Rounds++;
        if (random.NextDouble() < ShareKilledAtStart)
        {
            Launch(_ => Thread.Sleep(startDuration * random.NextDouble()));
        }

        Launch(loaded =>
        {
            WaitForLoad(loaded);
            Thread.Sleep(random.Next(LongestPlayMilliseconds));
        });
    }

    /// <summary>One more start, to see what the last round left.</summary>
    public void Finish() => Launch(WaitForLoad);

    private void WaitForLoad(Task loaded)
    {
        var watch = Stopwatch.StartNew();
        if (!loaded.Wait(Patience))
        {
            Lose("the game did not load in time");
        }

        startDuration = watch.Elapsed;
    }

    private void Launch(Action<Task> waitForTheMoment)
    {
        string[] arguments = [typeof(Spender).Assembly.Location, "crash", "--play", dataFolder, "--seed", $"{random.Next()}"];
        using var child = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var errors = child.StandardError.ReadToEndAsync();
        var loaded = new TaskCompletionSource();
        var lines = Task.Run(() => ReadReports(child.StandardOutput, loaded));

        waitForTheMoment(Task.WhenAny(loaded.Task, child.WaitForExitAsync()));
        var endedByItself = child.HasExited;
        child.Kill();
        child.WaitForExit();

        lines.Result.ForEach(Follow);
        StepsCutShort += lines.Result is [.., var last] && last.StartsWith(Spender.Intends, StringComparison.Ordinal) ? 1 : 0;
        if (endedByItself || errors.Result.Length > 0)
        {
            Lose($"the game failed: {errors.Result}");
        }
    }

    private static List<string> ReadReports(StreamReader reader, TaskCompletionSource loaded)
    {
        List<string> lines = [];
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line);
            loaded.TrySetResult();
        }

        // The kill may have cut the last one short.
        return lines.FindAll(line => line.EndsWith('}'));
    }

    private void Follow(string line)
    {
        var parts = line.Split(' ', 2);
        var holdings = JsonSerializer.Deserialize<Holdings>(parts[1])!;
        if (parts[0] == Spender.Loaded && saved is not null && !holdings.IsOutcomeOf(saved, intended!))
        {
            Lose($"loaded {holdings}\n  last saved {saved}\n  under way {intended}");
        }

        FinishedSteps += parts[0] == Spender.Saved ? 1 : 0;
        saved = parts[0] == Spender.Intends ? saved : holdings;
        intended = holdings;
    }

    private void Lose(string what)
    {
        Lost++;
        output.WriteLine($"round {Rounds}: {what}");
    }
}
