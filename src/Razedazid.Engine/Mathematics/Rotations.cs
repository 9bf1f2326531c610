namespace Razedazid.Engine.Mathematics;

/// <summary>Quaternions for the left-handed world. Angles are in degrees; in <c>a * b</c>, <c>b</c> turns first.</summary>
public static class Rotations
{
    public static Quaternion AboutX(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(degrees));

    public static Quaternion AboutY(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));

    public static Quaternion AboutZ(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    /// <summary>Turns about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) => AboutY(y) * AboutX(x) * AboutZ(z);

    /// <summary>Turns by <paramref name="yaw"/> and then leans the result about the world's x axis.</summary>
    public static Quaternion Tilted(float tilt, float yaw) => AboutX(tilt) * AboutY(yaw);

    /// <summary>The turn about y that points +z along the direction as seen from above; none for a vertical one.</summary>
    public static Quaternion Yaw(Vector3 direction)
    {
        // The half angle of a quaternion is the bisector of +z and the direction, so no trigonometry is needed.
        var bisector = new Vector2(direction.X, direction.Z + direction.XZ().Length()).NormalizedOrZero();
        return bisector != Vector2.Zero ? new Quaternion(0, bisector.X, 0, bisector.Y)
            : direction.Z < 0 ? new Quaternion(0, 1, 0, 0)
            : Quaternion.Identity;
    }

    /// <summary>Where +z points after the rotation.</summary>
    public static Vector3 Forward(Quaternion rotation) => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>Points +z along <paramref name="forward"/>; the identity when the two vectors span no plane.</summary>
    public static Quaternion LookSafe(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.NormalizedOrZero();
        Vector3 x = Vector3.Cross(up.NormalizedOrZero(), z).NormalizedOrZero();
        if (x == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        Vector3 y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
