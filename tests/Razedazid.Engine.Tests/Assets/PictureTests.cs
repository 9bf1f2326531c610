/*
 * Checks how a Picture is loaded, painted at different scales, cached and disposed. GetImage
 * paints at once, while GetRasterSoon and GetStampSoon may leave the work to the background and
 * answer with what is there already. The raster cache and the preloader's count are static state
 * shared by all pictures, so tests that touch them compare or restore values.
 */
using System.Text;
using SkiaSharp;

namespace Razedazid.Engine.Tests.Assets;

public sealed class PictureTests : HostedTest
{
    /// <summary>
    /// Covers 25 to 75 of a picture 100 wide and high, so (50, 50) lies inside and (5, 5) outside.
    /// </summary>
    private const string RedSquare = """<rect x="25" y="25" width="50" height="50" fill="red"/>""";

    [Fact]
    public void AnAddressGivesOneHandleWithTheMeasuresOfItsFile()
    {
        WriteContent("art/tests/measured.svg", Svg(RedSquare, """data-border="1 2 3 4" data-pivot="50 90" """));
        var picture = Picture.At("tests/measured");

        Assert.Same(picture, Addresses.Load<Picture>("tests/measured"));
        Assert.Equal(new Vector2(100), picture.Size);
        Assert.Equal(new PictureBorder(1, 2, 3, 4), picture.Border);
        // The file gives percentages from the top left, but the pivot's y counts from the bottom:
        // 90 becomes 1 - 0.9 = 0.1.
        Assert.Equal(new Vector2(0.5f, 0.1f), picture.Pivot);
    }

    /// <summary>
    /// With a null text no file is written, which makes the missing case.
    /// </summary>
    [Theory]
    [InlineData("missing", null)]
    [InlineData("truncated", "<svg><rect")]
    public void APictureThatCannotBeReadWarnsOnceAndDrawsNothing(string name, string? text)
    {
        if (text is not null)
        {
            WriteContent($"art/tests/{name}.svg", text);
        }

        var picture = Picture.At($"tests/{name}");

        Assert.Null(picture.GetImage(1));
        Assert.Null(picture.Silhouette.GetImage(1));
        Assert.False(picture.Exists);
        // Three requests have met the same failure by now, yet only one message is logged, and it
        // names the picture.
        Assert.Contains(name, Assert.Single(Host.Logged).Message);
    }

    [Fact]
    public void TheSilhouetteIsWhiteWhereThePictureHasAnything()
    {
        using var picture = Picture.FromSvg("square", () => Svg(RedSquare));
        using var pixels = SKBitmap.FromImage(picture.Silhouette.GetImage(1));
        // Outside the square only the alpha matters, as a transparent pixel shows no colour.
        Assert.Equal((SKColors.White, 0), (pixels.GetPixel(50, 50), pixels.GetPixel(5, 5).Alpha));
    }

    [Fact]
    public void NearbySizesShareARasterAndUnusedOnesGoWhenMemoryIsShort()
    {
        using var picture = Picture.FromSvg("square", () => Svg(RedSquare));
        var (small, large) = (picture.GetImage(1)!, picture.GetImage(3)!);
        Assert.Same(small, picture.GetImage(0.8f));
        // Scale 3 needs 300 pixels, and rounding up by at most a quarter octave, a factor of about
        // 1.19, keeps it under 360.
        Assert.InRange(large.Width, 300, 360);

        // The budget is static, so it is put back for the other tests.
        var budget = RasterCache.Budget;
        // Closes the frame in which both sizes were used. Only the small one is used in the next,
        // so the large one can go when that frame ends with a budget of one byte; the small one
        // stays although it exceeds the budget.
        RasterCache.EndFrame();
        RasterCache.Budget = 1;
        picture.GetImage(1);
        RasterCache.EndFrame();
        RasterCache.Budget = budget;

        // Only the small raster is left: 100 by 100 pixels of 4 bytes.
        Assert.Equal(100 * 100 * 4, RasterCache.Bytes);
        Assert.Same(small, picture.GetImage(1));
        Assert.NotSame(large, picture.GetImage(3));
    }

