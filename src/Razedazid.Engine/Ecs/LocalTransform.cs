/*
 * Combines position, rotation and one uniform scale into a mutable value type.
 */
namespace Razedazid.Engine.Ecs;

/// <summary>Where an entity stands.</summary>
public struct LocalTransform(Vector3 position, Quaternion rotation, float scale = 1f)
{
    public Vector3 Position = position;
    /// <summary>
    /// A default value skips the constructor, so its scale is 0, not 1.
    /// </summary>
    public float Scale = scale;
    public Quaternion Rotation = rotation;

    public static LocalTransform Identity => At(Vector3.Zero);

    public readonly Vector3 Forward => Rotations.Forward(Rotation);

    public static LocalTransform At(Vector3 position) => new(position, Quaternion.Identity);
}
