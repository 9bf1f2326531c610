/*
 * Draws an arc by turning the object to the arc's middle and giving the material two angles that
 * lie evenly around it. Both SetArc forms end in UpdateProperties, which pushes the stored values.
 * A call before the start is not lost, because OnStarted pushes them again once the material copy
 * exists.
 */
namespace Razedazid.Game.Battle;

/// <summary>Aims an arc on the ground. Angles are degrees about the world's up axis.</summary>
public sealed class VfxArc : Component
{
    public SpriteRenderer? arcVisual;
    public Color tint = Color.White;
    public float startAngle = -180;
    public float endAngle = 180;

    /// <summary>This arc's own copy of the renderer's material.</summary>
    public Material? arcMaterial;

    public void SetArc(float startWorldAngle, float endWorldAngle, Color color)
    {
        // A start past the end is ignored and the former arc stays.
        if (startWorldAngle > endWorldAngle)
        {
            return;
        }

        // From 30 to 90, half is 30: the object turns to 60 and the material draws -30 to 30. The
        // cap keeps half at 180 or less.
        var half = MathF.Min(endWorldAngle - startWorldAngle, 360) / 2;
        Transform.Rotation = Rotations.AboutY(startWorldAngle + half);
        (tint, startAngle, endAngle) = (color, -half, half);
        UpdateProperties();
    }

    /// <summary>The arc about a centre between two points, reaching as far as the farther.</summary>
    public void SetArc(Vector3 centerWorldPosition, Vector3 worldPosition1, Vector3 worldPosition2, Color color)
    {
        var (first, second) = (worldPosition1 - centerWorldPosition, worldPosition2 - centerWorldPosition);
        var radius = MathF.Max(first.Length(), second.Length());
        // With both points on the centre there is neither a size nor a direction to draw.
        if (radius <= 0)
        {
            return;
        }

        Transform.LocalScale = new Vector3(radius);
        Transform.Position = centerWorldPosition;
        SetArc(MathF.Min(AngleOf(first), AngleOf(second)), MathF.Max(AngleOf(first), AngleOf(second)), color);
    }

    public void UpdateProperties()
    {
        arcMaterial?.SetColor(Material.Tint, tint);
        arcMaterial?.SetFloat(Material.StartAngle, startAngle);
        arcMaterial?.SetFloat(Material.EndAngle, endAngle);
    }

    protected override void OnStarted()
    {
        if (arcVisual is not null)
        {
            arcVisual.Material = arcMaterial = arcVisual.Material?.Copy() ?? new Material();
        }

        UpdateProperties();
    }

    protected override void OnDestroyed() => arcMaterial = null;

    /// <summary>
    /// Measured from the X axis and negated, so a point straight along +Z gives -90.
    /// </summary>
    private static float AngleOf(Vector3 direction) => -float.RadiansToDegrees(MathF.Atan2(direction.Z, direction.X));
}
