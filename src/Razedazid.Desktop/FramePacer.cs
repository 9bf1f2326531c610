namespace Razedazid.Desktop;

/// <summary>Measures frames, and sleeps between them to hold a rate.</summary>
internal sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong _frameStart = SDL_GetTicksNS();
    private ulong _due;

    /// <summary>The seconds since the previous frame began.</summary>
    public float BeginFrame()
    {
        var previous = _frameStart;
        _frameStart = SDL_GetTicksNS();
        return (float)(_frameStart - previous) / NanosecondsPerSecond;
    }

    /// <param name="framesPerSecond">0 does not wait.</param>
    public void WaitFor(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
        {
            return;
        }

        // Counting from the last deadline evens out oversleeping; a late frame is not made up for.
        var now = SDL_GetTicksNS();
        _due = Math.Max(now, _due + (NanosecondsPerSecond / (ulong)framesPerSecond));
        SDL_DelayNS(_due - now);
    }
}
