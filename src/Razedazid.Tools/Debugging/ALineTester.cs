namespace Razedazid.Tools.Debugging;

/// <summary>Draws a red box where the game takes the pointer to be.</summary>
public sealed class ALineTester : Component
{
    private const float SidePixels = 50;

    private SceneObject box = null!;

    protected override void OnCreated() =>
        Box(Solid(Color.Red).On(Align.BottomLeft).Into(out box)).Fill().OnLayer(SortingLayers.Alert).Under(SceneObject);

    protected override void Tick()
    {
        box.Rect.SizeDelta = new Vector2(SidePixels / Screen.CanvasScale);
        box.Rect.AnchoredPosition = Pointer.Position / Screen.CanvasScale;
    }
}
