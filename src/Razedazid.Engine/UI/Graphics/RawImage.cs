namespace Razedazid.Engine.UI;

/// <summary>
/// A picture that code supplies, such as an icon or a download. It shows nothing until it has one.
/// A material's glow colour and strength put a halo behind it.
/// </summary>
public class RawImage : Graphic
{
    private const int GlowCopies = 24;
    private const float GlowCopyAlpha = 0.12f;
    private const float GlowReach = 10;
    private const float GoldenAngle = 2.39996f;

    public Picture? Picture { get; set; }

    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; } = true;

    public void SetNativeSize()
    {
        if (Picture is not null)
        {
            Rect.AnchorMax = Rect.AnchorMin;
            Rect.SizeDelta = Picture.Size;
        }
    }

    protected internal override void Paint(Painter painter)
    {
        if (Picture is not { Size: { X: > 0, Y: > 0 } natural })
        {
            return;
        }

        var area = DrawnArea(natural);
        if (Material?.GetFloat(Material.GlowStrength) is > 0 and var strength)
        {
            var glow = Material.GetColor(Material.GlowColor);
            PaintGlow(painter, Picture.Silhouette, area, glow.WithAlpha(glow.A * Color.A * strength * GlowCopyAlpha));
        }

        Picture.Draw(painter.Canvas, Painter.Flip(area), painter.Faded(Color), Highlight);
    }

    internal override bool IsDue(float scale) =>
        Picture is { } picture && (!picture.IsRead || picture.StretchedScale(DrawnArea(picture.Size).Size, scale) is var pixels
            && !picture.IsPaintedAt(pixels, Color));

    internal override void PaintAhead(float scale)
    {
        if (Picture is { Size: { X: > 0, Y: > 0 } natural } picture)
        {
            picture.PaintTinted(picture.StretchedScale(DrawnArea(natural).Size, scale), Color);
        }
    }

    // A picture not yet read is read by the painter, with the measures it has now.
    internal override PaintApart? PaintApart(float scale)
    {
        if (Picture is not { } picture)
        {
            return null;
        }

        var (bounds, preserveAspect) = (Rect.LocalBounds, PreserveAspect);
        return new PicturePaint(
            picture, Color, () => picture.StretchedScale(DrawnArea(bounds, preserveAspect, picture.Size).Size, scale));
    }

    private Rect DrawnArea(Vector2 natural) => DrawnArea(Rect.LocalBounds, PreserveAspect, natural);

    private static Rect DrawnArea(Rect bounds, bool preserveAspect, Vector2 natural)
    {
        var size = preserveAspect ? natural * Math.Min(bounds.Width / natural.X, bounds.Height / natural.Y) : bounds.Size;
        return new Rect(bounds.Center - size / 2, size);
    }

    // Faint copies spread evenly over a disc add up to a blur, without an off-screen layer.
    private static void PaintGlow(Painter painter, Picture shape, Rect area, Color color)
    {
        for (var copy = 1; copy <= GlowCopies; copy++)
        {
            var (sin, cos) = MathF.SinCos(copy * GoldenAngle);
            var shift = new Vector2(cos, sin) * GlowReach * MathF.Sqrt((float)copy / GlowCopies);
            painter.DrawPicture(shape, new Rect(area.Min + shift, area.Size), color);
        }
    }
}
