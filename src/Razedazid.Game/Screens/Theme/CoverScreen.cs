namespace Razedazid.Game.Screens.Theme;

/// <summary>Keeps a picture of the reference shape just large enough to cover the screen, whatever shape that has.</summary>
public sealed class CoverScreen : Component
{
    protected override void LateTick()
    {
        var needed = Screen.CanvasSize / Screen.ReferenceSize;
        SceneObject.Rect.SizeDelta = Screen.ReferenceSize * Math.Max(needed.X, needed.Y);
    }

    protected override void OnShown() => LateTick();
}
