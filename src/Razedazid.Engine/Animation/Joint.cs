namespace Razedazid.Engine.Animation;

/// <summary>How one part of a <see cref="Rig"/> leaves its drawn place. The default is at rest.</summary>
/// <param name="Turn">Degrees clockwise about the part's pivot.</param>
/// <param name="X">To the right, in the drawing's units.</param>
/// <param name="Y">Downwards, in the drawing's units.</param>
/// <param name="Widen">Added to a horizontal scale of 1.</param>
/// <param name="Stretch">Added to a vertical scale of 1.</param>
public readonly record struct Joint(float Turn = 0, float X = 0, float Y = 0, float Widen = 0, float Stretch = 0)
{
    public static Joint operator +(Joint a, Joint b) =>
        new(a.Turn + b.Turn, a.X + b.X, a.Y + b.Y, a.Widen + b.Widen, a.Stretch + b.Stretch);

    public static Joint operator *(Joint joint, float weight) =>
        new(joint.Turn * weight, joint.X * weight, joint.Y * weight, joint.Widen * weight, joint.Stretch * weight);

    internal Matrix3x2 About(Vector2 pivot) =>
        Matrix3x2.CreateScale(1 + Widen, 1 + Stretch, pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Turn), pivot)
        * Matrix3x2.CreateTranslation(X, Y);
}

/// <summary>Joints by part id. A part that is not named is at rest, and a name that a rig lacks is ignored.</summary>
public sealed class RigPose
{
    /// <summary>Names the whole figure, whose pivot is the drawing's origin.</summary>
    public const string Whole = "";

    private readonly Dictionary<string, Joint> _joints = [];

    public Joint this[string part]
    {
        get => _joints.GetValueOrDefault(part);
        set => _joints[part] = value;
    }

    /// <summary>Adds another pose on top of this one and returns this one.</summary>
    public RigPose Add(RigPose other, float weight = 1)
    {
        foreach (var (part, joint) in other._joints)
        {
            this[part] += joint * weight;
        }

        return this;
    }
}
