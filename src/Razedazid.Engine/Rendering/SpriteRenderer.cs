namespace Razedazid.Engine.Rendering;

/// <summary>
/// Draws one picture at its object's position and scale. The object's rotation is left alone, since a flat picture cannot
/// follow it; <see cref="Sprite"/> describes the other members.
/// </summary>
public sealed class SpriteRenderer : WorldGraphic
{
    public Picture? Picture { get; set; }

    /// <summary>When it has a <see cref="Material.MainTexture"/>, that is drawn in place of <see cref="Picture"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>In world units at scale 1. The width follows from the picture.</summary>
    public float Height { get; set; } = 1;

    public Vector2? Pivot { get; set; }

    public SpritePlane Plane { get; set; }

    public SpriteLayer Layer { get; set; } = SpriteLayer.Figures;

    public float DepthBias { get; set; }

    public bool FlipX { get; set; }

    public float Rotation { get; set; }

    /// <summary>Points the picture's right side where the object's forward axis appears to point, as an arrow does.</summary>
    public bool AlongForward { get; set; }

    public Color Tint { get; set; } = Color.White;

    public float Flash { get; set; }

    public bool Additive { get; set; }

    public override void AddSprites(SpriteBatch batch)
    {
        if ((Material?.GetTexture(Material.MainTexture) ?? Picture) is not { } picture)
        {
            return;
        }

        var (position, scale) = (Transform.Position, Transform.WorldScale);
        var sprite = new Sprite(picture, position, Height)
        {
            Pivot = Pivot,
            Plane = Plane,
            Layer = Layer,
            DepthBias = DepthBias,
            FlipX = FlipX != (scale.X < 0),
            Rotation = Rotation + (AlongForward ? batch.View.ScreenAngle(position, Transform.Forward) : 0),
            Tint = Tint,
            Flash = Flash,
            Additive = Additive,
        };
        sprite.Size *= Vector2.Abs(new Vector2(scale.X, Plane == SpritePlane.Ground ? scale.Z : scale.Y));
        batch.Add(sprite);
    }
}
