namespace Razedazid.Engine.Assets;

/// <summary>Bounds the memory of all rasters by dropping the ones that have gone longest without being drawn.</summary>
internal static class RasterCache
{
    private static readonly HashSet<Raster> All = [];

    public static long Budget { get; set; } = 256L << 20;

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

        raster.Owner.Forget(raster);
        raster.Image.Dispose();
    }

    /// <summary>Called between frames, when nothing holds a raster. What the last frame drew is always kept.</summary>
    public static void EndFrame()
    {
        if (Bytes > Budget)
        {
            Trim();
        }

        Frame++;
    }

    private static void Trim()
    {
        Raster[] oldestFirst;
        lock (All)
        {
            oldestFirst = [.. All.Where(raster => raster.LastUsed < Frame).OrderBy(raster => raster.LastUsed)];
        }

        foreach (var raster in oldestFirst.TakeWhile(_ => Bytes > Budget * 3 / 4))
        {
            Remove(raster);
        }
    }
}
