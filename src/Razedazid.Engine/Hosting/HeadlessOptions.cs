namespace Razedazid.Engine.Hosting;

public sealed record HeadlessOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>When not given, a fresh temporary folder that is deleted with the host.</summary>
    public string? DataFolder { get; init; }

    /// <summary>When not given, the content beside the program.</summary>
    public string? ContentFolder { get; init; }

    public DateTimeOffset StartTime { get; init; } = new(2026, 3, 2, 3, 0, 0, TimeSpan.Zero);

    public int RandomSeed { get; init; } = 1;

    public float FrameSeconds { get; init; } = 1 / 60f;

    /// <summary>Plays the window's road of a popup that waits for its pictures: see <see cref="AppOptions.FramesCanvasWithheld"/>.</summary>
    public int FramesCanvasWithheld { get; init; }

    /// <summary>A frame in which an error is logged throws <see cref="LoggedErrorException"/>.</summary>
    public bool FailOnLoggedError { get; init; } = true;
}

public sealed class LoggedErrorException(LogEntry entry) : Exception($"An error was logged: {entry.Message}", entry.Exception);
