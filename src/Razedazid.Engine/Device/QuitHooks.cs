namespace Razedazid.Engine.Device;

/// <summary>Work that must finish before the program ends, such as a pending save. The host runs frames until it has.</summary>
public static class QuitHooks
{
    /// <summary>A hook that takes longer than this many seconds is abandoned.</summary>
    public const float Patience = 5;

    public static void Add(Func<Task> hook) => PerRun<State>.Value.Hooks.Add(hook);

    public static void Remove(Func<Task> hook) => PerRun<State>.Value.Hooks.Remove(hook);

    /// <summary>
    /// Asked by the host after each frame. Starts the hooks once quitting is requested; true when they are through.
    /// </summary>
    public static bool MayExit()
    {
        if (!App.QuitRequested)
        {
            return false;
        }

        var state = PerRun<State>.Value;
        if (state.Running is null)
        {
            state.Deadline = GameTime.UnscaledNow + Patience;
            state.Running = Task.WhenAll(state.Hooks.ToArray().Select(RunLogged));
        }

        if (!state.Running.IsCompleted && GameTime.UnscaledNow >= state.Deadline)
        {
            Log.Warning("Quitting although some work has not finished");
            return true;
        }

        return state.Running.IsCompleted;
    }

    private static async Task RunLogged(Func<Task> hook)
    {
        try
        {
            await hook();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    private sealed class State
    {
        public List<Func<Task>> Hooks { get; } = [];

        public Task? Running { get; set; }

        public double Deadline { get; set; }
    }
}
