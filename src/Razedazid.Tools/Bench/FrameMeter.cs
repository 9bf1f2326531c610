/*
 * Measures the gap between successive frames after a set-up task. Run starts the host, whose
 * callback hands the task to Follow; this checks it in each input phase and calls Measure once it
 * has succeeded. Measure skips 240 frames, collects 600 gaps, then calls Report and quits.
 */
using System.Diagnostics;
using Razedazid.Desktop;

namespace Razedazid.Tools;

/// <summary>Times whole frames of the real window, uncapped.</summary>
internal sealed class FrameMeter
{
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 600;

    private readonly List<double> _milliseconds = new(MeasuredFrames);
    private int _frames;
    private long _frameStart;
    private long _bytesAtStart;

    /// <summary>
    /// Opens the window on a temporary data folder, and measures from when <paramref name="setUp"/> has finished.
    /// </summary>
    public static int Run(Func<Task> setUp)
    {
        var folder = Directory.CreateTempSubdirectory("razedazid-");
        var meter = new FrameMeter();
        try
        {
            var options = new DesktopOptions { DataFolder = folder.FullName, Uncapped = true };
            var exitCode = DesktopHost.Run(options, () => meter.Follow(setUp()));
            // Too few samples, as after a failed set-up or an early close, make the exit code 1
            // whatever the host returned.
            return meter._milliseconds.Count < MeasuredFrames ? 1 : exitCode;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private void Follow(Task setUp) => App.On(FramePhase.Input, () =>
    {
        if (setUp.IsCompletedSuccessfully)
        {
            Measure();
        }
        else if (setUp.IsCompleted)
        {
            Console.Error.WriteLine($"The benchmark could not be set up: {setUp.Exception?.InnerException}");
            App.Quit();
        }
    });

    private void Measure()
    {
        // On the first call this is 0, which does not matter because warm-up frames are not
        // recorded.
        var previous = _frameStart;
        _frameStart = Stopwatch.GetTimestamp();
        if (++_frames <= WarmUpFrames)
        {
            // Overwritten on each warm-up frame, so the count starts at frame 240, where the first
            // measured gap starts too.
            _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        }
        else if (_milliseconds.Count < MeasuredFrames)
        {
            _milliseconds.Add(Stopwatch.GetElapsedTime(previous, _frameStart).TotalMilliseconds);
            if (_milliseconds.Count == MeasuredFrames)
            {
                Report();
                App.Quit();
            }
        }
    }

    private void Report()
    {
        // Read before sorting and printing, whose own allocations would otherwise count.
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart) / MeasuredFrames;
        _milliseconds.Sort();
        // Index 300 is the median and index 594 the 99th percentile of the 600 samples.
        var (median, worst) = (_milliseconds[MeasuredFrames / 2], _milliseconds[MeasuredFrames * 99 / 100]);
        Console.WriteLine($"frame_ms={median:0.00} p99_ms={worst:0.00} bytes_per_frame={bytes}");
    }
}
