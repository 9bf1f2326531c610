using System.Collections.Concurrent;
using SkiaSharp;

namespace Razedazid.Engine.Assets;

/// <summary>The exact pixels in which a picture is wanted.</summary>
internal readonly record struct StampShape(int Width, int Height, bool Mirrored = false)
{
    public StampShape(Vector2 pixels, bool mirrored = false)
        : this(Math.Max(1, (int)MathF.Round(pixels.X)), Math.Max(1, (int)MathF.Round(pixels.Y)), mirrored)
    {
    }
}

// A stamp is copied to the screen pixel for pixel, which on the processor is many times cheaper than scaling a raster.
public sealed partial class Picture
{
    private const int NoBucket = int.MinValue;

    // The stamps that the background has been asked to paint and has not yet.
    private readonly ConcurrentDictionary<StampShape, byte> _pendingStamps = new();

    /// <summary>Whether the picture has been painted for <see cref="Sprite.Stamped"/> drawing at this many pixels.</summary>
    public bool HasStamp(Vector2 pixels, bool flipX) => FindStamp(new StampShape(pixels, flipX)) is not null;

    internal Raster? GetStamp(StampShape shape)
    {
        var stamp = FindStamp(shape) ?? AddStamp(shape);
        stamp?.Touch();
        return stamp;
    }

    /// <summary>
    /// Like <see cref="GetStamp"/>, but when the picture has been painted to scale it gives nothing for now and paints
    /// the stamp in the background; the caller draws it to scale meanwhile.
    /// </summary>
    internal Raster? GetStampSoon(StampShape shape)
    {
        if (FindStamp(shape) is { } stamp)
        {
            stamp.Touch();
            return stamp;
        }

        if (!HasRaster)
        {
            return GetStamp(shape);
        }

        if (_pendingStamps.TryAdd(shape, 0))
        {
            PaintStampSoon(shape);
        }

        return null;
    }

    // Apart from its caller, whose every call would otherwise allocate the lambda's captures.
    private void PaintStampSoon(StampShape shape) => Preloader.QueueSoon(() =>
    {
        try
        {
            GetStamp(shape);
        }
        finally
        {
            _pendingStamps.TryRemove(shape, out _);
        }
    });

    private static SKImage Mirror(SKImage image)
    {
        using var surface = SKSurface.Create(image.Info);
        surface.Canvas.Scale(-1, 1, image.Width / 2f, 0);
        surface.Canvas.DrawImage(image, 0, 0, Unfiltered);
        return surface.Snapshot();
    }

    private Raster? FindStamp(StampShape shape)
    {
        foreach (var raster in _rasters)
        {
            if (raster.Stamp == shape)
            {
                return raster;
            }
        }

        return null;
    }

    private SKImage? PaintStamp(StampShape shape)
    {
        if (FindStamp(shape with { Mirrored = !shape.Mirrored }) is { } opposite)
        {
            return Mirror(opposite.Image);
        }

        if (!shape.Mirrored)
        {
            return Rasterise(shape.Width, shape.Height);
        }

        using var unmirrored = Rasterise(shape.Width, shape.Height);
        return unmirrored is null ? null : Mirror(unmirrored);
    }

    private Raster? AddStamp(StampShape shape)
    {
        Raster stamp;
        lock (_gate)
        {
            if (FindStamp(shape) is { } madeMeanwhile)
            {
                return madeMeanwhile;
            }

            if (PaintStamp(shape) is not { } image)
            {
                return null;
            }

            stamp = new Raster(this, NoBucket, image) { Stamp = shape };
            _rasters = [.. _rasters, stamp];
        }

        RasterCache.Add(stamp);
        return stamp;
    }
}
