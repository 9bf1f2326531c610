/*
 * Computes how far each part of a figure is turned, shifted and stretched at a moment of a clip.
 * Pose picks a routine by clip and by whether the unit flies; nothing is kept between calls, so
 * the same arguments give the same pose. Walking, hovering and idling are sums of sine waves that
 * meet at both ends, while attack and death blend towards fixed poses with eased weights.
 */
using static Razedazid.Game.Battle.Parts;

namespace Razedazid.Game.Battle;

/// <summary>
/// Turns a moment of a clip into a pose. Every unit moves by the same rules; its parts and pivots give it
/// character.
/// </summary>
internal sealed class UnitPoser(AttackStyle attack, bool flies)
{
    /// <summary>The moment of the attack clip at which the blow lands.</summary>
    public const float StrikeTime = 0.5f;

    private const float WoundUpTime = 0.34f;
    private const float FollowThroughTime = 0.62f;

    private static readonly RigPose Fallen = new()
    {
        [Whole] = new(Turn: -58, X: 14, Y: -18, Stretch: -0.15f),
        [Head] = new(Turn: -14),
        [Crest] = new(Turn: -20, Stretch: -0.3f),
        [Plume] = new(Stretch: -0.6f),
        [Weapon] = new(Turn: 45),
        [Shield] = new(Turn: -40),
        [NearLeg] = new(Turn: -25),
        [FarLeg] = new(Turn: -50),
        [NearWing] = new(Turn: -40),
        [FarWing] = new(Turn: 30),
    };

    /// <param name="clip">One of <see cref="UnitClip"/>.</param>
    /// <param name="time">From 0 to 1.</param>
    public RigPose Pose(int clip, float time) => clip switch
    {
        UnitClip.Walk => flies ? Hover(time, beats: 2).Add(new() { [Torso] = new(Turn: 9) }) : Walk(time),
        UnitClip.Attack => Attack(time),
        UnitClip.Death => Death(time),
        _ => flies ? Hover(time, beats: 2) : Breathe(time),
    };

    /// <summary>
    /// Lag counts in cycles of the wave, so -0.25 turns the sine into a cosine. Cycles must stay
    /// whole, or a looping clip would jump where time 1 meets time 0.
    /// </summary>
    private static float Wave(float time, int cycles = 1, float lag = 0) => MathF.Sin(MathF.Tau * ((time * cycles) - lag));

    /// <summary>
    /// Eases from 0 to 1 with no speed at either end, and holds outside the range. From must be
    /// less than to, but may lie below 0.
    /// </summary>
    private static float Ramp(float time, float from, float to)
    {
        var t = Math.Clamp((time - from) / (to - from), 0, 1);
        return t * t * (3 - (2 * t));
    }

    /// <summary>Whatever burns, flutters or dangles.</summary>
    private static RigPose Flutter(float time) => new()
    {
        [Crest] = new(Turn: 3 * Wave(time, lag: 0.2f), Stretch: 0.05f * Wave(time, 2)),
        [Plume] = new(Turn: 3 * Wave(time, 2, 0.3f), Stretch: 0.08f * Wave(time, 3)),
        [Tail] = new(Turn: 7 * Wave(time, lag: 0.3f)),
    };

    private static RigPose Breathe(float time) => Flutter(time).Add(new()
    {
        [Torso] = new(Widen: -0.02f * Wave(time), Stretch: 0.035f * Wave(time)),
        [Head] = new(Turn: 2 * Wave(time, lag: 0.15f)),
        [Weapon] = new(Turn: 3 * Wave(time, lag: 0.2f)),
        [Shield] = new(Turn: 4 * Wave(time, lag: 0.25f)),
    });

    private static RigPose Hover(float time, int beats)
    {
        var beat = Wave(time, beats);
        return Flutter(time).Add(new()
        {
            [Torso] = new(Y: 3 * Wave(time, beats, 0.15f)),
            [NearWing] = new(Turn: (22 * beat) - 10, Stretch: (0.12f * beat) - 0.1f),
            [FarWing] = new(Turn: -16 * beat, Stretch: (0.14f * beat) - 0.1f),
            [Weapon] = new(Turn: 8 * Wave(time, lag: 0.2f)),
        });
    }

    private static RigPose Walk(float time)
    {
        // Lift runs a quarter cycle ahead of stride, so the near leg is raised while its X grows
        // from -5 to 5 and down while it slides back. The far leg does the opposite.
        var (stride, lift) = (Wave(time), Wave(time, lag: -0.25f));
        var bounce = MathF.Abs(lift);
        return Flutter(time).Add(new()
        {
            [Whole] = new(Y: -3 * bounce),
            [Torso] = new(Turn: 5 + (2.5f * stride), Y: 1 - (2 * bounce), Stretch: 0.06f * (bounce - 0.5f)),
            [Head] = new(Turn: 3 * Wave(time, 2, 0.2f)),
            [NearLeg] = new(Turn: -16 * stride, X: 5 * stride, Y: -5 * MathF.Max(0, lift)),
            [FarLeg] = new(Turn: 16 * stride, X: -5 * stride, Y: -5 * MathF.Max(0, -lift)),
            [Weapon] = new(Turn: (6 * stride) - 5),
            [Shield] = new(Turn: -8 * stride),
        });
    }

    private RigPose Attack(float time)
    {
        // The wind-up fades exactly as the strike grows: at 0.42 both weigh 0.5, at 0.5 only the
        // strike is left. It holds until 0.62 and is gone at 1.
        var release = Ramp(time, WoundUpTime, StrikeTime);
        return (flies ? Hover(time, beats: 2) : Flutter(time))
            .Add(attack.WindUp, Ramp(time, 0, WoundUpTime) * (1 - release))
            .Add(attack.Strike, release * (1 - Ramp(time, FollowThroughTime, 1)));
    }

    /// <summary>
    /// The hop peaks at 0.3 and is over at 0.6, just as the fall completes. Starting the ramp at
    /// -0.1 makes the first frame already about 5% fallen.
    /// </summary>
    private static RigPose Death(float time) => new RigPose
    {
        [Whole] = new(Y: -14 * MathF.Sin(MathF.PI * MathF.Min(1, time / 0.6f))),
        [Eyes] = new(Stretch: -0.8f),
    }.Add(Fallen, Ramp(time, -0.1f, 0.6f));
}
