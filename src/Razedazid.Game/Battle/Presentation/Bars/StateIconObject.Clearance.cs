namespace Razedazid.Game.Battle;

// Over a tall or a flying unit the row can reach the controls at the top of the lobby. It then comes down below them,
// as far as its unit's head allows, and goes beside the head when that is not far enough. Every row does this every
// frame, in battle too, where no control is marked: so it allocates nothing, and without a marked control it stops at once.
public sealed partial class StateIconObject
{
    /// <summary>The room, in canvas units, between the row and a control.</summary>
    private const float Gap = 8;

    private void KeepClearOfControls(Vector3 head, float unitWidth)
    {
        var controls = KeptClearOfUnitIcons.Shown;
        if (controls.Count == 0 || Camera.Main?.View is not { } view || !TryGetRowBounds(view, out var row))
        {
            return;
        }

        var reach = new Rect(row.Min - new Vector2(Gap), row.Size + new Vector2(2 * Gap));
        var (lowestEdge, centres, inTheWay) = (float.MaxValue, 0f, 0);
        for (var i = 0; i < controls.Count; i++)
        {
            var control = controls[i].Rect.WorldBounds;
            if (control.Overlaps(reach))
            {
                (lowestEdge, centres, inTheWay) = (Math.Min(lowestEdge, control.Min.Y), centres + control.Center.X, inTheWay + 1);
            }
        }

        if (inTheWay == 0)
        {
            return;
        }

        var anchor = view.WorldToScreen(Transform.Position);
        var pixels = Screen.CanvasScale;
        var lowest = UiSpace.FromScreen(view.WorldToScreen(head).AsVector2()).Y;
        var drop = row.Max.Y - (lowestEdge - Gap);
        var aside = Vector2.Zero;
        if (row.Min.Y - drop < lowest)
        {
            var away = centres / inTheWay > row.Center.X ? -1 : 1;
            aside = new Vector2(away * ((unitWidth + IconHeight) / 2 * ToCanvas(view, anchor.Z)), 0);
        }

        var moved = anchor.AsVector2() + ((aside - new Vector2(0, drop)) * pixels);
        Transform.Position = view.ScreenToWorld(new Vector3(moved, anchor.Z));
    }

    // Canvas units that one world unit covers at that depth.
    private static float ToCanvas(CameraView view, float depth) => view.PixelsPerUnit(depth) / Screen.CanvasScale;

    /// <summary>The shown icons, as they appear on the screen, in canvas units.</summary>
    private bool TryGetRowBounds(CameraView view, out Rect bounds)
    {
        bounds = default;
        var found = false;
        foreach (var icon in stateIconObjects.Values)
        {
            if (!icon.ActiveSelf)
            {
                continue;
            }

            var sprite = icon.Require<SpriteRenderer>();
            var anchor = view.WorldToScreen(icon.Transform.Position);
            var shape = sprite.Picture is { Size.Y: > 0 } picture ? picture.Size / picture.Size.Y : Vector2.One;
            var size = sprite.Height * view.PixelsPerUnit(anchor.Z) * shape;
            var pivot = sprite.Pivot ?? new Vector2(0.5f);
            var corner = anchor.AsVector2() - (size * pivot);
            var (min, max) = (UiSpace.FromScreen(corner), UiSpace.FromScreen(corner + size));
            bounds = found ? Engine.Scene.Rect.FromCorners(Vector2.Min(bounds.Min, min), Vector2.Max(bounds.Max, max)) : Engine.Scene.Rect.FromCorners(min, max);
            found = true;
        }

        return found;
    }
}
