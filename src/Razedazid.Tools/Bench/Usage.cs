using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Razedazid.Tools;

/// <summary>What this process has taken of the machine.</summary>
internal static class Usage
{
    public const double Megabyte = 1 << 20;

    private const int ThreadCpuClock = 3;

    /// <summary>Unlike the wall clock, this leaves out the time that other programs take. Known on Linux only.</summary>
    public static double ThreadCpuMilliseconds =>
        OperatingSystem.IsLinux() && ReadClock(ThreadCpuClock, out var time) == 0
            ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6)
            : double.NaN;

    public static double ProcessCpuMilliseconds => Environment.CpuUsage.TotalTime.TotalMilliseconds;

    public static double PeakMegabytes
    {
        get
        {
            using var self = Process.GetCurrentProcess();
            return self.PeakWorkingSet64 / Megabyte;
        }
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
