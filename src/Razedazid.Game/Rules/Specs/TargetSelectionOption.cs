namespace Razedazid.Game.Rules;

/// <summary>The shape of a damage area. In its two-component vectors X runs along the facing and Y across it.</summary>
public struct TargetSelectionOption
{
    public int TargetNum;
    public bool IsValidSameTarget;
    public EAreaType Type;

    /// <summary>The point of the rectangle that sits at the anchor, in fractions of its size.</summary>
    public Vector2 Pivot;
    public Vector2 Offset;
    public Vector2 RectSize;
    public float Radius;
    public bool UnitCollisionProportion;

    /// <summary>The offset from the anchor to the centre of the rectangle when it faces <paramref name="dir"/>.</summary>
    public readonly Vector3 RectCenter(Vector3 dir)
    {
        var centre = Offset + RectSize * (new Vector2(0.5f) - Pivot);
        return Vector3.Transform(new Vector3(centre.Y, 0, centre.X), Rotations.LookSafe(dir, Vector3.UnitY));
    }
}
