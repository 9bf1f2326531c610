/*
 * Checks UiCanvas.ShowOncePainted, which keeps a canvas hidden and unhittable until its pixels are
 * ready and then completes a task. The engine runs with deterministic set to false, so painting
 * may happen on other threads and the number of frames needed is not fixed. WaitFor therefore runs
 * frames until the task is done, and Draw captures whole images to compare. Panel supplies the
 * canvas with a tinted picture and six outlined labels.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Razedazid.Engine.Tests.UI;

public class WithheldCanvasTests() : UiTest(deterministic: false)
{
    /// <summary>
    /// Limits the wait in real time, so a canvas that is never shown fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void AWithheldCanvasIsNeitherDrawnNorHitUntilItsFirstPixelsArePaintedAndThenPaintsNothingNew()
    {
        var empty = Draw();
        // The reference image comes from an equal panel shown the ordinary way. It is destroyed
        // after drawing, and the next frame clears it away before the withheld one is added.
        var expected = Draw(dropAfterwards: Panel().Under(Canvas));
        Frames();

        var panel = Panel().Under(Canvas);
        var shown = panel.Require<UiCanvas>().ShowOncePainted();
        Assert.Equal(empty, Draw());
        Assert.Null(UiHitTest.TopmostAt(Pixel(0, 0)));

        var framesWithheld = WaitFor(shown);

        Assert.InRange(framesWithheld, 1, int.MaxValue);
        // Nothing may be left to paint once the task completes. The unchanged byte count after the
        // next drawing confirms that it used only pixels already made.
        Assert.Empty(DueGraphics(panel));
        var painted = RasterCache.Bytes;
        Assert.Equal(expected, Draw());
        Assert.Equal(painted, RasterCache.Bytes);
        // The middle lies between two lines of text, which end at y 4 and -4, so the backing is
        // what gets hit.
        Assert.Equal(panel.Find("Backing"), UiHitTest.TopmostAt(Pixel(0, 0)));
    }

    [Fact]
    public void TweensUnderAWithheldCanvasWaitForItAndOthersPlayOn()
    {
        var panel = Panel().Under(Canvas);
        var elsewhere = Node(10, 10).Under(Canvas);
        var shown = panel.Require<UiCanvas>().ShowOncePainted();
        panel.Find("Backing")!.Transform.TweenLocalMoveX(300, 1).Unscaled();
        elsewhere.Transform.TweenLocalMoveX(300, 1).Unscaled();

        // Checked before each frame of the wait, so the tween may not advance while its canvas is
        // withheld.
        WaitFor(shown, whileWaiting: () => Assert.Equal(0, panel.Find("Backing")!.Transform.LocalPosition.X));
        Frames();

        // 300 units in one second average 5 a frame. A value of 1 to 10 means the tween has just
        // begun and did not jump ahead by the time spent waiting.
        Assert.InRange(panel.Find("Backing")!.Transform.LocalPosition.X, 1, 10);
        Assert.InRange(elsewhere.Transform.LocalPosition.X, 10, 300);
    }

    [Fact]
    public void ACanvasThatGoesWhileWithheldKeepsNobodyWaiting()
    {
        var panel = Panel().Under(Canvas);
        var shown = panel.Require<UiCanvas>().ShowOncePainted();
        Frames();
        panel.Destroy();

        // The task must complete although its canvas is gone, and the frames after that must run
        // without an exception.
        WaitFor(shown);
        Frames(3);
    }

    [Fact]
    public void AGraphicThatFailsToSayWhatItWouldPaintDoesNotKeepItsCanvasWithheld()
    {
        var panel = Panel().With(Node(10, 10, new Unmeasurable())).Under(Canvas);

        // IsDue throws for one graphic, yet the canvas must still appear, be hit and change the
        // picture.
        WaitFor(panel.Require<UiCanvas>().ShowOncePainted());
        Assert.True(UiHitTest.TopmostAt(Pixel(0, 0))?.IsUnder(panel));
        var drawn = Draw(dropAfterwards: panel);
        Assert.NotEqual(Draw(), drawn);
    }

    [Fact]
    public void PixelsPaintedApartForATextThatChangedMeanwhileAreNotTaken()
    {
        var label = new Label { Text = "첫 줄" };
        var panel = Node(200, 40, label).Under(Canvas);
        Frames();
        var scale = Screen.CanvasScale;
        Assert.True(label.IsDue(scale));
        // Takes the work for the first text. The text changes before that work is painted and
        // adopted, so its pixels are out of date and the label must remain due.
        var apart = label.PaintApart(scale)!;

        label.Text = "둘째 줄";
        Assert.True(label.IsDue(scale));
        apart.Paint();
        apart.Adopt();

        Assert.True(label.IsDue(scale));
        // The first drawing paints the new text and the second reuses it, with equal results.
        Assert.Equal(Draw(), Draw());
        panel.Destroy();
    }

    /// <summary>
    /// Has its own UiCanvas, so it can be withheld apart from the root canvas. Tests look up the
    /// picture by the name Backing.
    /// </summary>
    private static SceneObject Panel()
    {
        var backing = Node(400, 300, new Image { Picture = Picture.FromSvg("frame", Frame), Color = new Color(0.4f, 0.8f, 1) });
        backing.Name = "Backing";
        var texts = Enumerable.Range(0, 6).Select(i =>
        {
            var line = Node(360, 36, new Label { Text = $"<b>{i}</b> 번째 줄", FontSize = 20 + i }, new Outline { Width = i % 3 });
            line.Rect.AnchoredPosition = new Vector2(0, 110 - (i * 44));
            return line;
        });
        return Node(400, 300, new UiCanvas()).With(backing.With(texts));

        static string Frame() =>
            """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="30"><rect x="2" y="2" width="36" height="26" rx="6" fill="#c0a060"/></svg>""";
    }

    /// <summary>
    /// Lists active graphics that would still need painting at the current canvas scale.
    /// </summary>
    private static List<Graphic> DueGraphics(SceneObject under) =>
        [.. under.SelfAndDescendants(includeInactive: false).Select(item => item.Get<Graphic>())
            .OfType<Graphic>().Where(graphic => graphic.IsDue(Screen.CanvasScale))];

    /// <summary>Runs frames until the task completes, and counts them.</summary>
    private static int WaitFor(Task task, Action? whileWaiting = null)
    {
        var (clock, frames) = (Stopwatch.StartNew(), 0);
        for (; !task.IsCompleted; frames++)
        {
            Assert.True(clock.Elapsed < Patience, "The canvas was never shown.");
            whileWaiting?.Invoke();
            Frames();
            // Gives background threads a moment to work, since these frames do not wait for real
            // time to pass.
            Thread.Sleep(1);
        }

        return frames;
    }

    private static byte[] Draw(SceneObject? dropAfterwards = null)
    {
        // Runs one frame first, so recent changes and removals are in the image. Callers that
        // count frames must allow for it.
        Frames();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        surface.Canvas.Clear(SKColors.Black);
        UiRenderer.DrawOverlay(surface.Canvas);
        dropAfterwards?.Destroy();
        using var pixels = SKBitmap.FromImage(surface.Snapshot());
        return pixels.Bytes;
    }

    private sealed class Unmeasurable : Graphic
    {
        protected internal override void Paint(Painter painter)
        {
        }

        /// <summary>
        /// Stands for a graphic whose check fails, so the exception has to be contained by the
        /// caller.
        /// </summary>
        internal override bool IsDue(float scale) => throw new InvalidOperationException("cannot be measured");
    }
}
