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

    /// <summary>Neither drawn nor hit while <see cref="ShowOncePainted"/> waits.</summary>
    internal bool IsWithheld { get; set; }

    /// <summary>Shown, and not withheld.</summary>
    public bool IsDrawn => SceneObject.ActiveInHierarchy && !IsWithheld;

    /// <summary>
    /// Keeps the canvas from being drawn or hit, and the tweens of what it holds from playing, until what its first
    /// drawing would paint has been painted on other threads while the game goes on. That painting begins in the frame
    /// after this call; in the frame it is done, the canvas is drawn. Completes then, or when the canvas is hidden.
    /// A deterministic run shows it at once.
    /// </summary>
    public Task ShowOncePainted() => UiSystem.Current.Withheld.Add(this);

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
