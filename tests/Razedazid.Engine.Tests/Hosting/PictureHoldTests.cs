namespace Razedazid.Engine.Tests.Hosting;

public sealed class PictureHoldTests : HostedTest
{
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
        Assert.False(PictureHold.IsHeld);
        Assert.NotEqual(before, Host.ColorAt(corner));

        // A reason that lapses and comes back holds again, for as long.
        (holding, fill.Color) = (false, Color.White);
        Host.RunFrames();
        holding = true;
        Host.RunFrames();
        Assert.True(PictureHold.IsHeld);

        hold.Dispose();
        Host.RunFrames();
        Assert.False(PictureHold.IsHeld);
        Assert.Equal(before, Host.ColorAt(corner));
    }
}
