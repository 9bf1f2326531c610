namespace Razedazid.Engine.Tasks;

/// <summary>Waits that the frame loop polls. Each lasts at least until the next frame; a cancellation is seen at the next poll.</summary>
public static class Wait
{
    // Frame times are floats, so thirty frames of 1/30 s can fall short of one second by a hair.
    private const double Tolerance = 1e-6;

    public static Task NextFrame(CancellationToken token = default) => Until(static () => true, token);

    public static Task Frames(int count, CancellationToken token = default)
    {
        var end = GameTime.Frame + count;
        return Until(() => GameTime.Frame >= end, token);
    }

    /// <summary>Resumes late in this frame, after the entity world and before anything is drawn.</summary>
    public static Task LateUpdate(CancellationToken token = default) => PerRun<WaitList>.Value.AddLateUpdate(token);

    /// <summary>Waits in scaled time. A zero delay ends after one frame even during a pause.</summary>
    public static Task Seconds(float seconds, CancellationToken token = default)
    {
        var end = GameTime.Now + seconds - Tolerance;
        return Until(() => GameTime.Now >= end, token);
    }

    public static Task UnscaledSeconds(float seconds, CancellationToken token = default)
    {
        var end = GameTime.UnscaledNow + seconds - Tolerance;
        return Until(() => GameTime.UnscaledNow >= end, token);
    }

    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        PerRun<WaitList>.Value.AddUpdate(condition, token);

    /// <summary>Waits for the condition for at most that many unscaled seconds, and answers whether it came true.</summary>
    public static async Task<bool> Until(Func<bool> condition, float timeoutSeconds, CancellationToken token = default)
    {
        var end = GameTime.UnscaledNow + timeoutSeconds;
        var met = false;
        await Until(() => (met = condition()) || GameTime.UnscaledNow >= end, token);
        return met;
    }

    public static Task While(Func<bool> condition, CancellationToken token = default) => Until(() => !condition(), token);

    /// <summary>Waits until a popup has closed, or any other scene item has been destroyed.</summary>
    public static Task UntilGone(ISceneItem? item, CancellationToken token = default) => Until(() => !item.IsAlive(), token);
}
