namespace Razedazid.Game.Screens.Lobby;

/// <summary>
/// Marks a control at the top or the bottom of the screen that a tooltip must not cover or slip under, such as the
/// lobby's start button or the battle's wave counter: under the dimmed overlay, a rim of it peeking out from under a
/// tooltip looks like a fault.
/// </summary>
public sealed class KeptClearOfTooltips : Component
{
    /// <summary>
    /// The marked controls drawn on the layer of <paramref name="control"/>, such as those of the screen beside the
    /// relic bar, and those on the currency bar above all.
    /// </summary>
    internal static UiRect[] Around(UiRect control)
    {
        var layer = LayerOf(control.SceneObject);
        var counters = Singleton<CurrencyBar>.OrNull?.SceneObject;
        return [.. SceneObject.Root.GetAllInChildren<KeptClearOfTooltips>()
            .Where(marked => LayerOf(marked.SceneObject) == layer || (counters is { } bar && marked.SceneObject.IsUnder(bar)))
            .Select(marked => marked.Rect)];
    }

    private static string? LayerOf(SceneObject node) => node.GetInParent<UiCanvas>()?.SortingCanvas.SortingLayer;
}
