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

    /// <summary>The pixels to use at <paramref name="scale"/> screen pixels per picture unit. The cache owns them.</summary>
    internal SKImage? GetImage(float scale) => GetRaster(scale)?.Image;

    internal Raster? GetRaster(float scale)
    {
        if (Source is not { } loaded || !(scale > 0) || loaded.Size.X <= 0 || loaded.Size.Y <= 0)
        {
            return null;
        }

        var largest = MathF.Min(loaded.LargestUsefulScale, LongestSide / MathF.Max(loaded.Size.X, loaded.Size.Y));
        var bucket = BucketOf(MathF.Min(scale, largest));
        var raster = FindRaster(bucket) ?? AddRaster(bucket);
        raster?.Touch();
        return raster;
    }

    internal void Forget(Raster raster)
    {
        lock (_gate)
        {
            _rasters = Array.FindAll(_rasters, other => other != raster);
        }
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
