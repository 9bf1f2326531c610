using System.Runtime.InteropServices;
using SkiaSharp;

namespace Razedazid.Engine.Text;

/// <summary>Everything besides the layout that decides a text's pixels.</summary>
internal readonly record struct TextLook(Color Color, Color OutlineColor, float OutlineWidth, float Drop, int VisibleCharacters);

/// <summary>
/// A laid-out text painted once into an image, so that a frame costs one image draw however many outlines, colours
/// and inline pictures the text has.
/// </summary>
internal sealed class TextRaster : IDisposable
{
    private const float LongestSide = 8192;

    private static readonly SKSamplingOptions PixelExact = new(SKFilterMode.Nearest);

    private SKImage? _image;
    private SKRect _area;
    private TextLook _paintedLook;
    private float _paintedScale;
    private float _lastScale;
    private bool _stale = true;

    // Counts the changes that make pixels painted apart out of date.
    private int _version;

    public void Invalidate() => (_stale, _version) = (true, _version + 1);

    /// <param name="origin">Where the text's top left corner goes on the canvas.</param>
    /// <param name="restingScale">Pixels per unit when nothing is scaling the text.</param>
    public void Draw(SKCanvas canvas, TextLayout layout, in TextLook look, Vector2 origin, float alpha, float restingScale)
    {
        // While a tween scales the text the old pixels are stretched; it is painted sharp again when it comes to rest.
        var scale = Picture.ScaleOf(canvas);
        PaintAhead(layout, look, scale, restingScale);
        _lastScale = scale;

        if (_image is not null)
        {
            Blit(canvas, _image, origin, TintPaint.For(new Color(1, 1, 1, alpha)));
        }
    }

    /// <summary>Whether <see cref="Draw"/> at this scale would paint the text first.</summary>
    public bool IsDue(in TextLook look, float scale) =>
        _stale || look != _paintedLook || (Same(scale, _lastScale) && !Same(scale, _paintedScale));

    /// <summary>
    /// Paints now what <see cref="Draw"/> would paint at this scale. Texts of different labels may be painted at once on
    /// several threads.
    /// </summary>
    public void PaintAhead(TextLayout layout, in TextLook look, float scale, float restingScale)
    {
        if (IsDue(look, scale))
        {
            var scaleToPaint = ScaleToPaint(scale, restingScale);
            Take(Paint(CollectionsMarshal.AsSpan(layout.Characters), look, scaleToPaint), look, scaleToPaint);
        }
    }

    /// <summary>
    /// What <see cref="PaintAhead"/> would paint, as work for another thread that reads a copy of the layout. Its pixels
    /// are taken only if nothing changed meanwhile. Null when nothing is due.
    /// </summary>
    public PaintApart? PaintApart(TextLayout layout, in TextLook look, float scale, float restingScale) =>
        IsDue(look, scale)
            ? new Apart(this, _version, [.. layout.Characters], look, ScaleToPaint(scale, restingScale))
            : null;

    public void Dispose()
    {
        _image?.Dispose();
        _image = null;
        Invalidate();
    }

    private void Take((SKImage? Image, SKRect Area) painted, in TextLook look, float scale)
    {
        _image?.Dispose();
        (_image, _area, _paintedLook, _paintedScale, _stale) = (painted.Image, painted.Area, look, scale, false);
    }

    // A text that a tween is scaling is painted no smaller than it is at rest.
    private float ScaleToPaint(float scale, float restingScale) => Same(scale, _lastScale) ? scale : Math.Max(scale, restingScale);

    private static bool Same(float a, float b) => Math.Abs(a - b) < 0.001f;

    private void Blit(SKCanvas canvas, SKImage pixels, Vector2 origin, SKPaint paint)
    {
        var target = SKRect.Create(origin.X + _area.Left, origin.Y + _area.Top, _area.Width, _area.Height);
        var m = canvas.TotalMatrix;
        var resolution = pixels.Width / _area.Width;
        if (m.SkewX != 0 || m.SkewY != 0 || !Same(m.ScaleX, resolution) || !Same(m.ScaleY, resolution))
        {
            canvas.DrawImage(pixels, target, Picture.Smooth, paint);
            return;
        }

        var corner = m.MapPoint(target.Left, target.Top);
        canvas.ResetMatrix();
        canvas.DrawImage(pixels, MathF.Round(corner.X), MathF.Round(corner.Y), PixelExact, paint);
        canvas.SetMatrix(m);
    }

