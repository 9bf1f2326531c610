namespace Razedazid.Engine.Tasks;

public static class Background
{
    /// <summary>
    /// Runs work that touches no game state on another thread. In a deterministic run it happens here and now,
    /// and its result arrives in the next frame.
    /// </summary>
    public static Task<T> Run<T>(Func<T> work) => App.Options.Deterministic ? RunInNextFrame(work) : Task.Run(work);

    private static async Task<T> RunInNextFrame<T>(Func<T> work)
    {
        await Wait.NextFrame();
        return work();
    }
}
