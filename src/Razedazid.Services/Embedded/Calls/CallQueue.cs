/*
 * Work travels through two queues: jobs go to a single worker thread, and their outcomes come back
 * as deliveries that Pump runs one at a time on its caller's thread. Call stamps the time, lets
 * Faults admit, fail or hold the operation, and completes its task from a delivery. Start must
 * have run before anything waits for a job, or the wait does not end. Dispose lets the queued jobs
 * finish before it drops the remaining deliveries.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Razedazid.Services.Embedded;

/// <summary>Runs the server's work on one background thread, in call order, and hands the results to the main thread.</summary>
internal sealed class CallQueue(TimeProvider clock, bool deterministic) : IDisposable
{
    /// <summary>
    /// Serves both as the longest wait for a job and as the shortest gap between two rounds of idle
    /// work.
    /// </summary>
    private static readonly TimeSpan IdlePeriod = TimeSpan.FromMilliseconds(250);

    private readonly BlockingCollection<Action> jobs = [];
    private readonly ConcurrentQueue<Action> deliveries = [];
    private readonly object progress = new();
    /// <summary>
    /// Jobs queued or running. At 0, the deliveries of every finished job are already in their
    /// queue.
    /// </summary>
    private int unfinished;
    private Thread? worker;

    public event Action? DiskFailed;

    public ServiceFaults Faults { get; } = new();

    public void Start(Action betweenCalls)
    {
        worker = new Thread(() => Work(betweenCalls)) { IsBackground = true, Name = "Embedded services" };
        worker.Start();
    }

    /// <summary>Queues one operation. The work is given the time of the call, so a test's clock can move on meanwhile.</summary>
    public Task<T> Call<T>(string operation, Func<DateTime, T> work)
    {
        var completion = new TaskCompletionSource<T>();
        var now = clock.GetUtcNow().UtcDateTime;
        // Admit may start the job now or when a hold is released. An injected error is thrown
        // inside the job, so it keeps its turn and arrives through the pump like a real one.
        Faults.Admit(operation, injected => Enqueue(() =>
        {
            try
            {
                var result = injected == null ? work(now) : throw injected;
                Deliver(() => completion.SetResult(result));
            }
            catch (Exception cause)
            {
                if (DatabaseFile.IsDiskFailure(cause))
                {
                    // Queued ahead of the task's own error, so DiskFailed is raised before the
                    // caller sees the failure.
                    Deliver(() => DiskFailed?.Invoke());
                }

                var error = cause as ServiceException ?? new ServiceException(EServiceError.Internal, cause.Message, cause);
                Deliver(() => completion.SetException(error));
            }
        }));
        return completion.Task;
    }

    public Task Call(string operation, Action<DateTime> work) => Call(operation, now =>
    {
        work(now);
        return true;
    });

    /// <summary>For work whose outcome nobody waits for. A failure is thrown from the pump, so that it gets logged.</summary>
    public void Post(Action work) => Enqueue(() => Guarded(work));

    /// <summary>Runs the work in its turn and blocks until it is done.</summary>
    public T Await<T>(Func<DateTime, T> work)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        var task = new Task<T>(() => work(now));
        // Enqueue drops jobs once the queue is closed, and the wait below would then last forever.
        // The same happens if the worker itself calls Await.
        ObjectDisposedException.ThrowIf(jobs.IsAddingCompleted, this);
        Enqueue(() => task.RunSynchronously(TaskScheduler.Default));
        // Rethrows the work's own exception instead of an AggregateException.
        return task.GetAwaiter().GetResult();
    }

    public void Deliver(Action onMainThread) => deliveries.Enqueue(onMainThread);

    /// <summary>
    /// Runs at most one delivery and returns false when there was none, so call it repeatedly to
    /// drain the queue.
    /// </summary>
    public bool Pump()
    {
        if (deterministic)
        {
            WaitUntilIdle();
        }

        if (!deliveries.TryDequeue(out var delivery))
        {
            return false;
        }

        delivery();
        return true;
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        worker?.Join();
        deliveries.Clear();
    }

    private void Enqueue(Action job)
    {
        // Listeners are still being stopped while the game shuts down.
        if (!jobs.IsAddingCompleted)
        {
            // Counted before it is added: otherwise WaitUntilIdle could see 0 while a job is
            // already waiting.
            Interlocked.Increment(ref unfinished);
            jobs.Add(job);
        }
    }

    private void Work(Action betweenCalls)
    {
        var sinceIdleWork = Stopwatch.StartNew();
        while (!jobs.IsCompleted)
        {
            if (jobs.TryTake(out var job, IdlePeriod))
            {
                // Jobs must catch their own exceptions, as Call, Await and Post arrange. One that
                // escaped would end this thread and leave the count too high.
                job();
                MarkFinished();
            }

            // Tested after a job too, so a steady stream of calls cannot keep the idle work from
            // running.
            if (sinceIdleWork.Elapsed >= IdlePeriod)
            {
                Guarded(betweenCalls);
                sinceIdleWork.Restart();
            }
        }
    }

    private void Guarded(Action work)
    {
        try
        {
            work();
        }
        catch (Exception cause)
        {
            Deliver(() => throw new ServiceException(EServiceError.Internal, cause.Message, cause));
        }
    }

    private void MarkFinished()
    {
        // Pulsing under the lock keeps the signal from falling between the waiter's test and its
        // wait.
        lock (progress)
        {
            Interlocked.Decrement(ref unfinished);
            Monitor.PulseAll(progress);
        }
    }

    private void WaitUntilIdle()
    {
        lock (progress)
        {
            while (unfinished > 0)
            {
                Monitor.Wait(progress);
            }
        }
    }
}
