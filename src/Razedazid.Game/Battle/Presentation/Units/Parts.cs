namespace Razedazid.Game.Battle;

/// <summary>The ids of the groups in <c>content/art/units</c> that the poser moves. A unit has only those it needs.</summary>
internal static class Parts
{
    public const string Whole = RigPose.Whole;
    public const string Torso = "body";
    public const string Head = "head";
    public const string Eyes = "eyes";
    public const string Jaw = "jaw";

    /// <summary>Flames, ears or a hat on the head.</summary>
    public const string Crest = "crest";

    /// <summary>Flames or quills on the back.</summary>
    public const string Plume = "plume";
    public const string Tail = "tail";

    /// <summary>The limb that strikes, with what it holds.</summary>
    public const string Weapon = "weapon";

    /// <summary>The other limb.</summary>
    public const string Shield = "shield";
    public const string NearLeg = "leg-near";
    public const string FarLeg = "leg-far";
    public const string NearWing = "wing-near";
    public const string FarWing = "wing-far";
}
