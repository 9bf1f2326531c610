/*
 * Turns a frame's sprites into canvas draws through two parallel arrays: entries in order of
 * arrival, and integer keys that sort them. Begin must come first, since Add projects and culls
 * against its view. Add stores the finished placement, so Draw only sorts the keys and follows
 * each one's low bits back to its entry. A stamped entry is tried as ready-made pixels first and
 * otherwise drawn through its matrix like the others. The arrays grow but are kept between frames.
 */
using SkiaSharp;

namespace Razedazid.Engine.Rendering;

/// <summary>Collects a frame's world sprites, drops those out of sight, and draws the rest from far to near.</summary>
public sealed class SpriteBatch
{
    private const int FirstCapacity = 1024;
    /// <summary>
    /// Key layout from the top: layer, 32 bits of nearness, 24 bits of index. An index must stay
    /// below 16,777,216, or it would spill into the nearness.
    /// </summary>
    private const int IndexBits = 24;
    private const int LayerShift = IndexBits + 32;

    private Entry[] _entries = new Entry[FirstCapacity];
    private ulong[] _order = new ulong[FirstCapacity];

    public CameraView View { get; private set; }

    public int Count { get; private set; }

    public void Add(in Sprite sprite)
    {
        var anchor = View.WorldToScreen(sprite.Position);
        if (!View.Shows(anchor.Z) || sprite.Tint.A <= 0)
        {
            return;
        }

        var pivot = sprite.Pivot ?? sprite.Picture?.Pivot ?? new Vector2(0.5f);
        // The pivot is the origin and y runs down: pivot (0.5, 0) with size 2 by 4 gives x from -1
        // to 1 and y from -4 to 0.
        var bounds = SKRect.Create(-pivot.X * sprite.Size.X, (pivot.Y - 1) * sprite.Size.Y, sprite.Size.X, sprite.Size.Y);
        var placement = Place(sprite, anchor);
        if (!IsOnScreen(bounds, placement))
        {
            return;
        }

        if (Count == _entries.Length)
        {
            Array.Resize(ref _entries, Count * 2);
            Array.Resize(ref _order, Count * 2);
        }

        // The bits of a positive float sort as the float does, so one integer orders by layer, depth and arrival.
        var nearness = ~BitConverter.SingleToUInt32Bits(MathF.Max(0, anchor.Z - sprite.DepthBias));
        // Inverting the depth bits puts far sprites first: depth 2 gives 0xBFFFFFFF, depth 1 the
        // larger 0xC07FFFFF. Clamping at 0 keeps out negative floats, whose sign bit would break
        // this order.
        _order[Count] = ((ulong)sprite.Layer << LayerShift) | ((ulong)nearness << IndexBits) | (uint)Count;
        _entries[Count++] = new Entry(
            sprite.Picture, bounds, placement, sprite.Tint, sprite.Flash, sprite.Stamped, sprite.PaintedAside, sprite.Sector);
    }

    internal void Begin(CameraView view)
    {
        View = view;
        Count = 0;
    }

    internal void Draw(SKCanvas canvas)
    {
        var order = _order.AsSpan(0, Count);
        order.Sort();
        canvas.Save();
        foreach (var key in order)
        {
            Draw(canvas, _entries[key & ((1 << IndexBits) - 1)]);
        }

        canvas.Restore();
    }

    private static void Draw(SKCanvas canvas, in Entry entry)
    {
        if (entry is { Stamped: true, Picture: { } stamped } && Stamp(canvas, stamped, entry))
        {
            return;
        }

        var m = entry.Placement;
        // Matrix3x2 multiplies row vectors and SKMatrix column vectors, so the terms are passed
        // transposed.
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        if (entry.Sector is not { Sweep: < 360 } sector)
        {
            DrawPlaced(canvas, entry);
            return;
        }

        canvas.Save();
        // Width plus height is at least the diagonal, so for a pivot inside the picture the arc
        // cuts off no corner.
        canvas.ClipToSector(default, MathF.Abs(entry.Bounds.Width) + MathF.Abs(entry.Bounds.Height), sector.From, sector.Sweep);
        DrawPlaced(canvas, entry);
        canvas.Restore();
    }

