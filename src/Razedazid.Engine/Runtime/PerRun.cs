namespace Razedazid.Engine.Runtime;

/// <summary>
/// State behind a static member: made on first use, and dropped (and disposed) when the run stops,
/// so that the next run in the same process starts clean.
/// </summary>
public static class PerRun<T>
    where T : class, new()
{
    private static T? _value;

    public static T Value => _value ?? Create();

    private static T Create()
    {
        var value = _value = new T();
        RunState.Track(() =>
        {
            (value as IDisposable)?.Dispose();
            _value = null;
        });
        return value;
    }
}

internal static class RunState
{
    private static readonly System.Collections.Concurrent.ConcurrentStack<Action> CleanUps = new();

    public static void Track(Action cleanUp) => CleanUps.Push(cleanUp);

    /// <summary>Newest first, so that nothing outlives what it was built on.</summary>
    public static void DropAll()
    {
        while (CleanUps.TryPop(out var cleanUp))
        {
            Guard.Run(cleanUp);
        }
    }
}
