namespace Razedazid.Game.Screens.Theme;

/// <summary>Keeps a picture of the reference shape just large enough to cover the screen, whatever shape that has.</summary>
public sealed class CoverScreen : Component, IOpeningArt
{
    /// <summary>In canvas units.</summary>
    public static Vector2 Size
    {
        get
        {
            var needed = Screen.CanvasSize / Screen.ReferenceSize;
            return Screen.ReferenceSize * Math.Max(needed.X, needed.Y);
        }
    }

    /// <summary>How much larger the picture is first shown, as when it opens zoomed in; it is painted for that.</summary>
    public float OpeningZoom { get; set; } = 1;

    public Task WhenPainted()
    {
        if (Get<Image>()?.Picture is not { } picture)
        {
            return Task.CompletedTask;
        }

        var pixels = Size * Screen.CanvasScale * MathF.Max(1, OpeningZoom);
        return picture.IsRead && picture.IsPaintedAt(picture.ScaleToCover(pixels)) ? Task.CompletedTask : Preloader.LoadToCover(picture, pixels);
    }

    protected override void LateTick() => SceneObject.Rect.SizeDelta = Size;

    protected override void OnShown() => LateTick();
}
