using SkiaSharp;

namespace Razedazid.Engine.Assets;

// On the processor, drawing through a colour filter is several times slower, so a tint is painted into a copy once.
public sealed partial class Picture
{
    // A picture that has this many is fading from colour to colour, and its copies would each be used once.
    private const int MostTintedCopies = 48;

    /// <summary>Gives the pixels to draw in place of <paramref name="plain"/>, and leaves the tint still to apply.</summary>
    internal Raster WithTint(Raster plain, ref Color tint)
    {
        // Untinted, as most pictures and sprites are drawn, it looks through none of the copies and stamps.
        var key = TintPaint.KeyOf(tint);
        if (key == TintPaint.Untinted
            || (FindTinted(plain, key) ?? (WantsTintedCopy(plain, key) ? AddTinted(plain, key) : null)) is not { } copy)
        {
            return plain;
        }

        copy.Touch();
        tint = Color.White.WithAlpha(tint.A);
        return copy;
    }

    /// <summary>
    /// Whether drawing the picture at this scale in this tint would paint nothing first, neither the picture nor its
    /// tinted copy. Reads the picture if that has not been done.
    /// </summary>
    internal bool IsPaintedAt(float scale, Color tint)
    {
        if (!TryBucketOf(scale, out var bucket))
        {
            return true;
        }

        return FindRaster(bucket) is { } plain && !WantsTintedCopy(plain, TintPaint.KeyOf(tint));
    }

    /// <summary>Paints the picture at this scale, and its copy in this tint, on any thread.</summary>
    internal void PaintTinted(float scale, Color tint)
    {
        if (GetRaster(scale) is { } plain)
        {
            WithTint(plain, ref tint);
        }
    }

    // Untinted drawing needs none, and a picture fading from colour to colour gets no more.
    private bool WantsTintedCopy(Raster plain, int key) =>
        key != TintPaint.Untinted && FindTinted(plain, key) is null && CountTinted(plain) < MostTintedCopies;

    private Raster? FindTinted(Raster plain, int key)
    {
        foreach (var raster in _rasters)
        {
            if (raster.Tinted.Of == plain && raster.Tinted.Key == key)
            {
                return raster;
            }
        }

        return null;
    }

    private Raster? AddTinted(Raster plain, int key)
    {
        Raster copy;
        lock (_gate)
        {
            // Held while copying, so that the cache cannot drop the pixels meanwhile: this may run on another thread.
            if (!WantsTintedCopy(plain, key) || Array.IndexOf(_rasters, plain) < 0)
            {
                return FindTinted(plain, key);
            }

            // Through a filter of its own, as the shared paint belongs to the drawing thread.
            using var surface = SKSurface.Create(plain.Image.Info);
            using var filter = TintPaint.NewFilter(key);
            using var paint = new SKPaint { ColorFilter = filter };
            surface.Canvas.DrawImage(plain.Image, 0, 0, Unfiltered, paint);
            copy = new Raster(this, NoBucket, surface.Snapshot()) { Tinted = (plain, key) };
            _rasters = [.. _rasters, copy];
        }

        RasterCache.Add(copy);
        return copy;
    }

    private int CountTinted(Raster plain)
    {
        var copies = 0;
        foreach (var raster in _rasters)
        {
            copies += raster.Tinted.Of == plain ? 1 : 0;
        }

        return copies;
    }
}
