/*
 * Draws small UI trees through UiRenderer.DrawOverlay and checks single pixels, whole images, due
 * state or allocated bytes. The trees hang under the Canvas that UiTest sets up. Running frames
 * and drawing are separate steps: a graphic that is due after Frames stays due until DrawOverlay
 * has painted it, so the order of the two matters in the later tests. The pixel checks count from
 * the middle of the screen at (640, 360).
 */
using SkiaSharp;

namespace Razedazid.Engine.Tests.UI;

public class DrawingTests : UiTest
{
    [Fact]
    public void FillsMasksAndGroupAlphaReachThePixels()
    {
        // A quarter of 200 units is 50, so the red reaches from y -100 to y -50. The mask below is
        // 100 wide and keeps only x -50 to 50 of it.
        var gauge = Node(200, 200, new Image { Color = Color.Red, FillMethod = FillMethod.FromBottom, FillAmount = 0.25f });
        Node(100, 400, new Mask(), new CanvasGroup { Alpha = 0.5f }).With(gauge).Under(Canvas);
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);

        UiRenderer.DrawOverlay(canvas);

        // Canvas y points up and bitmap y points down, hence the minus sign.
        int RedAt(int x, int y) => bitmap.GetPixel(640 + x, 360 - y).Red;
        // Half alpha over black gives 255 * 0.5 = 127.5, and the range leaves room for rounding.
        Assert.InRange(RedAt(0, -75), 126, 129);
        // The first two points lie above the filled quarter. The third is level with the fill but
        // outside the mask.
        Assert.Equal([0, 0, 0], new[] { RedAt(0, -25), RedAt(0, 75), RedAt(75, -75) });
    }

    [Fact]
    public void AGroupThatIgnoresItsParentsKeepsItsOwnAlpha()
    {
        // Without IgnoreParentGroups this square would take the parent's 0.25 as its sibling does.
        var solid = Node(100, 100, new Image { Color = Color.Red }, new CanvasGroup { IgnoreParentGroups = true });
        var faint = Node(100, 100, new Image { Color = Color.Red });
        faint.Rect.AnchoredPosition = new Vector2(200, 0);
        Node(600, 200, new CanvasGroup { Alpha = 0.25f }).With(solid, faint).Under(Canvas);
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);

        UiRenderer.DrawOverlay(canvas);

        Assert.Equal(255, bitmap.GetPixel(640, 360).Red);
        // The sibling's centre is 200 units to the right, at pixel 840, and shows 255 * 0.25 =
        // 63.75.
        Assert.InRange(bitmap.GetPixel(840, 360).Red, 62, 66);
    }

    [Fact]
    public void WhatAFrameFirstShowsLooksTheSameWhenItIsPaintedAllAtOnce()
    {
        // The first run paints each part in a frame of its own, the second paints all twelve in
        // one drawing. The bytes must match exactly, so the outcome may not depend on how the
        // painting was divided.
        Assert.Equal(Paint(oneAtATime: true), Paint(oneAtATime: false));

        byte[] Paint(bool oneAtATime)
        {
            using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
            var parts = Enumerable.Range(0, 12).Select(Part).ToList();
            foreach (var part in parts)
            {
                part.Under(Canvas);
                if (oneAtATime)
                {
                    Frames();
                    UiRenderer.DrawOverlay(surface.Canvas);
                }
            }

            Frames();
            // Wipes what the step-by-step drawings left, so that only the final drawing is
            // compared.
            surface.Canvas.Clear(SKColors.Black);
            UiRenderer.DrawOverlay(surface.Canvas);
            // Both runs share one Canvas, so the parts must be gone before the next run adds its
            // own.
            parts.ForEach(part => part.Destroy());
            Frames();
            using var pixels = SKBitmap.FromImage(surface.Snapshot());
            return pixels.Bytes;
        }

        // Lays the parts out in four columns and three rows. Every third one is a tinted picture
        // and the others are outlined labels, with tint, font size and outline width varying by
        // index. Part 5, for example, is a label of size 23 with outline 1 at (-140, 0).
        static SceneObject Part(int i)
        {
            var tint = new Color(i / 12f, 1 - (i / 12f), 0.5f);
            var part = i % 3 == 0
                ? Node(60, 60, new RawImage { Picture = Picture.FromSvg("dot", () => Dot(tint)), Color = tint })
                : Node(200, 40, new Label { Text = $"<b>{i}</b> 번째 줄", Color = tint, FontSize = 18 + i }, new Outline { Width = i % 4 });
            part.Rect.AnchoredPosition = new Vector2((i % 4 * 280) - 420, (i / 4 * 120) - 120);
            return part;
        }

        static string Dot(Color tint) =>
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="30" height="30"><circle cx="15" cy="15" r="12" fill="rgb({tint.R * 255:0},{tint.G * 255:0},128)"/></svg>""";
    }

    [Fact]
    public void APictureStaysDueUntilItsCopyInANewTintIsPainted()
    {
        var picture = Picture.FromSvg("square", () =>
            """<svg xmlns="http://www.w3.org/2000/svg" width="30" height="30"><rect width="30" height="30" fill="#fff"/></svg>""");
        var plain = new Image { Picture = picture };
        var tinted = new Image { Picture = picture, Color = new Color(1, 0.5f, 0) };
        Node(60, 60, plain).Under(Canvas);
        Draw();

        // Same picture and size as the first image, so only the tint differs.
        Node(60, 60, tinted).Under(Canvas);
        // Frames alone must leave the tinted copy due, while the plain one, already drawn, needs
        // nothing.
        Frames();
        Assert.Equal((false, true), (plain.IsDue(Screen.CanvasScale), tinted.IsDue(Screen.CanvasScale)));
        Draw();

        Assert.False(tinted.IsDue(Screen.CanvasScale));

        static void Draw()
        {
            Frames();
            using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
            UiRenderer.DrawOverlay(surface.Canvas);
        }
    }

    [Fact]
    public void AnIdleScreenAllocatesNothing()
    {
        var content = Node(300, 0, new ColumnLayout(), new SizeFitter { FitHeight = true }).With(Enumerable.Range(0, 20).Select(
            i => Node(0, 0, new RowLayout(), new Image(), new Button())
                .With(Node(0, 0, new Label { Text = $"<b>{i}</b> 번" }, new Outline()))));
        Node(300, 300, new Mask { CornerRadius = 8 }, new ScrollView { Content = content.Rect }).With(content).Under(Canvas);
        // Rests the pointer over the scrolling list, so the measured frames include a pointer
        // above buttons.
        InputQueue.MovePointer(Pixel(0, 0));
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var canvas = surface.Canvas;
        // The first 20 frames do the one-time work of layout and painting. Only the second,
        // identical run is measured.
        Play();

        // Counts this thread's allocations only, so work on another thread would not show up here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play()
        {
            for (var i = 0; i < 20; i++)
            {
                Frames();
                UiRenderer.DrawOverlay(canvas);
            }
        }
    }
}
