using SkiaSharp;

namespace Razedazid.Engine.Assets;

public sealed partial class Picture
{
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);
    internal static readonly SKSamplingOptions Unfiltered = new(SKFilterMode.Nearest);

    /// <summary>
    /// Stretches the picture over a rectangle of the canvas (y down), at the resolution the canvas shows it in.
    /// </summary>
    /// <param name="soon">Stretches the nearest painted size while the wanted one is painted in the background.</param>
    internal void Draw(SKCanvas canvas, SKRect destination, Color tint, float flash = 0, bool soon = false)
    {
        var scale = StretchedScale(new Vector2(destination.Width, destination.Height), ScaleOf(canvas));
        if (RasterAt(scale, soon) is { } raster)
        {
            WithTint(raster, ref tint).Draw(canvas, destination, TintPaint.For(tint, flash));
        }
    }

    /// <summary>
    /// Draws the corners at <paramref name="borderScale"/> times their natural size and stretches the rest. The corners
    /// shrink when the rectangle is too small for them.
    /// </summary>
    internal void DrawSliced(SKCanvas canvas, SKRect destination, Color tint, float borderScale = 1, float flash = 0, bool soon = false)
    {
        var border = Border;
        if (border.IsEmpty)
        {
            Draw(canvas, destination, tint, flash, soon);
            return;
        }

        var scale = BorderScaleIn(new Vector2(destination.Width, destination.Height), borderScale);
        if (RasterAt(scale * ScaleOf(canvas), soon) is not { } raster)
        {
            return;
        }

        var image = WithTint(raster, ref tint).Image;
        var pixels = new Vector2(image.Width, image.Height) / Size;
        ReadOnlySpan<float> fromX = [0, border.Left * pixels.X, image.Width - border.Right * pixels.X, image.Width];
        ReadOnlySpan<float> fromY = [0, border.Top * pixels.Y, image.Height - border.Bottom * pixels.Y, image.Height];
        var (left, top, right, bottom) = (destination.Left, destination.Top, destination.Right, destination.Bottom);
        ReadOnlySpan<float> toX = [left, left + border.Left * scale, right - border.Right * scale, right];
        ReadOnlySpan<float> toY = [top, top + border.Top * scale, bottom - border.Bottom * scale, bottom];

        var paint = TintPaint.For(tint, flash);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var from = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
                var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
                if (to.Width > 0 && to.Height > 0)
                {
                    canvas.DrawImage(image, AtLeastOnePixel(from), to, Smooth, paint);
                }
            }
        }
    }

    /// <summary>Repeats the picture at its natural size, from the rectangle's top left corner.</summary>
    internal void DrawTiled(SKCanvas canvas, SKRect destination, Color tint)
    {
        if (Size is not { X: > 0, Y: > 0 } tile)
        {
            return;
        }

        canvas.Save();
        canvas.ClipRect(destination);
        for (var y = destination.Top; y < destination.Bottom; y += tile.Y)
        {
            for (var x = destination.Left; x < destination.Right; x += tile.X)
            {
                Draw(canvas, SKRect.Create(x, y, tile.X, tile.Y), tint);
            }
        }

        canvas.Restore();
    }

    /// <summary>Whether the picture has been read, or found missing.</summary>
    public bool IsRead => _source is not null || _unavailable;

    /// <summary>
    /// Whether drawing the picture at this scale would paint nothing first, as it is ready or there is nothing to paint.
    /// Reads the picture if that has not been done.
    /// </summary>
    public bool IsPaintedAt(float scale) => !TryBucketOf(scale, out var bucket) || FindRaster(bucket) is not null;

    /// <summary>The scale at which the picture just covers this many pixels. Reads the picture if that has not been done.</summary>
    public float ScaleToCover(Vector2 pixels)
    {
        var scale = pixels / Size;
        return MathF.Max(scale.X, scale.Y);
    }

    /// <summary>The scale of the raster that <see cref="Draw"/> uses for a destination of this size.</summary>
    internal float StretchedScale(Vector2 destination, float canvasScale) => ScaleToCover(Vector2.Abs(destination)) * canvasScale;

    /// <summary>The scale of the raster that <see cref="DrawSliced"/> uses for a destination of this size.</summary>
    internal float SlicedScale(Vector2 destination, float canvasScale, float borderScale) =>
        Border.IsEmpty ? StretchedScale(destination, canvasScale) : BorderScaleIn(destination, borderScale) * canvasScale;

    /// <summary>Screen pixels per unit of the canvas's current space.</summary>
    internal static float ScaleOf(SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        return MathF.Sqrt(MathF.Max(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY, m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
    }

    private float BorderScaleIn(Vector2 destination, float borderScale)
    {
        var border = Border;
        return MathF.Min(borderScale, MathF.Min(destination.X / (border.Left + border.Right), destination.Y / (border.Top + border.Bottom)));
    }

    private Raster? RasterAt(float scale, bool soon) => soon ? GetRasterSoon(scale) : GetRaster(scale);

    // A pill's borders meet in the middle, and its centre must still have something to stretch.
    private static SKRect AtLeastOnePixel(SKRect slice) =>
        SKRect.Inflate(slice, MathF.Max(0, 1 - slice.Width) / 2, MathF.Max(0, 1 - slice.Height) / 2);
}
