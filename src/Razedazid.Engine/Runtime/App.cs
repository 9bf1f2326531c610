namespace Razedazid.Engine.Runtime;

/// <summary>One run of the program. A host starts it, calls <see cref="RunFrame"/> before each picture, and stops it.</summary>
public static class App
{
    private static AppOptions? _options;
    private static SynchronizationContext? _hostContext;

    /// <summary>Raised by <see cref="Quit"/>; the host decides when the loop really ends.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool IsRunning => _options is not null;

    public static AppOptions Options => _options ?? throw new InvalidOperationException("The engine has not been started.");

    public static string DataFolder => Options.DataFolder;

    public static string ContentFolder => _options?.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Begins a run on the calling thread, which becomes the main thread. Whatever an earlier run left is dropped.</summary>
    public static void Start(AppOptions options)
    {
        Stop();
        NativeHeap.ReturnLargeBlocks();
        _options = options;
        _hostContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(PerRun<MainThread>.Value);
        ContentSources.Register();
        PictureHold.DecideFromFirstFrame();
    }

    /// <summary>Ends the run as a closing process would: no hook runs and no waiting task resumes.</summary>
    public static void Stop()
    {
        RunState.DropAll();
        if (IsRunning && SynchronizationContext.Current is MainThread)
        {
            SynchronizationContext.SetSynchronizationContext(_hostContext);
        }

        _options = null;
        QuitRequested = false;
    }

    public static void Quit() => QuitRequested = true;

    /// <summary>Runs <paramref name="work"/> in that phase of every frame, after the work registered before it.</summary>
    public static void On(FramePhase phase, Action work) => PerRun<FrameLoop>.Value.Add(phase, work);

    /// <summary>Registers a source of main-thread callbacks. It delivers what is ready and answers whether there was any.</summary>
    public static void AddPump(Func<bool> pump) => PerRun<MainThread>.Value.AddPump(pump);

    /// <summary>Runs <paramref name="cleanUp"/> when this run stops.</summary>
    public static void AtStop(Action cleanUp) => RunState.Track(cleanUp);

    public static void RunFrame(float realSeconds) => PerRun<FrameLoop>.Value.Run(realSeconds);
}
