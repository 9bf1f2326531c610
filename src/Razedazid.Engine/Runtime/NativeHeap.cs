using System.Runtime.InteropServices;

namespace Razedazid.Engine.Runtime;

/// <summary>The C library's allocator, from which Skia's pixels, SDL and SQLite take their memory.</summary>
internal static partial class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int MapThreshold = 64 << 10;

    /// <summary>
    /// glibc gives a block of 128 kB or more a mapping of its own, which goes back to the system when the block is freed,
    /// but raises that bound to the size of every such block freed, up to 32 MB. Once a picture the size of the screen
    /// has been painted and freed, rasters and the painters' scratch come from the threads' heaps instead, and the gaps
    /// that they leave there are kept for good: 40 to 60 MB in a crowded battle. A fixed bound stops it moving, and at
    /// 64 kB the larger of the figures' frames get mappings of their own as well.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MapThresholdOption, MapThreshold);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which has its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
