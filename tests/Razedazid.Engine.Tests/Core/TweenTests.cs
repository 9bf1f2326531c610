/*
 * Tests of tweens on a single transform, advanced by frames of a tenth of a second. They read the
 * local x position or the scale after a number of frames, and record callbacks in Events to check
 * their order and that cancelled ones stay silent.
 */
namespace Razedazid.Engine.Tests.Core;

public sealed class TweenTests : CoreTest
{
    private readonly Transform target;

    public TweenTests() => target = SceneObject.Create("target").Transform;

    private float X => target.LocalPosition.X;

    /// <summary>
    /// The move goes from 10 to 30 in 0.4 s after a delay of 0.2 s. After 3 frames it is 0.1 s in,
    /// at 15. With yoyo, 7 frames are 0.1 s into the way back, at 25. Without it, 15 frames give
    /// 1.3 s, which wraps to 0.1 s and 15 again.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1, 10)]
    [InlineData(1, false, 3, 15)]
    [InlineData(1, false, 9, 30)]
    [InlineData(2, true, 7, 25)]
    [InlineData(2, true, 12, 10)]
    [InlineData(Tween.Forever, false, 15, 15)]
    public void ADelayedRelativeMoveLoops(int loops, bool yoyo, int frames, float expected)
    {
        target.LocalPosition = new Vector3(10, 0, 0);
        target.TweenLocalMoveX(20, 0.4f).Relative().Delayed(0.2f).Looped(loops, yoyo).Eased(Ease.Linear);
        Frames(frames);
        Assert.Equal(expected, X, 0.01f);
    }

    [Fact]
    public void ASequencePlaysItsStepsInTurnEvenWhenTheyHaveNoLength()
    {
        var sequence = Tween.Sequence()
            .Append(target.TweenLocalMoveX(4, 0.15f))
            .AppendCallback(() => Events.Add($"at {X}"))
            .Append(target.TweenLocalMoveX(9, 0))
            .AppendInterval(0.1f)
            .OnComplete(() => Events.Add($"end {X}"));
        var awaited = sequence.AsTask();
        Assert.Equal(0, X);

        // The steps add up to 0.25 s, so they are over within these 0.4 s.
        Frames(4);
        Assert.Equal(["at 4", "end 9"], Events);
        Assert.True(awaited.IsCompletedSuccessfully);
    }

    [Fact]
    public void KillingCompletesOnlyWhenAskedAndATweenDiesWithItsTarget()
    {
        target.TweenLocalMoveX(5, 1).OnComplete(() => Events.Add("completed"));
        target.KillTweens(complete: true);
        target.TweenLocalMoveX(9, 1).OnComplete(() => Events.Add("never"));
        // Without completion the value stays where it is and the callback is dropped.
        target.KillTweens();
        Assert.Equal(5, X);

        var orphan = target.TweenScale(2, 1).OnComplete(() => Events.Add("never"));
        target.SceneObject.Destroy();
        // Runs longer than the tween's one second, so a callback that survived would show up.
        Frames(12);
        Assert.False(orphan.IsActive);
        Assert.Equal(["completed"], Events);
    }

    [Fact]
    public void NoDurationAppliesAtOnceAndAPunchEndsAtRest()
    {
        target.TweenLocalMoveX(3, 0);
        Assert.Equal(3, X);

        GameTime.Scale = 0;
        target.TweenPunchScale(Vector3.One, 0.35f).Unscaled();
        Frames();
        Assert.True(target.LocalScale.X > 1.5f);
        // Four frames make 0.4 s, past the 0.35 s of the punch, and the scale must be exactly one
        // again.
        Frames(3);
        Assert.Equal(Vector3.One, target.LocalScale);
    }
}
