/*
 * Keeps the latest steps in a short queue and prints them under a finding. Actions is set from
 * outside; it numbers the steps and becomes the length of the run in the repeat command.
 */
namespace Razedazid.Tools;

/// <summary>Counts what the monkey does, and prints each finding with its last steps and the command that repeats it.</summary>
internal sealed class Journal(MonkeyOptions options, TextWriter output)
{
    private const int StepsKept = 15;

    private readonly Queue<string> steps = [];
    /// <summary>
    /// Holds messages without their kind, so a text is printed once even if it comes as both an
    /// error and a dead end.
    /// </summary>
    private readonly HashSet<string> printed = [];
    private readonly SortedDictionary<string, int> counts = [];

    public int Actions { get; set; }

    public int Errors { get; private set; }

    public int DeadEnds { get; private set; }

    public string Tally => string.Join(' ', counts.Select(count => $"{count.Key}={count.Value}"));

    public void Count(string what) => counts[what] = counts.GetValueOrDefault(what) + 1;

    public void Note(string step)
    {
        var line = $"{Actions}: {step}";
        steps.Enqueue(line);
        if (steps.Count > StepsKept)
        {
            steps.Dequeue();
        }

        if (options.Verbose)
        {
            output.WriteLine(line);
        }
    }

    public void Error(string what)
    {
        // Counted before Print drops repeats, so the total can exceed what was printed.
        Errors++;
        Print("ERROR", what);
    }

    public void DeadEnd(string what)
    {
        DeadEnds++;
        Print("STUCK", what);
    }

    private void Print(string kind, string what)
    {
        if (printed.Add(what))
        {
            output.WriteLine($"{kind} {what}");
            output.WriteLine($"  after\n    {string.Join("\n    ", steps)}");
            var faults = options.Faults ? " --faults" : "";
            // A finding before the first action has Actions at 0; the command then still asks for
            // one.
            output.WriteLine($"  repeat with ./dev.sh monkey --seed {options.Seed} --actions {Math.Max(1, Actions)}{faults}");
        }
    }
}
