namespace Razedazid.Engine.Tests.UI;

/// <summary>A large picture that is stretched at its nearest painted size while the size it is wanted at is painted.</summary>
public sealed class StretchedPictureTests : HostedTest
{
    private const int Stripes = 10;
    private const float Side = 400;

    // Ten upright stripes, red and blue in turn: a stand-in painted a few pixels wide blurs them into purple.
    private static readonly string StripedSvg = Svg(string.Concat(Enumerable.Range(0, Stripes).Select(stripe =>
        $"""<rect x="{stripe * 10}" y="0" width="10" height="100" fill="{(stripe % 2 == 0 ? "red" : "blue")}"/>""")));

    [Fact]
    public void APictureComingIntoViewIsDrawnAtItsOwnSizeThoughASmallerOneIsPainted()
    {
        using var picture = Picture.FromSvg("stripes", () => StripedSvg);
        picture.Paint(0.05f);
        Show(picture, Side);

        Host.Draw();

        Assert.True(StripesAreSharp());
    }

    [Fact]
    public void ASavedFrameWaitsForThePictureThatAStandInWasDrawnFor()
    {
        using var picture = Picture.FromSvg("stripes", () => StripedSvg);
        var node = Show(picture, 12);
        Host.Draw();
        node.Rect.Size = new Vector2(Side);
        Host.RunFrames();

        Host.SavePng(Path.Combine(Host.DataFolder, "settled.png"));
        Assert.True(StripesAreSharp());
    }

    private SceneObject Show(Picture picture, float side)
    {
        var canvas = SceneObject.Ui("Canvas").With(new UiCanvas()).Under(null);
        var node = SceneObject.Ui("Picture").With(new Image { Picture = picture, StretchWhilePainting = true }).Under(canvas);
        node.Rect.Size = new Vector2(side);
        Host.RunFrames();
        return node;
    }

    // Looks at the middle of every stripe of the last drawing, in which the picture fills the middle of the screen.
    private bool StripesAreSharp() => Enumerable.Range(0, Stripes).All(stripe =>
    {
        var x = (Screen.Width / 2f) + ((stripe + 0.5f - (Stripes / 2f)) * Side / Stripes);
        var color = Host.DrawnColorAt(new Vector2(x, Screen.Height / 2f));
        var (main, other) = stripe % 2 == 0 ? (color.R, color.B) : (color.B, color.R);
        return main > 0.99f && other < 0.01f;
    });
}
