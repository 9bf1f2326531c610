/*
 * Checks how long PictureHold may keep the screen on an old picture. Holds are opened with While,
 * end by their condition, by Dispose or by running into LongestSeconds, and are judged after each
 * frame by IsHeld or by a pixel. The timing tests record one flag per frame with HeldFrames and
 * compare the row with the one built by Held.
 */
using Razedazid.Engine.Hosting;

namespace Razedazid.Engine.Tests.Hosting;

public sealed class PictureHoldTests : HostedTest
{
    /// <summary>
    /// Rounded because the division of two floats can land just below a whole number, and the cast
    /// alone would then lose a frame.
    /// </summary>
    private static readonly int FramesInASecond = (int)MathF.Round(PictureHold.LongestSeconds / new HeadlessOptions().FrameSeconds);

    [Fact]
    public void AHeldFrameKeepsTheLastPictureUntilReleasedAndForNoMoreThanItsLongest()
    {
        var canvas = SceneObject.Ui("Canvas").With(new UiCanvas()).Under(null);
        var fill = new Image { Color = Color.White };
        SceneObject.Ui("Fill").With(fill).Under(canvas).Rect.Stretch();
        var corner = Vector2.One;
        Host.RunFrames();
        var before = Host.ColorAt(corner);

        var holding = true;
        var hold = PictureHold.While(() => holding);
        fill.Color = Color.Black;
        Host.RunFrames();
        Assert.Equal(before, Host.ColorAt(corner));

        // However long the reason lasts.
        Host.RunSeconds(PictureHold.LongestSeconds);
        // One held frame had passed before this run, so the limit is exceeded here while the
        // condition is still true.
        Assert.False(PictureHold.IsHeld);
        Assert.NotEqual(before, Host.ColorAt(corner));

        // A reason that lapses and comes back holds again, for as long.
        (holding, fill.Color) = (false, Color.White);
        // A frame in which the condition is false ends the spent hold and shows the white fill
        // again. Without it the same reason could not hold anew.
        Host.RunFrames();
        holding = true;
        Host.RunFrames();
        Assert.True(PictureHold.IsHeld);

        // The condition is still true here, so it is the disposal that releases the picture.
        hold.Dispose();
        Host.RunFrames();
        Assert.False(PictureHold.IsHeld);
        Assert.Equal(before, Host.ColorAt(corner));
    }

    [Fact]
    public void AConditionThatThrowsReleasesThePictureAndIsLoggedOnce()
    {
        var gone = false;
        using var hold = PictureHold.While(() => gone ? throw new InvalidOperationException("gone") : true);
        Host.RunFrames();
        Assert.True(PictureHold.IsHeld);

        gone = true;
        Assert.Throws<LoggedErrorException>(() => Host.RunFrames());
        Assert.False(PictureHold.IsHeld);

        // A frame that logs again would throw again.
        Host.RunSeconds(PictureHold.LongestSeconds);
        // The condition would go on throwing, so a single entry after this long run shows that it
        // is no longer asked, or at least no longer logged.
        Assert.Single(Host.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(1)] // The next one begins in the frame after the screen was let through.
    [InlineData(60)]
    public void AHoldLeftStandingHoldsForItsSecondAndLeavesTheNextOneItsOwn(int framesLetThrough)
    {
        using var standing = PictureHold.While(static () => true);
        // With 60 frames to the second and one let through, this expects 60 times true and then
        // one false.
        Assert.Equal(Held(FramesInASecond, framesLetThrough), HeldFrames(FramesInASecond + framesLetThrough));

        // The first hold still stands with a true condition but has used up its time. The new one
        // must get a full second of its own, and after it the screen must stay free for the whole
        // second that follows.
        using var next = PictureHold.While(static () => true);
        Assert.Equal(Held(FramesInASecond, FramesInASecond), HeldFrames(2 * FramesInASecond));
    }

    [Fact]
    public void OverlappingHoldsNeverKeepTheScreenForMoreThanASecond()
    {
        // Each begins half a second after the one before, and none lets go.
        List<IDisposable> holds = [];
        var held = HeldFrames(4 * FramesInASecond, frame =>
        {
            // With 60 frames to the second a new hold begins at frames 0, 30, 60 and so on, well
            // before the one before it has run out.
            if (frame % (FramesInASecond / 2) == 0)
            {
                holds.Add(PictureHold.While(static () => true));
            }
        });
        holds.ForEach(hold => hold.Dispose());

        // Counts the current stretch of held frames, sets it to zero at a shown frame and keeps
        // the longest. Held, held, shown, held gives 2.
        var longest = held.Aggregate((Stretch: 0, Longest: 0), (run, frame) =>
            frame ? (run.Stretch + 1, Math.Max(run.Longest, run.Stretch + 1)) : (0, run.Longest)).Longest;
        Assert.Equal(FramesInASecond, longest);
    }

    private static bool[] Held(int held, int shown) => [.. Enumerable.Repeat(true, held), .. Enumerable.Repeat(false, shown)];

    private bool[] HeldFrames(int count, Action<int>? beforeFrame = null)
    {
        var held = new bool[count];
        for (var frame = 0; frame < count; frame++)
        {
            // Runs ahead of the frame, so a hold opened here can already count in the flag of the
            // same index.
            beforeFrame?.Invoke(frame);
            Host.RunFrames();
            held[frame] = PictureHold.IsHeld;
        }

        return held;
    }
}
