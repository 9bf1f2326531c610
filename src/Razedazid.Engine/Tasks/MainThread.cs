/*
 * Queues continuations from any thread and runs them on the thread that calls RunPosted or
 * RunUntilIdle. The latter alternates between the queue and the registered pumps until neither has
 * work. A pump returns true when it delivered something, so one that did so at every call would
 * keep the loop going.
 */
using System.Collections.Concurrent;

namespace Razedazid.Engine.Tasks;

/// <summary>Brings every continuation back to the game's one thread, in the order in which they became ready.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly List<Func<bool>> _pumps = [];

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    /// <summary>
    /// A copy must share the queue, or its posts would not be run.
    /// </summary>
    public override SynchronizationContext CreateCopy() => this;

    public void AddPump(Func<bool> pump) => _pumps.Add(pump);

    public void RunPosted()
    {
        while (_posted.TryDequeue(out var work))
        {
            Guard.Run(work, static w => w.Callback(w.State));
        }
    }

    public void RunUntilIdle()
    {
        bool delivered;
        do
        {
            RunPosted();
            delivered = false;
            for (var i = 0; i < _pumps.Count; i++)
            {
                // The non-short-circuit operator calls each pump even after one has delivered.
                delivered |= Pump(_pumps[i]);
            }
        }
        while (delivered || !_posted.IsEmpty);
    }

    private static bool Pump(Func<bool> pump)
    {
        try
        {
            return pump();
        }
        catch (Exception error)
        {
            Log.Unhandled(error);
            // A failed pump counts as idle, so a repeated error cannot keep the loop alive.
            return false;
        }
    }
}
