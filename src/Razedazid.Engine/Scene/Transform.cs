namespace Razedazid.Engine.Scene;

/// <summary>Where a scene object is. Left-handed: x right, y up, z away. Angles are degrees, applied in the order z, x, y.</summary>
public class Transform : ISceneItem
{
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3? _localEulerAngles = Vector3.Zero;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }

    public bool IsGone => SceneObject.IsGone;

    public Transform? Parent => SceneObject.Parent?.Transform;

    public virtual Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => (_localRotation, _localEulerAngles) = (value, null);
    }

    /// <summary>Reads back as it was set, so a turn can be tweened through more than half a circle.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles ??= ToEulerAngles(_localRotation);
        set => (_localRotation, _localEulerAngles) = (FromEulerAngles(value), value);
    }

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * _localRotation : _localRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    public Vector3 EulerAngles
    {
        get => ToEulerAngles(Rotation);
        set => Rotation = FromEulerAngles(value);
    }

    /// <summary>The product of the scales from here up; exact as long as no scaled ancestor is also turned.</summary>
    public Vector3 WorldScale => Parent is { } parent ? parent.WorldScale * LocalScale : LocalScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToParent
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale);
            if (!_localRotation.IsIdentity)
            {
                matrix *= Matrix4x4.CreateFromQuaternion(_localRotation);
            }

            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix4x4 LocalToWorld => Parent is { } parent ? LocalToParent * parent.LocalToWorld : LocalToParent;

    internal (Vector3 Position, Quaternion Rotation, Vector3 Scale) WorldPose
    {
        get => (Position, Rotation, WorldScale);
        set => (Position, Rotation, LocalScale) = (value.Position, value.Rotation, Divide(value.Scale, Parent?.WorldScale));
    }

    public static Quaternion FromEulerAngles(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 ToEulerAngles(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        var looksStraightUpOrDown = MathF.Abs(m.M32) > 0.999999f;
        return Vector3.RadiansToDegrees(looksStraightUpOrDown
            ? new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0)
            : new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)));
    }

    public Vector3 ToWorld(Vector3 localPoint)
    {
        var inParent = Vector3.Transform(localPoint * LocalScale, _localRotation) + LocalPosition;
        return Parent?.ToWorld(inParent) ?? inParent;
    }

    /// <summary>An axis that is scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Divide(Vector3.Transform(inParent - LocalPosition, Quaternion.Conjugate(_localRotation)), LocalScale);
    }

    /// <summary>Turns about this object's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(_localRotation * FromEulerAngles(degrees));

    /// <summary>Points <see cref="Forward"/> at a world position, without roll.</summary>
    public void LookAt(Vector3 target)
    {
        var to = target - Position;
        if (to != Vector3.Zero)
        {
            var pitch = -MathF.Atan2(to.Y, float.Hypot(to.X, to.Z));
            Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(to.X, to.Z), pitch, 0);
        }
    }

    internal virtual void CopyFrom(Transform source)
    {
        LocalPosition = source.LocalPosition;
        LocalScale = source.LocalScale;
        (_localRotation, _localEulerAngles) = (source._localRotation, source._localEulerAngles);
    }

    private static Vector3 Divide(Vector3 value, Vector3? divisor) => divisor is { } by
        ? new Vector3(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z)
        : value;
}