    [Fact]
    public void APictureBoundInScreensIsPaintedNoTallerThanThatWhateverTheScale()
    {
        // Without the bound, scale 1000 would make this 10 unit picture 10,000 pixels tall.
        using var bound = Picture.FromDrawing("bound", new Vector2(10), DrawRed, tallestInScreens: 0.5f);
        using var free = Picture.FromDrawing("free", new Vector2(10), DrawRed);

        // Sizes are painted in steps of a quarter octave, rounded up.
        Assert.InRange(bound.GetImage(1000)!.Height, Screen.Height / 2, Screen.Height / 2 * 1.2f);
        Assert.True(free.GetImage(1000)!.Height > Screen.Height);

        static void DrawRed(SKCanvas canvas) => canvas.Clear(SKColors.Red);
    }

    [Fact]
    public void WhatHasBeenPaintedStandsInForANewSizeWhileThatIsPaintedAside()
    {
        using var fresh = Picture.FromSvg("fresh", () => Svg(RedSquare));
        // Nothing has been painted yet that could stand in, so the right size is painted at once.
        Assert.InRange(fresh.GetRasterSoon(3)!.Image.Width, 300, 360);

        using var picture = Picture.FromSvg("square", () => Svg(RedSquare));
        var small = picture.GetImage(1)!;
        // Asking for 3 starts the painting in the background, and the small raster is returned
        // meanwhile.
        Assert.Same(small, picture.GetRasterSoon(3)!.Image);
        Assert.Same(small, picture.GetRasterSoon(3.1f)!.Image);

        // Asks again until the new raster replaces the small one, for at most 10 seconds.
        var painted = SpinWait.SpinUntil(() => picture.GetRasterSoon(3)!.Image != small, TimeSpan.FromSeconds(10));
        Assert.True(painted);
        Assert.InRange(picture.GetRasterSoon(3)!.Image.Width, 300, 360);
        // The small raster is kept, and is still preferred to the large one at its own scale.
        Assert.Same(small, picture.GetRasterSoon(1)!.Image);
    }

    [Fact]
    public void ALargerSizeThatFitsIsDrawnWithoutAskingTheBackgroundForAnother()
    {
        using var picture = Picture.FromSvg("square", () => Svg(RedSquare));
        // The raster for 4 has more pixels than scale 3 needs, so it is used as it is and the
        // count of queued jobs must not move.
        var large = picture.GetImage(4)!;
        var queued = Preloader.JobsQueued;

        Assert.Same(large, picture.GetRasterSoon(3)!.Image);
        Assert.Equal(queued, Preloader.JobsQueued);
    }

    [Fact]
    public void AStampIsPaintedAsideOnceThePictureHasBeenPaintedToScale()
    {
        var shape = new StampShape(40, 40);
        using var fresh = Picture.FromSvg("fresh", () => Svg(RedSquare));
        // A picture with nothing painted gets its stamp at once, unlike the one below.
        Assert.NotNull(fresh.GetStampSoon(shape));

        using var picture = Picture.FromSvg("square", () => Svg(RedSquare));
        picture.GetImage(1);
        // Null tells the caller that the stamp is not ready; this call also starts its painting,
        // which the next line waits for.
        Assert.Null(picture.GetStampSoon(shape));
        Assert.True(SpinWait.SpinUntil(() => picture.HasStamp(new Vector2(40), flipX: false), TimeSpan.FromSeconds(10)));
        Assert.Equal(40, picture.GetStampSoon(shape)!.Image.Width);
    }

    [Fact]
    public void BytesAreDecodedUntilDisposedAndRubbishIsRefused()
    {
        // The vector picture is encoded as PNG and read back, so both formats pass through
        // FromBytes.
        using var vector = Picture.FromBytes(Encoding.UTF8.GetBytes(Svg(RedSquare)));
        // Has no using, because the test disposes it halfway to see that it then gives no image.
        var bitmap = Picture.FromBytes(vector.EncodePng());
        Assert.Equal(SKColors.Red, SKBitmap.FromImage(bitmap.GetImage(1)).GetPixel(50, 50));

        bitmap.Dispose();
        Assert.Null(bitmap.GetImage(1));
        Assert.Throws<InvalidDataException>(() => Picture.FromBytes([1, 2, 3]));
        // This is well-formed markup but not an SVG, and is refused like the bytes that are no
        // image at all.
        Assert.Throws<InvalidDataException>(() => Picture.FromBytes("<html/>"u8.ToArray()));
    }
}
