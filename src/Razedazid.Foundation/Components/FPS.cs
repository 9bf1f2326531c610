/*
 * Smooths the unscaled frame time on each tick and writes it to a label made at creation. The
 * label hangs from its own top-layer canvas, a child of this object.
 */
using System.Globalization;

namespace Razedazid.Foundation;

/// <summary>A smoothed frame-time readout in the top right corner of the screen.</summary>
public sealed class FPS : Component
{
    private const float Smoothing = 0.1f;

    private float deltaTime;
    private Label label = null!;

    /// <summary>
    /// Before the first tick deltaTime is 0, so the float division gives infinity and does not
    /// throw.
    /// </summary>
    public string Readout => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000, 1 / deltaTime);

    protected override void OnCreated()
    {
        var canvas = SceneObject.Ui("FPS").With(new UiCanvas { SortingLayer = SortingLayers.Blocker, SortingOrder = int.MaxValue });
        var band = SceneObject.Ui("Readout").Under(canvas);
        (band.Rect.AnchorMin, band.Rect.AnchorMax, band.Rect.Pivot) = (Vector2.UnitY, Vector2.One, Vector2.One);
        label = band.Add(new Label { Align = Align.Right, Wrap = false, Color = new Color(0.8f, 0.8f, 0.8f) });
        canvas.SetParent(SceneObject);
    }

    protected override void Tick()
    {
        // Moves a tenth of the way to the newest frame: from 0, a 20 ms frame gives 2 ms, the next
        // 3.8 ms.
        deltaTime += (GameTime.UnscaledDelta - deltaTime) * Smoothing;
        DrawDebugGui();
    }

    private void DrawDebugGui()
    {
        var height = Screen.Height * 2 / 100 / Screen.CanvasScale;
        label.Rect.SizeDelta = new Vector2(0, height);
        label.FontSize = height;
        label.Text = Readout;
    }
}
