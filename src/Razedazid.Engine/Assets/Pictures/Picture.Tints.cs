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
        var key = TintPaint.KeyOf(tint);
        if (key == TintPaint.Untinted || (FindTinted(plain, key) ?? AddTinted(plain, key, tint)) is not { } copy)
        {
            return plain;
        }

        copy.Touch();
        tint = Color.White.WithAlpha(tint.A);
        return copy;
    }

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

    private Raster? AddTinted(Raster plain, int key, Color tint)
    {
        var copies = 0;
        foreach (var raster in _rasters)
        {
            copies += raster.Tinted.Of == plain ? 1 : 0;
        }

        if (copies >= MostTintedCopies)
        {
            return null;
        }

        using var surface = SKSurface.Create(plain.Image.Info);
        surface.Canvas.DrawImage(plain.Image, 0, 0, Unfiltered, TintPaint.For(tint.WithAlpha(1)));
        var copy = new Raster(this, NoBucket, surface.Snapshot()) { Tinted = (plain, key) };
        lock (_gate)
        {
            _rasters = [.. _rasters, copy];
        }

        RasterCache.Add(copy);
        return copy;
    }
}
