using SkiaSharp;

namespace Razedazid.Engine.Rendering;

internal static class SectorClip
{
    /// <summary>Clips to a slice of a circle. Angles are degrees, clockwise from the right.</summary>
    public static void ClipToSector(this SKCanvas canvas, SKPoint center, float radius, float from, float sweep)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(center);
        var circle = SKRect.Create(center.X - radius, center.Y - radius, radius * 2, radius * 2);
        builder.ArcTo(circle, from, sweep, forceMoveTo: false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }
}
