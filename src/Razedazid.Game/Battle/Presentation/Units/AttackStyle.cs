/*
 * Holds the wind-up and strike poses for each kind of attack, keyed by the style name that a
 * unit's drawing gives. Exists lets a caller test a name first, while Named returns the style or
 * throws. The poses are built once and handed out by reference, so a caller must treat them as
 * read-only: a joint changed in one would change for every unit with that style. The static import
 * supplies the bare joint names, such as Torso and Weapon, that key the poses.
 */
using static Razedazid.Game.Battle.Parts;

namespace Razedazid.Game.Battle;

/// <summary>The two key poses of an attack. A unit's drawing names its style in <c>data-attack</c>.</summary>
public sealed record AttackStyle(RigPose WindUp, RigPose Strike)
{
    /// <summary>
    /// Each entry gives the wind-up first and the strike second, and a pose lists only the joints
    /// it moves. The two usually oppose each other: in "swing" the torso goes from -13 to 17 and
    /// the weapon from -105 to 14, while Stretch flips from 0.06 to -0.06. "dive" turns the torso
    /// the other way, from 16 to -30. Names are case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, AttackStyle> ByName = new()
    {
        ["swing"] = new(
            new() { [Torso] = new(Turn: -13, X: -4, Stretch: 0.06f), [Weapon] = new(Turn: -105), [Shield] = new(Turn: -20) },
            new()
            {
                [Whole] = new(X: 12),
                [Torso] = new(Turn: 17, Stretch: -0.06f),
                [Weapon] = new(Turn: 14, X: 9),
                [FarLeg] = new(X: 6),
            }),
        ["thrust"] = new(
            new() { [Torso] = new(Turn: -9, X: -6), [Weapon] = new(Turn: 6, X: -12), [Shield] = new(Turn: -28) },
            new()
            {
                [Whole] = new(X: 14),
                [Torso] = new(Turn: 11),
                [Weapon] = new(Turn: -12, X: 15),
                [Shield] = new(Turn: 24, X: 6),
            }),
        ["bash"] = new(
            new() { [Torso] = new(Turn: -8, X: -7, Widen: -0.05f), [Weapon] = new(Turn: -12, X: -6), [Head] = new(X: -3) },
            new() { [Whole] = new(X: 14), [Torso] = new(Turn: 7, Widen: 0.06f), [Weapon] = new(Turn: -10, X: 11) }),
        ["slam"] = new(
            new() { [Torso] = new(Turn: -10, Stretch: 0.07f), [Weapon] = new(Turn: -215), [Shield] = new(Turn: -14) },
            new()
            {
                [Whole] = new(X: 9),
                [Torso] = new(Turn: 16, Stretch: -0.08f),
                [Weapon] = new(Turn: -88, X: 26),
                [Shield] = new(Turn: -12),
            }),
        ["stomp"] = new(
            new() { [Whole] = new(Turn: -17, Y: -11), [Head] = new(Turn: -16), [Weapon] = new(Y: -8) },
            new() { [Whole] = new(X: 5, Widen: 0.06f, Stretch: -0.09f), [Head] = new(Turn: 13) }),
        ["shoot"] = new(
            new() { [Torso] = new(Turn: -8), [Weapon] = new(Turn: -7, Widen: -0.06f), [Shield] = new(Turn: -7, X: -9) },
            new() { [Torso] = new(Turn: 5, X: -3), [Weapon] = new(Turn: -12, X: 6), [Shield] = new(Turn: -30, X: -12) }),
        ["cast"] = new(
            new() { [Torso] = new(Turn: -9, Stretch: 0.07f), [Weapon] = new(Turn: -24, Y: -8), [Head] = new(Turn: -8) },
            new()
            {
                [Torso] = new(Turn: 9, Stretch: -0.05f),
                [Weapon] = new(Turn: 20, X: 5, Y: -8),
                [Plume] = new(Stretch: 0.6f),
            }),
        ["bite"] = new(
            new() { [Torso] = new(Turn: -15, X: -7, Y: -4), [Head] = new(Turn: -14) },
            new() { [Torso] = new(Turn: 13, X: 12), [Head] = new(Turn: -4, X: 3), [Jaw] = new(Turn: 30, X: 2) }),
        ["dive"] = new(
            new() { [Torso] = new(Turn: 16, X: -10, Y: -14), [Weapon] = new(Turn: 35), [Shield] = new(Turn: 35) },
            new()
            {
                [Torso] = new(Turn: -30, X: 24, Y: 22),
                [Head] = new(Turn: 22),
                [Weapon] = new(Turn: -40),
                [Shield] = new(Turn: -50),
            }),
    };

    /// <summary>
    /// Null is replaced before the lookup because a dictionary throws on a null key.
    /// </summary>
    public static bool Exists(string? name) => ByName.ContainsKey(name ?? "");

    /// <summary>
    /// An unknown name fails here, with the name in the message, so callers need no null check.
    /// </summary>
    public static AttackStyle Named(string? name) =>
        ByName.GetValueOrDefault(name ?? "") ?? throw new InvalidDataException($"There is no attack style '{name}'.");
}
