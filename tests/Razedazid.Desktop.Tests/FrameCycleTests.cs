/*
 * Runs a FrameCycle against a window that only counts its draws, to check when frames are drawn
 * and how fast they may follow each other. Each test has the app started on its own temporary
 * folder, and stopped before the folder is deleted.
 */
using System.Diagnostics;

namespace Razedazid.Desktop.Tests;

public sealed class FrameCycleTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("razedazid-frames-").FullName;

    public FrameCycleTests() => App.Start(new AppOptions { DataFolder = _folder });

    public void Dispose()
    {
        App.Stop();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The first row needs at least 59/120 = 0.49 s and the second 20/40 = 0.5 s. In the third the
    /// window is minimised, so its own lower rate applies instead of 120 and nothing is drawn.
    /// </summary>
    [Theory]
    [InlineData(false, 120, 60, 60)]
    [InlineData(false, 40, 21, 21)]
    [InlineData(true, 120, 16, 0)]
    public void FramesAreDrawnUnlessMinimisedAndHeldToTheirRate(
        bool minimised, int gameRate, int frames, int drawn)
    {
        var window = new CountingWindow { IsMinimised = minimised };
        // Loading is already complete, so drawing can start with the first frame; the cap is on
        // because the waiting is what is measured.
        var cycle = new FrameCycle(window, Task.CompletedTask, uncapped: false);
        Display.TargetFrameRate = gameRate;
        var rate = minimised ? FrameCycle.FrameRateWhileMinimised : gameRate;

        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < frames; frame++)
        {
            cycle.Run();
        }

        // The first frame does not wait. A busy machine may make the rest late, but never early.
        var least = (frames - 1) / (double)rate;
        Assert.Equal(drawn, window.Drawn);
        // For the first row this allows 0.48 to 1.23 s.
        Assert.InRange(clock.Elapsed.TotalSeconds, least - 0.01, (least * 2) + 0.25);
    }

    [Fact]
    public void NothingIsDrawnBeforeTheFirstScreenIsReadyNorWhileTheGameHoldsItsPicture()
    {
        var loading = new TaskCompletionSource();
        var window = new CountingWindow();
        var cycle = new FrameCycle(window, loading.Task, uncapped: true);

        // Of the four runs, the first comes before loading is done and the third during the hold,
        // which leaves two draws.
        cycle.Run();
        loading.SetResult();
        cycle.Run();
        // The condition stays true, so only leaving the block ends the hold.
        using (PictureHold.While(static () => true))
        {
            cycle.Run();
        }

        cycle.Run();
        Assert.Equal(2, window.Drawn);
    }

    private sealed class CountingWindow : IFrameWindow
    {
        public bool IsMinimised { get; init; }

        public int Drawn { get; private set; }

        public void Draw() => Drawn++;
    }
}