    private static (SKImage? Image, SKRect Area) Paint(ReadOnlySpan<PlacedChar> characters, in TextLook look, float scale)
    {
        var count = Math.Min(characters.Length, look.VisibleCharacters);
        var ink = InkBounds(characters, count);
        if (ink.IsEmpty || scale < 0.01f)
        {
            return (null, default);
        }

        var margin = look.OutlineWidth + look.Drop + 2;
        ink.Inflate(margin, margin);
        scale = Math.Min(scale, LongestSide / Math.Max(ink.Width, ink.Height));
        var pixels = SKRectI.Ceiling(new SKRect(ink.Left * scale, ink.Top * scale, ink.Right * scale, ink.Bottom * scale), true);
        var area = new SKRect(pixels.Left / scale, pixels.Top / scale, pixels.Right / scale, pixels.Bottom / scale);

        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        surface.Canvas.Translate(-pixels.Left, -pixels.Top);
        surface.Canvas.Scale(scale);
        using var brush = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (look.OutlineWidth > 0)
        {
            PaintRuns(surface.Canvas, brush, characters[..count], look, outline: true);
        }

        PaintRuns(surface.Canvas, brush, characters[..count], look, outline: false);
        return (surface.Snapshot(), area);
    }

    private static SKRect InkBounds(ReadOnlySpan<PlacedChar> characters, int count)
    {
        var bounds = SKRect.Empty;
        for (var i = 0; i < count; i++)
        {
            var c = characters[i];
            var box = new SKRect(
                c.X - c.Size * 0.1f, c.Baseline - c.Size, c.X + c.Advance + c.Size * 0.15f, c.Baseline + c.Size * 0.3f);
            bounds = bounds.IsEmpty ? box : SKRect.Union(bounds, box);
        }

        return bounds;
    }

    private static void PaintRuns(SKCanvas canvas, SKPaint brush, ReadOnlySpan<PlacedChar> characters, in TextLook look, bool outline)
    {
        for (int start = 0, end; start < characters.Length; start = end)
        {
            end = start + 1;
            while (end < characters.Length && SharesRun(characters[start], characters[end]))
            {
                end++;
            }

            if (characters[start].Char.Sprite is null)
            {
                PaintGlyphs(canvas, brush, characters[start..end], look, outline, LineReach(characters, start, end));
            }
            else if (!outline)
            {
                PaintSprite(canvas, characters[start]);
            }
        }
    }

    /// <summary>
    /// How far a strike or underline of the run reaches: from ink to ink, and over a blank at its end only where the line
    /// goes on in the text beside it. Beside an inline picture or unmarked text, a struck blank reads as a dash.
    /// </summary>
    private static (float Left, float Right)? LineReach(ReadOnlySpan<PlacedChar> characters, int start, int end)
    {
        var (first, last) = (start, end - 1);
        if (!LineGoesOn(characters, start, start - 1))
        {
            while (first <= last && !characters[first].Char.IsInk)
            {
                first++;
            }
        }

        if (!LineGoesOn(characters, end - 1, end))
        {
            while (last >= first && !characters[last].Char.IsInk)
            {
                last--;
            }
        }

        return first > last ? null : (characters[first].X, characters[last].X + characters[last].Advance);
    }

    private static bool LineGoesOn(ReadOnlySpan<PlacedChar> characters, int from, int to) =>
        to >= 0 && to < characters.Length && characters[to].Char.Sprite is null
        && characters[to].Baseline == characters[from].Baseline
        && characters[to].Char.Style.Strike == characters[from].Char.Style.Strike
        && characters[to].Char.Style.Underline == characters[from].Char.Style.Underline;

