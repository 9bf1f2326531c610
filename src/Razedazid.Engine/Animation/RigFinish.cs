using SkiaSharp;

namespace Razedazid.Engine.Animation;

/// <summary>What is done to a posed figure as a whole: its colours are multiplied by a shade, and it gets a rim.</summary>
/// <param name="RimWidth">In units of the drawing.</param>
public sealed record RigFinish(Color Shade, Color Rim, float RimWidth)
{
    /// <summary>Whatever is drawn until the canvas is restored to the returned depth gets the finish.</summary>
    internal int BeginLayer(SKCanvas canvas, SKRect bounds)
    {
        // The rim is the solid part of the figure (not its glows), blurred, and then cut off sharply where the blur is faint.
        using var keepSolid = InRimColor(alphaFrom: 0.8f, alphaTo: 1);
        using var sharpen = InRimColor(alphaFrom: 0.04f, alphaTo: 0.16f);
        using var solid = SKImageFilter.CreateColorFilter(keepSolid);
        using var spread = SKImageFilter.CreateBlur(RimWidth * 0.75f, RimWidth * 0.75f, solid);
        using var rim = SKImageFilter.CreateColorFilter(sharpen, spread);

        using var shade = SKColorFilter.CreateBlendMode(new SKColor(Shade.ToArgb()), SKBlendMode.Modulate);
        using var figure = SKImageFilter.CreateColorFilter(shade);
        using var both = SKImageFilter.CreateMerge(rim, figure);
        using var paint = new SKPaint { ImageFilter = both };
        return canvas.SaveLayer(bounds, paint);
    }

    private SKColorFilter InRimColor(float alphaFrom, float alphaTo) => SKColorFilter.CreateColorMatrix(
    [
        0, 0, 0, 0, Rim.R,
        0, 0, 0, 0, Rim.G,
        0, 0, 0, 0, Rim.B,
        0, 0, 0, 1 / (alphaTo - alphaFrom), -alphaFrom / (alphaTo - alphaFrom),
    ]);
}
