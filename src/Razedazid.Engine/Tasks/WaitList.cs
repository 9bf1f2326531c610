/*
 * Holds pending waits in two lists, one for the update and one for the late update. Adding a wait
 * returns its task, and the matching poll completes, cancels or faults that task and drops the
 * entry.
 */
namespace Razedazid.Engine.Tasks;

/// <summary>The waits under way, each polled once per frame in the order in which they began.</summary>
internal sealed class WaitList
{
    private readonly List<Entry> _update = [];
    private readonly List<Entry> _lateUpdate = [];

    /// <summary>
    /// The next frame is the earliest, so a condition that already holds still waits; a late update
    /// wait may end in the current frame.
    /// </summary>
    public Task AddUpdate(Func<bool> isOver, CancellationToken token) => Add(_update, isOver, GameTime.Frame + 1, token);

    public Task AddLateUpdate(CancellationToken token) => Add(_lateUpdate, static () => true, GameTime.Frame, token);

    public void PollUpdate() => Poll(_update);

    public void PollLateUpdate() => Poll(_lateUpdate);

    private static Task Add(List<Entry> list, Func<bool> isOver, long firstFrame, CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return Task.FromCanceled(token);
        }

        var entry = new Entry(isOver, firstFrame, token);
        list.Add(entry);
        return entry.Task;
    }

    // Continuations run inside the loop and may add waits; those lie beyond `count` and keep for the next pass.
    private static void Poll(List<Entry> list)
    {
        var count = list.Count;
        // Unfinished entries slide forward in order. With A, B, C, if B ends and its continuation
        // adds D, the list becomes A, C, C, D, and removing one item at index 2 leaves A, C, D.
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = list[i];
            if (!entry.TryFinish())
            {
                list[kept++] = entry;
            }
        }

        list.RemoveRange(kept, count - kept);
    }

    private sealed class Entry(Func<bool> isOver, long firstFrame, CancellationToken token) : TaskCompletionSource
    {
        public bool TryFinish()
        {
            // Cancellation comes first, so it wins over a condition that holds and need not wait
            // for the first frame.
            if (token.IsCancellationRequested)
            {
                return TrySetCanceled(token);
            }

            try
            {
                return GameTime.Frame >= firstFrame && isOver() && TrySetResult();
            }
            catch (Exception error)
            {
                // A throwing condition faults its own task and counts as finished, so the other
                // waits are still polled.
                return TrySetException(error);
            }
        }
    }
}
