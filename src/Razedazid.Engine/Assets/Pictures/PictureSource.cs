using SkiaSharp;

namespace Razedazid.Engine.Assets;

/// <summary>What a picture is rasterised from. It paints itself from the origin to <see cref="Size"/>, y down.</summary>
internal abstract class PictureSource : IDisposable
{
    public Vector2 Size { get; init; }

    public PictureBorder Border { get; init; }

    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The scale beyond which rasterising adds no detail.</summary>
    public float LargestUsefulScale { get; init; } = float.MaxValue;

    /// <summary>
    /// How tall a raster may be, in heights of the screen. Drawn larger, it is stretched: for a picture that is costly
    /// to paint large and is seen that large only for a moment.
    /// </summary>
    public float TallestInScreens { get; init; } = float.MaxValue;

    public abstract void Draw(SKCanvas canvas);

    public virtual void Dispose()
    {
    }
}

internal sealed class DrawingSource(Action<SKCanvas> draw) : PictureSource
{
    public override void Draw(SKCanvas canvas) => draw(canvas);
}

internal sealed class BitmapSource : PictureSource
{
    private readonly SKImage _image;

    public BitmapSource(SKImage image)
    {
        _image = image;
        Size = new Vector2(_image.Width, _image.Height);
        LargestUsefulScale = 1;
    }

    public static BitmapSource? TryDecode(byte[] data) =>
        data.Length > 0 && SKImage.FromEncodedData(data) is { } image ? new BitmapSource(image) : null;

    public override void Draw(SKCanvas canvas) =>
        canvas.DrawImage(_image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

    public override void Dispose() => _image.Dispose();
}
