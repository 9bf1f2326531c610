using System.Collections.Concurrent;
using SkiaSharp;

namespace Razedazid.Engine.Assets;

public sealed partial class Picture
{
    private const int BucketsPerOctave = 4;
    private const int SmallestBucket = -5 * BucketsPerOctave;
    private const float LongestSide = 4096;

    // Up to this many buckets too large, a raster still shrinks cleanly, so a pulsing picture is not rasterised again.
    private const int ReusableBuckets = 3;

    // Replaced whole, so that drawing reads it without a lock while a preload adds to it.
    private volatile Raster[] _rasters = [];

    // The sizes that the background has been asked to paint and has not yet.
    private readonly ConcurrentDictionary<int, byte> _pendingBuckets = new();

    /// <summary>The pixels to use at <paramref name="scale"/> screen pixels per picture unit. The cache owns them.</summary>
    internal SKImage? GetImage(float scale) => GetRaster(scale)?.Image;

    internal Raster? GetRaster(float scale)
    {
        if (!TryBucketOf(scale, out var bucket))
        {
            return null;
        }

        var raster = FindRaster(bucket) ?? AddRaster(bucket);
        raster?.Touch();
        return raster;
    }

    /// <summary>Paints the picture for scaled drawing at this many screen pixels per unit of its size, on this thread.</summary>
    public void Paint(float scale) => GetRaster(scale);

    /// <summary>Whether the picture has been painted at any size for scaled drawing.</summary>
    public bool HasRaster => Array.Exists(_rasters, raster => raster.Bucket != NoBucket);

    /// <summary>
    /// Like <see cref="GetRaster"/>, but when only another size has been painted it gives that one and paints the wanted
    /// size in the background.
    /// </summary>
    /// <param name="paintWanted">False when the size is wanted for a moment only, as while a stamp is being painted.</param>
    internal Raster? GetRasterSoon(float scale, bool paintWanted = true)
    {
        if (!TryBucketOf(scale, out var bucket))
        {
            return null;
        }

        var fitting = FindRaster(bucket);
        if ((fitting ?? NearestRaster(bucket)) is not { } raster)
        {
            return GetRaster(scale);
        }

        // A larger size that fits is what painting the wanted one would give.
        if (paintWanted && fitting is null && _pendingBuckets.TryAdd(bucket, 0))
        {
            PaintSoon(bucket);
        }

        raster.Touch();
        return raster;
    }

    internal void Forget(Raster raster)
    {
        lock (_gate)
        {
            _rasters = Array.FindAll(_rasters, other => other != raster);
        }
    }

    /// <returns>Whether there is anything to paint at that scale.</returns>
    private bool TryBucketOf(float scale, out int bucket)
    {
        bucket = NoBucket;
        if (Source is not { } loaded || !(scale > 0) || loaded.Size.X <= 0 || loaded.Size.Y <= 0)
        {
            return false;
        }

        var largest = MathF.Min(loaded.LargestUsefulScale, LongestSide / MathF.Max(loaded.Size.X, loaded.Size.Y));
        if (Screen.Height > 0)
        {
            largest = MathF.Min(largest, loaded.TallestInScreens * Screen.Height / loaded.Size.Y);
        }
        bucket = BucketOf(MathF.Min(scale, largest));
        return true;
    }

    private static int BucketOf(float scale) =>
        Math.Max(SmallestBucket, (int)MathF.Ceiling(MathF.Log2(scale) * BucketsPerOctave - 0.1f));

    private Raster? FindRaster(int bucket)
    {
        Raster? best = null;
        foreach (var raster in _rasters)
        {
            var fits = raster.Bucket >= bucket && raster.Bucket <= bucket + ReusableBuckets;
            if (fits && (best is null || raster.Bucket < best.Bucket))
            {
                best = raster;
            }
        }

        return best;
    }

    // Apart from its caller, whose every call would otherwise allocate the lambda's captures.
    private void PaintSoon(int bucket) => Preloader.QueueSoon(() =>
    {
        try
        {
            GetRaster(MathF.Pow(2, (float)bucket / BucketsPerOctave));
        }
        finally
        {
            _pendingBuckets.TryRemove(bucket, out _);
        }
    });

    /// <summary>The painted size closest to the bucket, a larger one before a smaller one.</summary>
    private Raster? NearestRaster(int bucket)
    {
        Raster? best = null;
        foreach (var raster in _rasters)
        {
            if (raster.Bucket != NoBucket && (best is null || Distance(raster) < Distance(best)))
            {
                best = raster;
            }
        }

        return best;

        int Distance(Raster raster) => raster.Bucket >= bucket ? 2 * (raster.Bucket - bucket) : (2 * (bucket - raster.Bucket)) + 1;
    }

    private Raster? AddRaster(int bucket)
    {
        Raster raster;
        lock (_gate)
        {
            if (FindRaster(bucket) is { } madeMeanwhile)
            {
                return madeMeanwhile;
            }

            if (Rasterise(MathF.Pow(2, (float)bucket / BucketsPerOctave)) is not { } image)
            {
                return null;
            }

            raster = new Raster(this, bucket, image);
            _rasters = [.. _rasters, raster];
        }

        RasterCache.Add(raster);
        return raster;
    }

    private SKImage? Rasterise(float scale)
    {
        var shape = new StampShape(Size * scale);
        return Rasterise(shape.Width, shape.Height);
    }

    private SKImage? Rasterise(int width, int height)
    {
        lock (_gate)
        {
            if (Source is not { } loaded)
            {
                return null;
            }

            using var surface = SKSurface.Create(new SKImageInfo(width, height));
            surface.Canvas.Scale(width / loaded.Size.X, height / loaded.Size.Y);
            loaded.Draw(surface.Canvas);
            return surface.Snapshot();
        }
    }

    private void DropRasters()
    {
        foreach (var raster in _rasters)
        {
            RasterCache.Remove(raster);
        }
    }
}
