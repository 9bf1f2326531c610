/*
 * Draws rectangles, pictures and triangles on a Skia canvas for graphics whose coordinates have y
 * up. Each call mirrors its shape into Skia's y-down space and multiplies the colour's alpha by
 * the painter's own before drawing.
 */
using SkiaSharp;

namespace Razedazid.Engine.UI;

/// <summary>What a graphic draws with, in its object's own space (y up). The alpha of canvas groups is applied for it.</summary>
public readonly struct Painter
{
    /// <summary>
    /// One paint serves all painters, and BrushOf overwrites it, so a returned brush holds its
    /// settings only until the next call.
    /// </summary>
    private static readonly SKPaint Brush = new();

    internal Painter(SKCanvas canvas, float alpha) => (Canvas, Alpha) = (canvas, alpha);

    internal SKCanvas Canvas { get; }

    internal float Alpha { get; }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0)
    {
        if (cornerRadius > 0)
        {
            Canvas.DrawRoundRect(Flip(rect), cornerRadius, cornerRadius, BrushOf(color, smooth: true));
        }
        else
        {
            // Smoothing is needed only once the canvas is rotated or skewed; an upright rectangle
            // keeps hard edges.
            Canvas.DrawRect(Flip(rect), BrushOf(color, smooth: Canvas.TotalMatrix.SkewX != 0));
        }
    }

    public void DrawPicture(Picture picture, Rect rect, Color tint) => picture.Draw(Canvas, Flip(rect), Faded(tint));

    /// <param name="indices">Three indexes into <paramref name="vertices"/> for each triangle.</param>
    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<int> indices, Color color)
    {
        var points = new SKPoint[indices.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new SKPoint(vertices[indices[i]].X, -vertices[indices[i]].Y);
        }

        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, points, null);
        Canvas.DrawVertices(mesh, SKBlendMode.Dst, BrushOf(color, smooth: false));
    }

    /// <summary>
    /// Negating y turns the top edge into the smaller value: y 10 with height 20 becomes top -30,
    /// bottom -10.
    /// </summary>
    internal static SKRect Flip(Rect rect) => SKRect.Create(rect.X, -rect.Y - rect.Height, rect.Width, rect.Height);

    internal Color Faded(Color color) => color.WithAlpha(color.A * Alpha);

    private SKPaint BrushOf(Color color, bool smooth)
    {
        Brush.Color = new SKColor(Faded(color).ToArgb());
        Brush.IsAntialias = smooth;
        return Brush;
    }
}
