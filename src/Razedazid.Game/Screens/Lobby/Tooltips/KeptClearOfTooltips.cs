namespace Razedazid.Game.Screens.Lobby;

/// <summary>
/// Marks a control at the top or the bottom of the screen that a tooltip must not cover or slip under, such as the
/// lobby's start button: under the dimmed overlay, a rim of it peeking out from under a tooltip looks like a fault.
/// </summary>
public sealed class KeptClearOfTooltips : Component
{
    /// <summary>The marked controls on the canvas that draws <paramref name="control"/>, and on the currency bar above all.</summary>
    internal static UiRect[] Around(UiRect control)
    {
        SceneObject?[] canvases = [control.SceneObject.GetInParent<UiCanvas>()?.SortingCanvas.SceneObject,
            Singleton<CurrencyBar>.OrNull?.SceneObject];
        return [.. canvases.OfType<SceneObject>().Distinct()
            .SelectMany(canvas => canvas.GetAllInChildren<KeptClearOfTooltips>()).Select(marked => marked.Rect)];
    }
}
