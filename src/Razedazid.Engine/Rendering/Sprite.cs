namespace Razedazid.Engine.Rendering;

public enum SpritePlane
{
    /// <summary>Faces the camera.</summary>
    Upright,

    /// <summary>Lies flat, with its height along z: a round picture shows as an ellipse.</summary>
    Ground,
}

/// <summary>Layers are drawn in this order, and each from far to near.</summary>
public enum SpriteLayer
{
    Ground,
    Figures,
    Effects,
    Overlay,
}

/// <summary>One picture in the world for one frame. Without a picture it is a plain rectangle of its tint.</summary>
/// <param name="Position">Where the pivot is.</param>
/// <param name="Size">In world units.</param>
public record struct Sprite(Picture? Picture, Vector3 Position, Vector2 Size)
{
    /// <summary>A sprite of that height, as wide as the picture's proportions make it.</summary>
    public Sprite(Picture picture, Vector3 position, float height)
        : this(picture, position, picture.Size.Y > 0 ? picture.Size * (height / picture.Size.Y) : Vector2.Zero)
    {
    }

    /// <summary>A fraction of the size from the bottom left corner; the picture's own when not set.</summary>
    public Vector2? Pivot { get; set; }

    /// <summary>Moves the sprite in its own plane, in world units, without changing its place in the order.</summary>
    public Vector2 Offset { get; set; }

    public SpritePlane Plane { get; set; }

    public SpriteLayer Layer { get; set; } = SpriteLayer.Figures;

    /// <summary>
    /// Sorts the sprite as if it were this much nearer. Sprites at one depth keep the order they were added in.
    /// </summary>
    public float DepthBias { get; set; }

    /// <summary>Mirrors about the pivot, before turning.</summary>
    public bool FlipX { get; set; }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>From 0 to 1, at which the figure is plain white.</summary>
    public float Flash { get; set; }

    /// <summary>
    /// Drawn unturned on whole pixels, from pixels made for exactly its size: sharp and very cheap, but each new size is
    /// painted afresh. For crowds under a camera that is not zooming.
    /// </summary>
    public bool Stamped { get; set; }

    /// <summary>
    /// When its picture has not been painted at this size, it is drawn from another size while that one is painted in
    /// the background. For figures under a zooming camera, which would otherwise need new pixels in every frame.
    /// </summary>
    public bool PaintedAside { get; set; }

    /// <summary>Shows only this slice about the pivot: degrees, clockwise from the picture's right.</summary>
    public (float From, float Sweep)? Sector { get; set; }
}
