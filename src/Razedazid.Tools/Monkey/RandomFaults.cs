/*
 * Decides by a draw whether a service call fails, waits or goes through. Roll runs when
 * ServiceFaults raises Requested, and queues the hold on a delayed call by its release time.
 * ReleaseDueCalls runs at the end of a frame and disposes the holds that are due, so a delayed
 * call goes on only while frames run.
 */
using Razedazid.Services.Embedded;

namespace Razedazid.Tools;

/// <summary>Fails one service call in twenty, and holds up another for as long as a bad connection might.</summary>
internal sealed class RandomFaults
{
    private const int OneIn = 20;
    private const float LongestDelay = 15;

    private readonly ServiceFaults faults;
    private readonly Random random;
    private readonly Journal journal;
    private readonly PriorityQueue<IDisposable, double> holds = new();
    private readonly List<string> failed = [];

    public RandomFaults(ServiceFaults faults, Random random, Journal journal)
    {
        (this.faults, this.random, this.journal) = (faults, random, journal);
        faults.Requested += Roll;
        App.On(FramePhase.EndOfFrame, ReleaseDueCalls);
    }

    public bool Enabled { get; set; }

    public bool HasFailed(string partOfName) => failed.Exists(operation => operation.Contains(partOfName));

    private void Roll(string operation)
    {
        // While disabled, -1 matches no case and no number is drawn; calls already held are still
        // released in time.
        switch (Enabled ? random.Next(OneIn) : -1)
        {
            case 0:
                journal.Count("failed_calls");
                journal.Note($"fail '{operation}'");
                failed.Add(operation);
                faults.Fail(operation, times: 1);
                break;
            case 1:
                // Squaring favours short delays: a draw of 0.5 gives 3.75 s, not 7.5 s.
                var seconds = LongestDelay * MathF.Pow(random.NextSingle(), 2);
                journal.Count("slow_calls");
                journal.Note($"delay '{operation}' by {seconds:0.0} s");
                holds.Enqueue(faults.Hold(operation), GameTime.UnscaledNow + seconds);
                break;
        }
    }

    private void ReleaseDueCalls()
    {
        while (holds.TryPeek(out _, out var due) && due <= GameTime.UnscaledNow)
        {
            holds.Dequeue().Dispose();
        }
    }
}
