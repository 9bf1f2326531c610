namespace Razedazid.Desktop;

public sealed record DesktopOptions
{
    public required string DataFolder { get; init; }

    /// <summary>Called before the window opens. Nothing is drawn until its task has ended.</summary>
    public Func<Task>? LoadAhead { get; init; }

    /// <summary>Draws as fast as it can, without waiting for the display or the target frame rate.</summary>
    public bool Uncapped { get; init; }

    /// <summary>
    /// Draws through OpenGL even where it is emulated on the processor, which is slower than drawing in software.
    /// </summary>
    public bool AcceptEmulatedGl { get; init; }
}
