namespace Razedazid.Foundation;

/// <summary>
/// A part of a popup whose art takes longer to paint than a frame lasts. The popup goes on screen once that art is
/// ready, so the frame that first shows it paints none of it.
/// </summary>
public interface IOpeningArt
{
    /// <summary>Completes when the art can be drawn at once. Asked before the popup is shown.</summary>
    Task WhenPainted();
}
