namespace Razedazid.Engine.Mathematics;

public static class VectorExtensions
{
    private const float SmallestNormalFloat = 1.175494351e-38f;

    /// <summary>The point seen from above.</summary>
    public static Vector2 XZ(this Vector3 point) => new(point.X, point.Z);

    /// <summary>The unit vector, or zero for a vector that has no direction.</summary>
    public static Vector3 NormalizedOrZero(this Vector3 vector)
    {
        float squared = vector.LengthSquared();
        return squared > SmallestNormalFloat && float.IsFinite(squared) ? vector / MathF.Sqrt(squared) : Vector3.Zero;
    }

    /// <inheritdoc cref="NormalizedOrZero(Vector3)"/>
    public static Vector2 NormalizedOrZero(this Vector2 vector)
    {
        float squared = vector.LengthSquared();
        return squared > SmallestNormalFloat && float.IsFinite(squared) ? vector / MathF.Sqrt(squared) : Vector2.Zero;
    }
}
