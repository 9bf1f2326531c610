using SkiaSharp;

namespace Razedazid.Engine.UI;

/// <summary>Draws the canvases onto a surface of <see cref="Screen.Size"/> pixels.</summary>
internal static class UiRenderer
{
    // Shadows, outlines and overflowing text reach this far beyond a graphic's rectangle, in canvas units.
    private const float Overhang = 64;

    private static readonly SKRoundRect Rounded = new();

    // Each thread that paints keeps memory of its own in the native allocator, so only a few share the work.
    internal static readonly ParallelOptions Helpers = new() { MaxDegreeOfParallelism = 4 };

    // What this frame shows and has yet to read or paint, with the scale of each.
    private static readonly List<(Graphic Graphic, float Scale)> Due = [];

    /// <summary>The canvases that lie behind the world.</summary>
    public static void DrawBackdrop(SKCanvas canvas) => Draw(canvas, behindWorld: true);

    /// <summary>The canvases in front of the world.</summary>
    public static void DrawOverlay(SKCanvas canvas) => Draw(canvas, behindWorld: false);

    private static void Draw(SKCanvas canvas, bool behindWorld)
    {
        var display = UiSystem.Current.Snapshot();
        PaintAhead(display, behindWorld);
        var clip = DisplayList.NoClip;
        var depth = canvas.Save();
        foreach (var item in display.Items)
        {
            if (item.SortKey.Layer < 0 != behindWorld || !IsInSight(display, item))
            {
                continue;
            }

            if (item.Clip != clip)
            {
                clip = item.Clip;
                canvas.RestoreToCount(depth);
                canvas.Save();
                ApplyClips(canvas, display, clip);
            }

            Guard.Run((canvas, item), static call => DrawItem(call.canvas, call.item));
        }

        canvas.RestoreToCount(depth);
    }

    // A popup full of text and pictures would otherwise paint them one after another on this thread in its first frame.
    private static void PaintAhead(DisplayList display, bool behindWorld)
    {
        foreach (var item in display.Items)
        {
            if (item.SortKey.Layer < 0 == behindWorld && IsInSight(display, item) && ScaleOf(item.ToScreen) is var scale &&
                IsDue(item.Graphic, scale))
            {
                Due.Add((item.Graphic, scale));
            }
        }

        if (Due.Count > 1)
        {
            Parallel.ForEach(Due, Helpers, static due => PaintAhead(due.Graphic, due.Scale));
        }

        Due.Clear();
    }

    // A graphic that cannot tell is drawn as it is, which reports the failure.
    private static bool IsDue(Graphic graphic, float scale)
    {
        try
        {
            return graphic.IsDue(scale);
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static void PaintAhead(Graphic graphic, float scale)
    {
        try
        {
            graphic.PaintAhead(scale);
        }
        catch (Exception)
        {
            // Drawing it tries again, and reports what fails.
        }
    }

    /// <summary>What <see cref="Picture.ScaleOf"/> gives on a canvas set up by <see cref="DrawItem"/>.</summary>
    internal static float ScaleOf(in Matrix3x2 m) =>
        MathF.Sqrt(MathF.Max((m.M11 * m.M11) + (m.M12 * m.M12), (m.M21 * m.M21) + (m.M22 * m.M22)));

    private static bool IsInSight(DisplayList display, in DisplayList.Item item)
    {
        var window = item.Clip == DisplayList.NoClip ? new Rect(Vector2.Zero, Screen.Size) : display.Clips[item.Clip].Bounds;
        return IsVisible(item) && PaddedBounds(item).Overlaps(window);
    }

    /// <summary>
    /// Whether a graphic will be seen once the tween that brings its canvas in, from off the screen, has played. Outside
    /// the mask it is in, as in a list that scrolls, it is not.
    /// </summary>
    internal static bool MayShowSoon(DisplayList display, in DisplayList.Item item) =>
        IsVisible(item) && (item.Clip == DisplayList.NoClip || PaddedBounds(item).Overlaps(display.Clips[item.Clip].Bounds));

    private static bool IsVisible(in DisplayList.Item item) =>
        item.Alpha * item.Graphic.Color.A > 0 && item.ToScreen.GetDeterminant() != 0;

    private static Rect PaddedBounds(in DisplayList.Item item)
    {
        var local = item.Graphic.Rect.LocalBounds;
        var padded = new Rect(local.Min - new Vector2(Overhang), local.Size + new Vector2(Overhang * 2));
        return DisplayList.ScreenBoundsOf(padded, item.ToScreen);
    }

    private static void DrawItem(SKCanvas canvas, in DisplayList.Item item)
    {
        var cutout = item.Graphic.Get<Cutout>() is { HoleCount: > 0 } holed ? holed : null;
        if (cutout is not null)
        {
            canvas.Save();
            CutHoles(canvas, cutout);
        }

        // Skia's y points down, both on the surface and in the space that graphics paint in.
        var m = item.ToScreen;
        canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, -m.M12, m.M22, Screen.Size.Y - m.M32, 0, 0, 1));
        item.Graphic.Paint(new Painter(canvas, item.Alpha));
        if (cutout is not null)
        {
            canvas.Restore();
        }
    }

    private static void CutHoles(SKCanvas canvas, Cutout cutout)
    {
        canvas.ResetMatrix();
        for (var i = 0; i < cutout.HoleCount; i++)
        {
            if (cutout.ScreenHole(i) is { } hole)
            {
                ClipTo(canvas, hole, cutout.CornerRadius * Screen.CanvasScale, SKClipOperation.Difference);
            }
        }
    }

    private static void ApplyClips(SKCanvas canvas, DisplayList display, int innermost)
    {
        canvas.ResetMatrix();
        for (var i = innermost; i != DisplayList.NoClip; i = display.Clips[i].Outer)
        {
            ClipTo(canvas, display.Clips[i].Bounds, display.Clips[i].Radius, SKClipOperation.Intersect);
        }
    }

    private static void ClipTo(SKCanvas canvas, Rect screen, float radius, SKClipOperation operation)
    {
        var rect = SKRect.Create(screen.X, Screen.Size.Y - screen.Max.Y, screen.Width, screen.Height);
        if (radius <= 0)
        {
            canvas.ClipRect(rect, operation);
            return;
        }

        Rounded.SetRect(rect, radius, radius);
        canvas.ClipRoundRect(Rounded, operation, antialias: true);
    }
}
