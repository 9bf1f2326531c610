namespace Razedazid.Engine.Assets;

/// <summary>Bounds the memory of all rasters by dropping the ones that have gone longest without being drawn.</summary>
internal static class RasterCache
{
    private const float MostBudgets = 9;

    private static readonly HashSet<Raster> All = [];

    /// <summary>At the reference size. A larger screen gets more, as its rasters are larger.</summary>
    public static long Budget { get; set; } = 64L << 20;

    public static long Bytes { get; private set; }

    public static long Frame { get; private set; }

    public static void Add(Raster raster)
    {
        lock (All)
        {
            All.Add(raster);
            Bytes += raster.Bytes;
        }
    }

    public static void Remove(Raster raster)
    {
        lock (All)
        {
            if (!All.Remove(raster))
            {
                return;
            }

            Bytes -= raster.Bytes;
        }

        // Forgetting waits for a preload that is copying these pixels.
        raster.Owner.Forget(raster);
        raster.Image.Dispose();
    }

    /// <summary>Called between frames, when nothing holds a raster. What the last frame drew is always kept.</summary>
    public static void EndFrame()
    {
        var limit = (long)(Budget * Math.Clamp(Screen.CanvasScale * Screen.CanvasScale, 1, MostBudgets));
        if (Bytes > limit)
        {
            TrimTo(limit * 7 / 8);
        }

        Frame++;
    }

    private static void TrimTo(long bytes)
    {
        Raster[] oldestFirst;
        lock (All)
        {
            oldestFirst = [.. All.Where(raster => raster.LastUsed < Frame).OrderBy(raster => raster.LastUsed)];
        }

        foreach (var raster in oldestFirst.TakeWhile(_ => Bytes > bytes))
        {
            Remove(raster);
        }
    }
}
