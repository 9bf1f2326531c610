/*
 * Checks the headless host from outside: how it winds the game clock, what it does with logged
 * errors and what picture it records. Tests drive the Host of HostedTest frame by frame and then
 * look at its clock, its log or a saved frame. The picture test goes through Recorded, which reads
 * a pixel back from a PNG file.
 */
using Razedazid.Engine.Hosting;
using SkiaSharp;

namespace Razedazid.Engine.Tests.Hosting;

public sealed class HeadlessHostTests : HostedTest
{
    [Fact]
    public void RunWindsBothClocksUntilTheTaskEnds()
    {
        var start = GameClock.UtcNow;
        Host.Run(Wait.Seconds(2));
        Assert.InRange((GameClock.UtcNow - start).TotalSeconds, 1.99, 2.05);
        // The wait needs two seconds and the limit allows one, so the run has to give up with an
        // exception.
        Assert.Throws<TimeoutException>(() => Host.Run(Wait.Seconds(2), timeoutSeconds: 1));
    }

    [Fact]
    public void ALoggedErrorFailsTheFrameUnlessItIsExpected()
    {
        App.On(FramePhase.Entities, () => throw new InvalidOperationException("broken"));
        Assert.Contains("broken", Assert.Throws<LoggedErrorException>(() => Host.RunFrames()).Message);

        Host.FailOnLoggedError = false;
        Host.RunFrames();
        // The handler throws in both runs. The first entry stays in the log although it also
        // surfaced as an exception, and the second is just logged, which makes two.
        Assert.Equal(2, Host.Logged.Count);
    }

    [Fact]
    public void ARecordedFrameThatIsHeldShowsTheLastPictureRecorded()
    {
        var canvas = SceneObject.Ui("Canvas").With(new UiCanvas()).Under(null);
        var fill = new Image { Color = Color.White };
        SceneObject.Ui("Fill").With(fill).Under(canvas).Rect.Stretch();
        Host.RunFrames();
        Assert.Equal(Color.White, Recorded());

        var holding = true;
        using var hold = PictureHold.While(() => holding);
        fill.Color = Color.Black;
        Host.RunFrames();
        Assert.Equal(Color.White, Recorded());

        holding = false;
        Host.RunFrames();
        Assert.Equal(Color.Black, Recorded());
    }

    // The middle pixel of the frame as the film would write it.
    private Color Recorded()
    {
        var file = Path.Combine(Host.DataFolder, "frame.png");
        // The frame is disposed before the file is read back.
        using (var frame = Host.RecordFrame())
        {
            frame.SavePng(file);
        }

        using var pixels = SKBitmap.Decode(file);
        var pixel = pixels.GetPixel(pixels.Width / 2, pixels.Height / 2);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }
}
