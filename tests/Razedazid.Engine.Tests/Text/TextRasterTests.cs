/*
 * Checks where TextRaster draws a strike or underline across a blank. The text is laid out, drawn
 * in white on a black bitmap, and the pixels in the middle of the blank at the height of the line
 * tell whether it was covered.
 */
using Razedazid.Engine.Tests.UI;
using SkiaSharp;

namespace Razedazid.Engine.Tests.Text;

public class TextRasterTests : UiTest
{
    // The second character is the blank. A struck price that follows the picture of its currency would otherwise read as
    // a negative amount.
    [Theory]
    [InlineData("<s><sprite name=\"Key\"> 60</s>", false)]
    [InlineData("<s>  60</s>", false)]
    [InlineData("<s>6 0</s>", true)]
    [InlineData("<s>6 <b>0</b></s>", true)]
    [InlineData("<u>6 </u>0", false)]
    public void AStrikeOrUnderlineCoversABlankOnlyWhereItGoesOnBesideIt(string text, bool covered)
    {
        var layout = new TextLayout();
        layout.Arrange(new TextFormat(text, 40, Bold: false, Rich: true, Wrap: false, 0, 0, 0), float.PositiveInfinity);
        using var raster = new TextRaster();
        using var bitmap = new SKBitmap(400, 100);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);

        // Without outline or drop, what is bright must come from the text or its line.
        var plain = new TextLook(Color.White, Color.Black, OutlineWidth: 0, Drop: 0, int.MaxValue);
        raster.Draw(canvas, layout, plain, new Vector2(20, 20), alpha: 1, restingScale: 1);

        var c = layout.Characters[1];
        // At size 40 a strike lies 15.2 above the baseline and an underline 7.2 below it.
        var line = c.Char.Style.Strike ? c.Baseline - (c.Size * 0.38f) : c.Baseline + (c.Size * 0.18f);
        // The 20 is the offset the text was drawn at. Three rows are read, since the line may
        // start a little lower than the rounded position.
        var lit = Enumerable.Range(0, 3).Select(dy => bitmap.GetPixel((int)(20 + c.X + (c.Advance / 2)), (int)(20 + line) + dy).Red);
        Assert.Equal(covered, lit.Max() > 128);
    }
}
