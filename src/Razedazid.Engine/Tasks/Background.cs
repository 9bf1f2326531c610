namespace Razedazid.Engine.Tasks;

public static class Background
{
    /// <summary>
    /// Runs work that touches no game state on another thread. In a deterministic run it happens here and now,
    /// and its result arrives in the next frame.
    /// </summary>
    public static async Task<T> Run<T>(Func<T> work)
    {
        if (!App.Options.Deterministic)
        {
            return await Task.Run(work);
        }

        await Wait.NextFrame();
        return work();
    }
}
