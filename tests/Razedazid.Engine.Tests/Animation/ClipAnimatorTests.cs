/*
 * Checks how a ClipAnimator moves through its clips: what happens past the end, and how Run, Stop
 * and Advance work together. Each test gets a new animator with the same two clips.
 */
using Razedazid.Engine.Animation;

namespace Razedazid.Engine.Tests.Animation;

public class ClipAnimatorTests
{
    /// <summary>
    /// These are positions in the array given to the animator.
    /// </summary>
    private const int Looping = 0;
    private const int Once = 1;

    private ClipAnimator animator = new([new ClipInfo(2, Loops: true), new ClipInfo(1, Loops: false)]);

    [Theory]
    [InlineData(Looping, 0.25f)]
    [InlineData(Once, 1f)]
    public void PastItsEndAClipWrapsOrHolds(int clip, float expected)
    {
        // 1.25 s at double speed is 2.5 s of clip. The looping clip of 2 s wraps from 1.25 to
        // 0.25; the other, 1 s long, holds at 1.
        animator.Run(clip, speed: 2);
        animator.Advance(1.25f);
        Assert.Equal(expected, animator.NormalizedTime);
    }

    [Fact]
    public void RunningTheCurrentClipResumesItAndOnlyTheFlagRestartsIt()
    {
        // The clip reaches 0.25, stands still while stopped, then gains 0.25 × 2 = 0.5 from where
        // it was, which makes 0.75.
        animator.Run(Once);
        animator.Advance(0.25f);
        animator.Stop();
        animator.Advance(0.25f);
        animator.Run(Once, speed: 2);
        animator.Advance(0.25f);
        Assert.Equal(0.75f, animator.NormalizedTime);

        animator.Run(Once, restart: true);
        Assert.Equal(0, animator.NormalizedTime);
    }
}
