namespace Razedazid.Engine.Tasks;

public static class TaskHelpers
{
    /// <summary>Lets a task run with nobody awaiting it: its error is logged and its cancellation ignored.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    /// <summary>Awaits the task and answers whether it was cancelled, in place of throwing.</summary>
    public static async Task<bool> WasCancelled(this Task task)
    {
        try
        {
            await task;
            return false;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
    }

    // Not "async void": a test runner would wait for such a task for ever once the test has stopped winding frames.
    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception error)
        {
            Log.Unhandled(error);
        }
    }
}
