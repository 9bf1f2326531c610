namespace Razedazid.Engine.UI;

/// <summary>
/// Graphics are drawn only below a canvas. The outermost canvas covers the screen; one inside it is drawn in its
/// parent's turn unless it overrides sorting, in which case it also escapes the masks above it.
/// </summary>
public sealed class UiCanvas : Component
{
    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; } = true;

    public int SortingLayerValue => SortingLayers.ValueOf(SortingLayer);

    public bool IsRoot => SceneObject.Parent?.GetInParent<UiCanvas>() is null;

    /// <summary>The canvas whose layer and order this one is drawn with: itself, or the nearest above that sorts.</summary>
    public UiCanvas SortingCanvas =>
        !OverrideSorting && SceneObject.Parent?.GetInParent<UiCanvas>() is { } outer ? outer.SortingCanvas : this;

    internal void CoverScreen() => Rect.Size = Screen.CanvasSize;

    protected internal override void OnShown()
    {
        UiSystem.Current.Canvases.Add(this);
        if (IsRoot)
        {
            CoverScreen();
        }
    }

    protected internal override void OnHidden() => UiSystem.Current.Canvases.Remove(this);
}
