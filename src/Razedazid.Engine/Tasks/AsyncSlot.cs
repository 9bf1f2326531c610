namespace Razedazid.Engine.Tasks;

/// <summary>A one-slot semaphore for the main thread: first come, first served, and synchronous when free.</summary>
public sealed class AsyncSlot
{
    private readonly Queue<TaskCompletionSource> _waiting = new();

    public bool IsTaken { get; private set; }

    /// <summary>Takes the slot until the result is disposed: <c>using var turn = await slot.Enter();</c></summary>
    public async Task<Turn> Enter()
    {
        await WaitAsync();
        return new Turn(this);
    }

    public Task WaitAsync()
    {
        if (TryTake())
        {
            return Task.CompletedTask;
        }

        // The next holder resumes after the one that releases has returned to its own caller.
        var waiter = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _waiting.Enqueue(waiter);
        return waiter.Task;
    }

    public bool TryTake()
    {
        var wasFree = !IsTaken;
        IsTaken = true;
        return wasFree;
    }

    public void Release()
    {
        if (!IsTaken)
        {
            throw new InvalidOperationException("The slot was released more often than it was taken.");
        }

        if (_waiting.TryDequeue(out var next))
        {
            next.SetResult();
        }
        else
        {
            IsTaken = false;
        }
    }

    public readonly struct Turn(AsyncSlot slot) : IDisposable
    {
        public void Dispose() => slot.Release();
    }
}