    private static bool SharesRun(in PlacedChar a, in PlacedChar b) =>
        a.Char.Sprite is null && b.Char.Sprite is null && a.Baseline == b.Baseline && a.Char.Style == b.Char.Style
        && GlyphOf(a).Typeface == GlyphOf(b).Typeface;

    private static Glyph GlyphOf(in PlacedChar c) => Fonts.GlyphOf(c.Char.IsInk ? c.Char.CodePoint : ' ');

    private static void PaintSprite(SKCanvas canvas, in PlacedChar c)
    {
        if (InlineSprites.Find(c.Char.Sprite!) is not { Size: { X: > 0, Y: > 0 } natural } picture)
        {
            return;
        }

        var half = natural * (c.Size * TextLayout.SpriteSize / Math.Max(natural.X, natural.Y)) / 2;
        var middle = new Vector2(c.X + c.Advance / 2, c.Baseline - c.Size * (Fonts.Ascent - Fonts.Descent) / 2);
        picture.Draw(canvas, new SKRect(middle.X - half.X, middle.Y - half.Y, middle.X + half.X, middle.Y + half.Y), Color.White);
    }

    private static void PaintGlyphs(
        SKCanvas canvas,
        SKPaint brush,
        ReadOnlySpan<PlacedChar> run,
        in TextLook look,
        bool outline,
        (float Left, float Right)? lineReach)
    {
        var (first, style) = (run[0], run[0].Char.Style);
        using var font = Fonts.CreateFont(GlyphOf(first).Typeface, first.Size);
        using var builder = new SKTextBlobBuilder();
        var buffer = builder.AllocateRawHorizontalRun(font, run.Length, 0);
        for (var i = 0; i < run.Length; i++)
        {
            buffer.Glyphs[i] = GlyphOf(run[i]).Id;
            buffer.Positions[i] = run[i].X;
        }

        using var blob = builder.Build();
        var color = outline ? look.OutlineColor : style.Color ?? look.Color;
        brush.ColorF = new SKColorF(color.R, color.G, color.B, color.A);
        brush.StrokeWidth = (style.Bold ? first.Size * TextLayout.BoldStroke : 0) + (outline ? look.OutlineWidth * 2 : 0);
        brush.Style = brush.StrokeWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        canvas.DrawText(blob, 0, first.Baseline, brush);
        if (outline && look.Drop > 0)
        {
            canvas.DrawText(blob, 0, first.Baseline + look.Drop, brush);
        }

        if (lineReach is not (var left, var right))
        {
            return;
        }

        var thickness = Math.Max(1, first.Size * 0.07f);
        if (style.Underline)
        {
            canvas.DrawRect(left, first.Baseline + first.Size * 0.18f, right - left, thickness, brush);
        }

        if (style.Strike)
        {
            var strike = SKRect.Create(left, first.Baseline - first.Size * 0.38f, right - left, thickness);
            if (!outline && look.OutlineWidth > 0)
            {
                PaintRim(canvas, strike, look);
            }

            canvas.DrawRect(strike, brush);
        }
    }

    // Over glyphs of its own colour a strike would vanish; a rim of the outline's colour keeps it in front of them.
    private static void PaintRim(SKCanvas canvas, SKRect strike, in TextLook look)
    {
        var color = look.OutlineColor;
        using var rim = new SKPaint { IsAntialias = true, ColorF = new SKColorF(color.R, color.G, color.B, color.A) };
        strike.Inflate(look.OutlineWidth / 2, look.OutlineWidth / 2);
        canvas.DrawRect(strike, rim);
    }

    private sealed class Apart(TextRaster raster, int version, PlacedChar[] characters, TextLook look, float scale) : PaintApart
    {
        private (SKImage? Image, SKRect Area) _painted;

        public override void Paint() => _painted = TextRaster.Paint(characters, look, scale);

        public override void Adopt()
        {
            if (raster._version == version && _painted.Image is not null)
            {
                raster.Take(_painted, look, scale);
            }
            else
            {
                _painted.Image?.Dispose();
            }
        }
    }
}