    private static void DrawPlaced(SKCanvas canvas, in Entry entry)
    {
        if (entry.Picture is not { } picture)
        {
            canvas.DrawRect(entry.Bounds, TintPaint.Solid(entry.Tint));
            return;
        }

        // Screen pixels per picture pixel: 2 units at 50 pixels each over a picture 200 wide give
        // 0.5. The larger axis decides, so neither is stretched from too few pixels.
        var across = entry.Placement.X.Length() * MathF.Abs(entry.Bounds.Width) / picture.Size.X;
        var down = entry.Placement.Y.Length() * MathF.Abs(entry.Bounds.Height) / picture.Size.Y;
        var scale = MathF.Max(across, down);
        var raster = entry switch
        {
            { Stamped: true } => picture.GetRasterSoon(scale, paintWanted: false),
            { PaintedAside: true } => picture.GetRasterSoon(scale),
            _ => picture.GetRaster(scale),
        };
        raster?.Draw(canvas, entry.Bounds, TintPaint.For(entry.Tint, entry.Flash));
    }

    /// <returns>False when the stamp is still being painted, and the sprite is to be drawn to scale meanwhile.</returns>
    private static bool Stamp(SKCanvas canvas, Picture picture, in Entry entry)
    {
        var (m, bounds) = (entry.Placement, entry.Bounds);
        var shape = new StampShape(Vector2.Abs(new Vector2(m.M11 * bounds.Width, m.M22 * bounds.Height)), mirrored: m.M11 < 0);
        if (picture.GetStampSoon(shape) is not { } stamp)
        {
            // With no raster to fall back on, true leaves the sprite undrawn for this frame.
            return !picture.HasRaster;
        }

        var middle = Vector2.Transform(new Vector2(bounds.MidX, bounds.MidY), m);
        var corner = Vector2.Round(middle - (new Vector2(shape.Width, shape.Height) / 2));
        canvas.ResetMatrix();
        var tint = entry.Tint;
        // The tint goes by reference, so the paint must be made afterwards, from what WithTint
        // leaves in it.
        var pixels = picture.WithTint(stamp, ref tint).Image;
        canvas.DrawImage(pixels, corner.X, corner.Y, Picture.Unfiltered, TintPaint.For(tint, entry.Flash));
        return true;
    }

    /// <summary>From the sprite's own space (world units from the pivot, y down) to the canvas's pixels (y down).</summary>
    private Matrix3x2 Place(in Sprite sprite, Vector3 anchor)
    {
        var scale = View.PixelsPerUnit(anchor.Z);
        var (right, up) = (new Vector2(scale, 0), new Vector2(0, scale));
        if (sprite.Plane == SpritePlane.Ground)
        {
            // On the ground, the axes are the screen steps of one world unit along x and z,
            // measured at the sprite's position.
            right = (View.WorldToScreen(sprite.Position + Vector3.UnitX) - anchor).AsVector2();
            up = (View.WorldToScreen(sprite.Position + Vector3.UnitZ) - anchor).AsVector2();
        }

        // The negative y scale turns y upwards, which makes the rotation below anticlockwise;
        // mirroring comes before it.
        var own = Matrix3x2.CreateScale(sprite.FlipX ? -1 : 1, -1);
        if (sprite.Rotation != 0)
        {
            own *= Matrix3x2.CreateRotation(float.DegreesToRadians(sprite.Rotation));
        }

        // Set after mirroring and turning, so neither of them alters the offset.
        own.Translation = sprite.Offset;
        return own * new Matrix3x2(right.X, -right.Y, up.X, -up.Y, anchor.X, View.ScreenSize.Y - anchor.Y);
    }

    private bool IsOnScreen(SKRect bounds, in Matrix3x2 placement)
    {
        var middle = Vector2.Transform(new Vector2(bounds.MidX, bounds.MidY), placement);
        // Half the upright box around the turned rectangle. On a screen 800 wide, a middle at 820
        // with reach 30 gives 420 - 30 = 390, under 400, so it is kept.
        var reach = (Vector2.Abs(placement.X * bounds.Width) + Vector2.Abs(placement.Y * bounds.Height)) / 2;
        var distance = Vector2.Abs(middle - (View.ScreenSize / 2)) - reach;
        return distance.X < View.ScreenSize.X / 2 && distance.Y < View.ScreenSize.Y / 2;
    }

    private readonly record struct Entry(
        Picture? Picture, SKRect Bounds, Matrix3x2 Placement, Color Tint, float Flash, bool Stamped, bool PaintedAside,
        (float From, float Sweep)? Sector);
}
