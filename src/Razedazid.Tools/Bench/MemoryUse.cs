using System.Runtime.InteropServices;
using Razedazid.Engine.Assets;

namespace Razedazid.Tools;

/// <summary>Where the memory of this process is, as far as it can be told apart from inside.</summary>
internal static class MemoryUse
{
    private const int LargeObjectGeneration = 3;

    /// <summary>
    /// One line of figures in megabytes. The collector's figures are as of its last collection; the C library's
    /// <c>malloc</c> holds Skia's pixels, so rasters are part of <c>malloc_used_mb</c>.
    /// </summary>
    public static string Describe()
    {
        var collector = GC.GetGCMemoryInfo();
        var (pictures, commandBytes) = Picture.ReadPictures();
        var native = OperatingSystem.IsLinux() ? NativeHeap() : default;
        var mapped = ReadRollup();
        var largeObjects = collector.GenerationInfo[LargeObjectGeneration].SizeAfterBytes;
        return $"resident_mb={Mb(mapped.GetValueOrDefault("Rss"))} anonymous_mb={Mb(mapped.GetValueOrDefault("Anonymous"))} "
            + $"heap_mb={Mb(collector.HeapSizeBytes)} large_objects_mb={Mb(largeObjects)} "
            + $"heap_committed_mb={Mb(collector.TotalCommittedBytes)} rasters_mb={Mb(Picture.RasterBytes)} "
            + $"pictures={pictures} picture_commands_mb={Mb(commandBytes)} "
            + $"malloc_used_mb={Mb(native.InUse)} malloc_free_mb={Mb(native.Free)} malloc_mapped_mb={Mb(native.Mapped)}";
    }

    private static string Mb(long bytes) => (bytes / Usage.Megabyte).ToString("0.0");

    /// <summary>In bytes, from <c>/proc/self/smaps_rollup</c>; empty where there is none.</summary>
    private static Dictionary<string, long> ReadRollup()
    {
        const string path = "/proc/self/smaps_rollup";
        if (!File.Exists(path))
        {
            return [];
        }

        return File.ReadLines(path)
            .Select(line => line.Split(':', 2))
            .Where(pair => pair.Length == 2 && pair[1].TrimEnd().EndsWith(" kB"))
            .ToDictionary(pair => pair[0], pair => long.Parse(pair[1].Trim()[..^3]) << 10);
    }

    /// <summary>Zero where the C library is not glibc 2.33 or later.</summary>
    private static (long InUse, long Free, long Mapped) NativeHeap()
    {
        try
        {
            var info = ReadMallocInfo();
            return ((long)(info.InUse + info.Mapped), (long)info.Free, (long)info.Mapped);
        }
        catch (EntryPointNotFoundException)
        {
            return default;
        }
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallocInfo ReadMallocInfo();

    // glibc's struct mallinfo2, all of size_t.
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        public readonly nuint Arena;
        public readonly nuint FreeChunks;
        public readonly nuint FastChunks;
        public readonly nuint MappedChunks;
        public readonly nuint Mapped;
        public readonly nuint MaxTotal;
        public readonly nuint FastFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint Releasable;
    }
}
