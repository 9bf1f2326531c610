/*
 * Plays the headless game at random from a seed and reports what went wrong. Run starts one player
 * after another until the budget of actions is spent; Play gives a player a temporary folder and
 * launches the game on it again and again, so that a launch finds what the one before it stored;
 * PlayUntilClosed makes the actions and Close ends the launch. The launches share the journal,
 * whose action count drives the loops, and the press counts.
 */
using Razedazid.Engine.Hosting;

namespace Razedazid.Tools;

public sealed record MonkeyOptions(int Seed, int Actions, bool Faults)
{
    public bool Verbose { get; init; }

    /// <summary>Where to save the last frame.</summary>
    public string? Picture { get; init; }
}

/// <summary>Plays at random, as one player after another, each with a data folder of their own.</summary>
public sealed class Monkey(MonkeyOptions options, TextWriter output)
{
    private const int ActionsPerPlayer = 1250;
    private const int ActionsPerLaunch = 500;
    private const int ActionsPerPicture = 250;

    // Mostly long ones, which are cheap and leave the widest gaps for a click to fall into.
    private static readonly float[] FrameLengths = [1 / 30f, 1 / 15f, .. Enumerable.Repeat(GameTime.LongestFrame, 6)];

    /// <summary>
    /// Gestures, launch settings, closing times and the seeds of other generators are drawn from
    /// this one in turn, so one more draw, or another order, changes the rest of the run for the
    /// same seed.
    /// </summary>
    private readonly Random random = new(options.Seed);
    private readonly Journal journal = new(options, output);
    private readonly Dictionary<string, int> presses = [];

    /// <returns>Whether nothing was found.</returns>
    public bool Run()
    {
        // Players are numbered from the seed, so neighbouring seeds begin with different starting
        // points. With 3000 actions the players stop at 1250, 2500 and 3000.
        for (var player = options.Seed; journal.Actions < options.Actions; player++)
        {
            Play(StartingPoint.Number(player), lastAction: Math.Min(journal.Actions + ActionsPerPlayer, options.Actions));
        }

        output.WriteLine($"controls={presses.Count} {journal.Tally}");
        output.WriteLine($"actions={journal.Actions} errors={journal.Errors} stuck={journal.DeadEnds}");
        return journal.Errors + journal.DeadEnds == 0;
    }

    private void Play(StartingPoint start, int lastAction)
    {
        var folder = Directory.CreateTempSubdirectory("razedazid-monkey-");
        try
        {
            journal.Note($"a player begins: {start.Name}");
            var time = start.WriteTo(folder.FullName);
            while (journal.Actions < lastAction)
            {
                // The clock carries on from the last launch, after a pause of up to ten minutes.
                // The game is disposed at the end of each pass, before the folder is deleted.
                using var game = Launch(folder.FullName, time.AddSeconds(random.NextDouble() * 600));
                PlayUntilClosed(game, lastAction);
                time = game.Clock.GetUtcNow();
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private GameDriver Launch(string folder, DateTimeOffset time)
    {
        journal.Count("launches");
        return new GameDriver(new HeadlessOptions
        {
            DataFolder = folder,
            StartTime = time,
            RandomSeed = random.Next(),
            FrameSeconds = random.Among(FrameLengths),
            FailOnLoggedError = false,
        })
        { Language = random.Among(Localizer.Languages) };
    }

    private void PlayUntilClosed(GameDriver game, int lastAction)
    {
        // The faults get a generator of their own, so the number of service calls does not shift
        // the choice of gestures.
        var faults = new RandomFaults(game.Services.Faults, new Random(random.Next()), journal) { Enabled = options.Faults };
        var watch = new ErrorWatch(game, faults, journal);
        var gestures = new Gestures(game, random, journal, presses);
        var exits = new ExitWatch(game, gestures, faults, journal);
        game.Start().RunUntil(() => Singleton<PellgrovePopupManager>.Exists);

        // Between 1 and 1000 actions from now, so about 500 on average. The player's last action
        // may come first.
        var closingTime = journal.Actions + 1 + random.Next(2 * ActionsPerLaunch);
        while (journal.Actions < lastAction && !App.QuitRequested)
        {
            journal.Actions++;
            gestures.MakeOne();
            if (random.Next(ActionsPerPicture) == 0)
            {
                game.Draw();
            }

            watch.CheckBalances();
            if (!exits.Check() || journal.Actions >= closingTime)
            {
                break;
            }
        }

        Close(game, watch);
    }

    private void Close(GameDriver game, ErrorWatch watch)
    {
        // The count equals the whole budget only at the end of the last launch, and the picture
        // must be taken before the game quits.
        if (options.Picture is { } path && journal.Actions == options.Actions)
        {
            game.SavePng(path);
        }

        if (App.QuitRequested || random.Next(2) == 0)
        {
            journal.Note("the game quits");
            game.Quit();
        }
        else
        {
            journal.Note("the game is killed");
        }

        watch.CheckStoredBalances();
    }
}

internal static class RandomExtensions
{
    /// <summary>
    /// An empty list throws, since Next(0) gives 0 and there is no such item.
    /// </summary>
    public static T Among<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static Vector2 Inside(this Random random, Rect area) =>
        area.Min + (area.Size * new Vector2(random.NextSingle(), random.NextSingle()));
}
