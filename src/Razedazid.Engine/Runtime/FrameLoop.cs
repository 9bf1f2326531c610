/*
 * Runs a whole frame per call of Run(float): the clock moves first, then phase work, component
 * hooks, waits, posted tasks and tweens follow in a fixed sequence. Work registered through Add
 * stays and runs again in each later frame.
 */
namespace Razedazid.Engine.Runtime;

/// <summary>The order of one frame.</summary>
internal sealed class FrameLoop
{
    private readonly List<Action>[] _work = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    public void Add(FramePhase phase, Action work) => _work[(int)phase].Add(work);

    public void Run(float realSeconds)
    {
        var lifecycle = PerRun<Lifecycle>.Value;
        var waits = PerRun<WaitList>.Value;
        var mainThread = PerRun<MainThread>.Value;

        GameTime.BeginFrame(realSeconds);
        Run(FramePhase.Input);
        StartNewComponents(lifecycle, mainThread);
        // A frame of 0.05 scaled seconds, with nothing left over from before, ticks twice and
        // leaves 0.01 for later frames.
        while (GameTime.TakeFixedStep())
        {
            lifecycle.FixedTick();
        }

        lifecycle.Tick();
        waits.PollUpdate();
        mainThread.RunUntilIdle();
        PerRun<TweenRunner>.Value.Advance();
        Run(FramePhase.Entities);
        lifecycle.LateTick();
        waits.PollLateUpdate();
        StartNewComponents(lifecycle, mainThread);
        lifecycle.FinishDestruction();
        Run(FramePhase.Layout);
        Run(FramePhase.EndOfFrame);
    }

    // Ready tasks go first: whoever opened a screen sets its fields before the screen starts.
    private static void StartNewComponents(Lifecycle lifecycle, MainThread mainThread)
    {
        do
        {
            mainThread.RunPosted();
        }
        while (lifecycle.StartPending());
    }

    private void Run(FramePhase phase)
    {
        var work = _work[(int)phase];
        // Count is read on each pass, so work added to this phase while it runs still runs this
        // frame.
        for (var i = 0; i < work.Count; i++)
        {
            Guard.Run(work[i]);
        }
    }
}
