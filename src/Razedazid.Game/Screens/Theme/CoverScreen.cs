namespace Razedazid.Game.Screens.Theme;

/// <summary>
/// Keeps a picture of the reference shape a third larger than the reference canvas, which shows the middle three quarters
/// of its width and height. A screen of 4:3 shows more of the picture above and below that, one of 21:9 more at the sides,
/// and one of another shape beyond those is covered, the picture's edges cut off.
/// </summary>
public sealed class CoverScreen : Component, IOpeningArt
{
    /// <summary>How much larger than the reference canvas the picture is: just enough for both 4:3 and 21:9.</summary>
    public const float Spare = 4f / 3;

    /// <summary>In canvas units.</summary>
    public static Vector2 Size
    {
        get
        {
            var needed = Screen.CanvasSize / Screen.ReferenceSize;
            return Screen.ReferenceSize * MathF.Max(Spare, MathF.Max(needed.X, needed.Y));
        }
    }

    /// <summary>How much larger the picture is first shown, as when it opens zoomed in; it is painted for that.</summary>
    public float OpeningZoom { get; set; } = 1;

    /// <summary>The screen pixels that the picture covers, zoomed in this much.</summary>
    public static Vector2 Pixels(float zoom = 1) => Size * Screen.CanvasScale * MathF.Max(1, zoom);

    public Task WhenPainted()
    {
        if (Get<Image>()?.Picture is not { } picture)
        {
            return Task.CompletedTask;
        }

        var pixels = Pixels(OpeningZoom);
        var painted = picture.IsRead && picture.IsPaintedAt(picture.ScaleToCover(pixels));

        // A repeatable run waits its frame either way, so that what an earlier game in the process painted changes nothing.
        return painted && !App.Options.Deterministic ? Task.CompletedTask : Preloader.LoadToCover(picture, pixels);
    }

    protected override void LateTick() => SceneObject.Rect.SizeDelta = Size;

    protected override void OnShown() => LateTick();
}
