namespace Razedazid.Engine.Runtime;

/// <summary>Everything a run takes from outside. The same options and input give the same run.</summary>
public sealed record AppOptions
{
    /// <summary>Where saves, logs and preferences are kept.</summary>
    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int RandomSeed { get; init; } = Environment.TickCount;

    /// <summary>Background work is waited for within the frame, so that its result arrives in the same frame on every run.</summary>
    public bool Deterministic { get; init; }

    /// <summary>
    /// In a deterministic run, how many frames a new popup's canvas stays unseen, as a window keeps it while its pictures
    /// are painted on other cores. None by default: the popup is drawn in the frame that shows it.
    /// </summary>
    public int FramesCanvasWithheld { get; init; }
}
