using SkiaSharp;

namespace Razedazid.Engine.Assets;

public sealed partial class Picture
{
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);
    internal static readonly SKSamplingOptions Unfiltered = new(SKFilterMode.Nearest);

    /// <summary>
    /// Stretches the picture over a rectangle of the canvas (y down), at the resolution the canvas shows it in.
    /// </summary>
    internal void Draw(SKCanvas canvas, SKRect destination, Color tint, float flash = 0)
    {
        var size = Size;
        var stretch = MathF.Max(MathF.Abs(destination.Width) / size.X, MathF.Abs(destination.Height) / size.Y);
        if (GetRaster(stretch * ScaleOf(canvas)) is { } raster)
        {
            WithTint(raster, ref tint).Draw(canvas, destination, TintPaint.For(tint, flash));
        }
    }

    /// <summary>
    /// Draws the corners at <paramref name="borderScale"/> times their natural size and stretches the rest. The corners
    /// shrink when the rectangle is too small for them.
    /// </summary>
    internal void DrawSliced(SKCanvas canvas, SKRect destination, Color tint, float borderScale = 1, float flash = 0)
    {
        var border = Border;
        if (border.IsEmpty)
        {
            Draw(canvas, destination, tint, flash);
            return;
        }

        var fit = MathF.Min(destination.Width / (border.Left + border.Right), destination.Height / (border.Top + border.Bottom));
        var scale = MathF.Min(borderScale, fit);
        if (GetRaster(scale * ScaleOf(canvas)) is not { } raster)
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

    /// <summary>Screen pixels per unit of the canvas's current space.</summary>
    internal static float ScaleOf(SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        return MathF.Sqrt(MathF.Max(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY, m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
    }

    // A pill's borders meet in the middle, and its centre must still have something to stretch.
    private static SKRect AtLeastOnePixel(SKRect slice) =>
        SKRect.Inflate(slice, MathF.Max(0, 1 - slice.Width) / 2, MathF.Max(0, 1 - slice.Height) / 2);
}
