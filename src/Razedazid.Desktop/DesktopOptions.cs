namespace Razedazid.Desktop;

public sealed record DesktopOptions
{
    public required string DataFolder { get; init; }

    /// <summary>Draws as fast as it can, without waiting for the display or the target frame rate.</summary>
    public bool Uncapped { get; init; }
}
