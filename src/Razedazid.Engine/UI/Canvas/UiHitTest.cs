/*
 * Answers each query from a fresh snapshot of the display list, whose items run back to front, so
 * the last item that passes IsHit is the nearest. Points are screen pixels with y up, the space
 * that each item's ToScreen leads to.
 */
namespace Razedazid.Engine.UI;

/// <summary>Finds the graphics under a screen point. Transparency does not matter; masks and canvas groups do.</summary>
public static class UiHitTest
{
    public static SceneObject? TopmostAt(Vector2 screenPoint) => TopmostAt(UiSystem.Current.Snapshot(), screenPoint);

    /// <summary>Nearest first.</summary>
    public static List<SceneObject> AllAt(Vector2 screenPoint)
    {
        var display = UiSystem.Current.Snapshot();
        return [.. display.Items.Where(item => IsHit(display, item, screenPoint))
            .Select(item => item.Graphic.SceneObject).Reverse()];
    }

    /// <summary>Tries one screen point within the bounds of each graphic, and lists those that a press there would hit.</summary>
    public static List<(SceneObject Target, Vector2 Point)> Exposed(Func<Rect, Vector2> pointIn)
    {
        var (display, screen) = (UiSystem.Current.Snapshot(), new Rect(Vector2.Zero, Screen.Size));
        // The snapshot is being enumerated while pointIn runs, so pointIn must not cause another
        // one. A graphic covered at its point is left out, because TopmostAt then finds a
        // different object.
        return [.. display.Items.Where(item => item.Graphic.RaycastTarget)
            .Select(item => (Target: item.Graphic.SceneObject, Point: pointIn(item.Graphic.Rect.ScreenBounds)))
            .Where(probe => screen.Contains(probe.Point) && TopmostAt(display, probe.Point) == probe.Target)];
    }

    private static SceneObject? TopmostAt(DisplayList display, Vector2 screenPoint)
    {
        for (var i = display.Items.Count - 1; i >= 0; i--)
        {
            if (IsHit(display, display.Items[i], screenPoint))
            {
                return display.Items[i].Graphic.SceneObject;
            }
        }

        return null;
    }

    private static bool IsHit(DisplayList display, in DisplayList.Item item, Vector2 point)
    {
        // Testing in local space keeps turned graphics exact. A transform flattened to nothing has
        // no inverse and cannot be hit.
        if (!item.Graphic.RaycastTarget || !item.BlocksRaycasts || !Matrix3x2.Invert(item.ToScreen, out var toLocal)
            || !item.Graphic.Rect.LocalBounds.Contains(Vector2.Transform(point, toLocal)))
        {
            return false;
        }

        // From the innermost mask outwards, the point must lie in every one.
        for (var i = item.Clip; i != DisplayList.NoClip; i = display.Clips[i].Outer)
        {
            if (!display.Clips[i].Bounds.Contains(point))
            {
                return false;
            }
        }

        // Without a Cutout this compares null with true, which counts as a hit.
        return item.Graphic.Get<Cutout>()?.LetsThrough(point) != true;
    }
}
