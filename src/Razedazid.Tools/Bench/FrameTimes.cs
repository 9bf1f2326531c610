using System.Diagnostics;

namespace Razedazid.Tools;

/// <summary>A stretch of the window's frames, each with its drawing. Times are milliseconds.</summary>
internal sealed class FrameTimes
{
    private const int RoomForFrames = 8192;

    private readonly List<double> frames = new(RoomForFrames);
    private long frameStart = Stopwatch.GetTimestamp();
    private double threadCpuAtFrameStart = Usage.ThreadCpuMilliseconds;

    private FrameTimes()
    {
    }

    public double Median => Percentile(50);

    public double Longest => frames.Max();

    /// <summary>The most processor time that one frame took of the main thread.</summary>
    public double LongestCpu { get; private set; }

    /// <summary>The mean processor time of a frame, on all threads together.</summary>
    public double Cpu { get; private set; }

    /// <summary>What the main thread allocated in a frame, on average.</summary>
    public long Bytes { get; private set; }

    public double PerSecond => frames.Count * 1000 / frames.Sum();

    /// <summary>Records from this moment on, so the first frame is what remains of the present one.</summary>
    public static async Task<FrameTimes> Record(float seconds)
    {
        var times = new FrameTimes();
        var (cpu, bytes) = (Usage.ProcessCpuMilliseconds, GC.GetAllocatedBytesForCurrentThread());
        var end = GameTime.UnscaledNow + seconds;
        await Wait.Until(() =>
        {
            times.EndFrame();
            return GameTime.UnscaledNow >= end;
        });

        times.Bytes = (GC.GetAllocatedBytesForCurrentThread() - bytes) / times.frames.Count;
        times.Cpu = (Usage.ProcessCpuMilliseconds - cpu) / times.frames.Count;
        return times;
    }

    public double Percentile(int percent) => frames.Order().ElementAt(frames.Count * percent / 100);

    private void EndFrame()
    {
        var (now, threadCpu) = (Stopwatch.GetTimestamp(), Usage.ThreadCpuMilliseconds);
        frames.Add(Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds);
        LongestCpu = Math.Max(LongestCpu, threadCpu - threadCpuAtFrameStart);
        (frameStart, threadCpuAtFrameStart) = (now, threadCpu);
    }
}
