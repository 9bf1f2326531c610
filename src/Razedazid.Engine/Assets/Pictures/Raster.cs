using SkiaSharp;

namespace Razedazid.Engine.Assets;

/// <summary>One picture's pixels at one size.</summary>
internal sealed class Raster(Picture owner, int bucket, SKImage image)
{
    private readonly Vector2 _size = new(image.Width, image.Height);
    private readonly SKRect _inked = FindInk(image);

    public Picture Owner => owner;

    public int Bucket => bucket;

    /// <summary>Set when the pixels were made to measure, and not for a bucket.</summary>
    public StampShape Stamp { get; init; }

    /// <summary>Set on a copy that has a tint painted in: the raster it was made from, and the tint's key.</summary>
    public (Raster? Of, int Key) Tinted { get; init; }

    public SKImage Image => image;

    public long Bytes { get; } = image.Info.BytesSize64;

    public long LastUsed { get; private set; } = RasterCache.Frame;

    public void Touch() => LastUsed = RasterCache.Frame;

    /// <summary>Skips the transparent margin: without a graphics card, an empty pixel costs as much as any other.</summary>
    public void Draw(SKCanvas canvas, SKRect destination, SKPaint paint)
    {
        var scale = new Vector2(destination.Width, destination.Height) / _size;
        var (left, top) = (destination.Left + (_inked.Left * scale.X), destination.Top + (_inked.Top * scale.Y));
        var covered = SKRect.Create(left, top, _inked.Width * scale.X, _inked.Height * scale.Y);
        canvas.DrawImage(image, _inked, covered, Picture.Smooth, paint);
    }

    private static SKRect FindInk(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        var pixels = pixmap.GetPixelSpan<uint>();
        var (width, height) = (image.Width, image.Height);
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
                (top, bottom) = (Math.Min(top, y), y + 1);
            }
        }

        // One clear pixel is kept all round, for the edge to be smoothed against.
        return right == 0
            ? SKRect.Empty
            : new SKRect(Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(width, right + 1), Math.Min(height, bottom + 1));
    }
}
