namespace Razedazid.Engine.Rendering;

/// <summary>
/// Draws one picture at its object's position and scale. The object's rotation is left alone, since a flat picture cannot
/// follow it; <see cref="Sprite"/> describes the other members.
/// </summary>
public sealed class SpriteRenderer : WorldGraphic
{
    public Picture? Picture { get; set; }

    /// <summary>
    /// Its main texture is drawn in place of <see cref="Picture"/>, in its tint, and between its start and end angle: degrees
    /// about the up axis, from the object's right.
    /// </summary>
    public Material? Material { get; set; }

    /// <summary>In world units at scale 1. The width follows from the picture.</summary>
    public float Height { get; set; } = 1;

    public Vector2? Pivot { get; set; }

    public SpritePlane Plane { get; set; }

    public SpriteLayer Layer { get; set; } = SpriteLayer.Figures;

    public float DepthBias { get; set; }

    public bool FlipX { get; set; }

    public float Rotation { get; set; }

    public Color Tint { get; set; } = Color.White;

    public float Flash { get; set; }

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
            Rotation = Rotation,
            Tint = Material is null ? Tint : Tint * Material.GetColor(Material.Tint),
            Flash = Flash,
            Sector = SectorOf(Material),
        };
        sprite.Size *= Vector2.Abs(new Vector2(scale.X, Plane == SpritePlane.Ground ? scale.Z : scale.Y));
        batch.Add(sprite);
    }

    private (float From, float Sweep)? SectorOf(Material? material)
    {
        if (material is null || !material.Has(Material.StartAngle))
        {
            return null;
        }

        var start = material.GetFloat(Material.StartAngle);
        return (Transform.EulerAngles.Y + start, material.GetFloat(Material.EndAngle) - start);
    }
}
