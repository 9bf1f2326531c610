using SkiaSharp;

namespace Razedazid.Engine.UI;

/// <summary>Which part of an image shows while its fill amount is below 1.</summary>
public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
}

/// <summary>
/// A tinted picture, or a plain rectangle without one. A picture with a border is drawn nine-sliced.
/// A material's "_Angle" turns the picture inside the rectangle, in degrees.
/// </summary>
public class Image : Graphic
{
    private const int OutlineCopies = 8;

    public Picture? Picture { get; set; }

    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Repeats the picture at its natural size.</summary>
    public bool Tiled { get; set; }

    /// <summary>A factor on the size of a sliced picture's corners.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>How far the picture reaches beyond the rectangle on every side, for the shadow drawn into a frame.</summary>
    public float Bleed { get; set; }

    /// <summary>Rounds the plain rectangle drawn when there is no picture.</summary>
    public float CornerRadius { get; set; }

    /// <summary>
    /// When the picture is on screen and wanted at a new size, the nearest size painted is stretched while the new one is
    /// painted in the background: for a large picture whose size changes, which takes longer to paint than a frame lasts.
    /// A picture that comes into view is painted at its size first, so it never appears as a stretched stand-in.
    /// </summary>
    public bool StretchWhilePainting { get; set; }

    public FillMethod FillMethod { get; set; }

    // The drawing in which the picture was last drawn, counted as the raster cache counts them.
    private long _drawnIn = long.MinValue;

    /// <summary>From 0 to 1; anything else is clamped.</summary>
    public float FillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    protected internal override void Paint(Painter painter)
    {
        var area = DrawnArea();
        if (FillAmount == 0 || area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        if (Material is not null)
        {
            painter.Canvas.RotateDegrees(Material.GetFloat(Material.Angle), area.Center.X, -area.Center.Y);
        }

        if (FillAmount == 1)
        {
            PaintWhole(painter, area);
        }
        else if (Picture is null && CornerRadius == 0 && FillMethod != FillMethod.Clockwise)
        {
            painter.FillRect(FilledPart(area), Color);
        }
        else
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, area);
            PaintWhole(painter, area);
            painter.Canvas.Restore();
        }
    }

    internal override bool IsDue(float scale)
    {
        if (SlicedPicture() is not { } picture)
        {
            return false;
        }

        if (!picture.IsRead)
        {
            return true;
        }

        var pixels = picture.SlicedScale(DrawnArea().Size, scale, BorderScale);
        return StretchesNow
            ? !picture.HasRaster && !picture.IsPaintedAt(pixels)
            : !picture.IsPaintedAt(pixels, Color);
    }

    internal override void PaintAhead(float scale)
    {
        if (SlicedPicture() is { Size: { X: > 0, Y: > 0 } } picture)
        {
            picture.PaintTinted(picture.SlicedScale(DrawnArea().Size, scale, BorderScale), Color);
        }
    }

    // A picture not yet read is read by the painter, with the measures it has now.
    internal override PaintApart? PaintApart(float scale)
    {
        if (SlicedPicture() is not { } picture)
        {
            return null;
        }

        var (bounds, bleed, preserveAspect, borderScale) = (Rect.LocalBounds, Bleed * BorderScale, PreserveAspect, BorderScale);
        return new PicturePaint(picture, Color, () =>
        {
            var area = DrawnArea(bounds, bleed, preserveAspect ? picture.Size : null);
            return picture.SlicedScale(area.Size, scale, borderScale);
        });
    }

    // The picture when it is drawn whole or in part, and neither tiled nor not at all.
    private Picture? SlicedPicture() => FillAmount > 0 && !Tiled ? Picture : null;

    // Only while the picture stays in view: one that was drawn in the drawing before this one.
    private bool StretchesNow => StretchWhilePainting && _drawnIn >= RasterCache.Frame - 1;

    private Rect DrawnArea() => DrawnArea(Rect.LocalBounds, Bleed * BorderScale, PreserveAspect ? Picture?.Size : null);

    /// <param name="natural">The picture's own size, when its aspect is kept.</param>
    private static Rect DrawnArea(Rect bounds, float bleed, Vector2? natural)
    {
        var size = bounds.Size + new Vector2(bleed * 2);
        if (natural is { X: > 0, Y: > 0 } kept)
        {
            size = kept * Math.Min(size.X / kept.X, size.Y / kept.Y);
        }

        return new Rect(bounds.Center - size / 2, size);
    }

    private void PaintWhole(Painter painter, Rect area)
    {
        if (Get<Outline>() is { Enabled: true } outline)
        {
            PaintOutline(painter, area, outline);
        }

        if (Picture is null)
        {
            painter.FillRect(area, Color, CornerRadius);
        }
        else if (Tiled)
        {
            Picture.DrawTiled(painter.Canvas, Painter.Flip(area), painter.Faded(Color));
        }
        else
        {
            var stretch = StretchesNow;
            _drawnIn = RasterCache.Frame;
            Picture.DrawSliced(painter.Canvas, Painter.Flip(area), painter.Faded(Color), BorderScale, Highlight, stretch);
        }
    }

    private void PaintOutline(Painter painter, Rect area, Outline outline)
    {
        var color = outline.Color.WithAlpha(outline.Color.A * Color.A);
        if (Picture is null)
        {
            var rim = new Vector2(outline.Width);
            painter.FillRect(new Rect(area.Min - rim, area.Size + rim * 2), color, CornerRadius + outline.Width);
            return;
        }

        for (var i = 0; i < OutlineCopies; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / OutlineCopies);
            var shifted = new Rect(area.Min + new Vector2(cos, sin) * outline.Width, area.Size);
            Picture.Silhouette.DrawSliced(painter.Canvas, Painter.Flip(shifted), painter.Faded(color), BorderScale);
        }
    }

    private Rect FilledPart(Rect area) => FillMethod switch
    {
        FillMethod.FromLeft => area with { Width = area.Width * FillAmount },
        FillMethod.FromRight => area with { X = area.Max.X - area.Width * FillAmount, Width = area.Width * FillAmount },
        FillMethod.FromBottom => area with { Height = area.Height * FillAmount },
        _ => area with { Y = area.Max.Y - area.Height * FillAmount, Height = area.Height * FillAmount },
    };

    private void ClipToFill(SKCanvas canvas, Rect area)
    {
        if (FillMethod != FillMethod.Clockwise)
        {
            canvas.ClipRect(Painter.Flip(FilledPart(area)));
            return;
        }

        canvas.ClipToSector(new SKPoint(area.Center.X, -area.Center.Y), area.Size.Length(), -90, 360 * FillAmount);
    }
}

/// <summary>A picture at one scale, and its copy in one tint.</summary>
/// <param name="scale">Worked out by the painter, as it may have to read the picture first.</param>
internal sealed class PicturePaint(Picture picture, Color tint, Func<float> scale) : PaintApart
{
    public override void Paint()
    {
        if (picture.Size is { X: > 0, Y: > 0 })
        {
            picture.PaintTinted(scale(), tint);
        }
    }
}
