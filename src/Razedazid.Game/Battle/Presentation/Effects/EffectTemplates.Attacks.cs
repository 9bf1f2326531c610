/*
 * Describes how each attack event looks, as a list of emitters that are shown together. The table
 * is put together from small helpers, each giving one kind of emitter scaled by a size, a reach or
 * a count, and an entry adjusts single values using a with expression. Register reads the table
 * and makes a template for each entry.
 */
using static Razedazid.Game.Rules.EActionEventId;

namespace Razedazid.Game.Battle;

public static partial class EffectTemplates
{
    /// <summary>
    /// An event without an entry gets no template from here. Writing an id twice raises no error:
    /// the later entry replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<EActionEventId, Emitter[]> Attacks = new()
    {
        [AttackSingleCloseRange] = [Hit(Fire)],
        [ActionBasic_Fire_1] = [Slash(Fire, 1.6f), Sparks(Fire)],
        [ActionBasic_Fire_2] = [Hit(Fire)],
        [ActionBasic_Fire_3] = [Shockwave(Fire, 0.8f), Blast(1.3f)],
        [ActionBasic_Fire_4] = [Slash(Fire, 1.1f) with { Turn = (80, -70) }, Hit(Fire)],
        [ActionBasic_Fire_5] = [Hit(Fire), Sparks(Fire)],
        [ActionBasic_Fire_6] = [Slash(Fire, 3) with { Start = new(0.1f, 0) }, Flames(3, 1)],
        [ActionBasic_Fire_7] = [Shockwave(Fire, 1.2f), Blast(1.9f), Flames(3, 1.2f)],
        [ActionBasic_Fire_8] = [Shockwave(Fire, 1.3f), Dust(1.4f), Hit(Fire, 2.2f), Sparks(Fire)],
        [ActionBasic_Fire_9] = [Breath(), Shockwave(Fire, 1.8f)],
        [HeatExplosion_Death] = Explosion(2.2f),
        [FlameDamage] = [new("flame", 0.4f, 0.9f, 0.5f) { Scatter = new(0.3f), Travel = new(0, 0.8f) }],
        [Fire_DeathBoom] = Explosion(1.8f),
        [ActionBasic_Ice_1] = [Slash(Ice, 1.6f), Sparks(Ice)],
        [ActionBasic_Ice_2] = [Hit(Ice)],
        [ActionBasic_Ice_3] = [Hit(Ice, 1.5f), Shards(3, 0.9f)],
        [ActionBasic_Ice_4] = [new("snowflake", 0.35f, 0.5f, 1.1f) { Scatter = new(0.25f), Turn = (0, 60) }],
        [ActionBasic_Ice_5] = [Slash(Ice, 1.7f) with { Count = 2, Stagger = 0.12f, Scatter = new(0.35f) }],
        [ActionBasic_Ice_6] = [Pierce(), Hit(Ice, 1.6f) with { Start = new(0.8f, -0.5f) }],
        [ActionBasic_Ice_7] = [Shockwave(Ice, 1.1f), Hit(Ice, 1.9f), Shards(5, 1.3f)],
        [ActionBasic_Ice_8] = [Shockwave(Ice, 2.2f), Dust(2.2f), Spikes(2)],
        [ActionBasic_Ice_9] = [Shockwave(Ice, 1.5f), Hit(Ice, 2.4f), Spikes(1.3f), Sparks(Ice)],
        [ReflectionDamage] = [Shards(3, 0.7f)],
        [BurningExplosionEvent] = Explosion(1.4f),
    };

    /// <summary>
    /// Grows from half its size to the full one, 0.6 to 1.2 by default. The element is the first
    /// part of the picture's name, so a new element needs its own hit, slash, spark and wave
    /// pictures for the helpers it is used with.
    /// </summary>
    private static Emitter Hit(string element, float size = 1.2f) =>
        new($"{element}-hit", 0.22f, size / 2, size) { Scatter = new(0.25f, 0.35f), Turn = (0, 25) };

    private static Emitter Slash(string element, float size) =>
        new($"{element}-slash", 0.24f, size * 0.8f, size) { Start = new(-0.4f, 0), Turn = (45, -75) };

    /// <summary>
    /// Shrinks from 0.6 to 0.2, so the sparks seem to burn out.
    /// </summary>
    private static Emitter Sparks(string element) =>
        new($"{element}-spark", 0.35f, 0.6f, 0.2f) { Count = 3, Burst = new(1), Travel = new(0.4f, 0.4f), Fall = 0.5f };

    /// <summary>
    /// Size is a width, so the wave ends slightly beyond the radius it is given: radius 1 ends at
    /// 2.2, not 2.
    /// </summary>
    private static Emitter Shockwave(string element, float radius) =>
        new($"{element}-wave", 0.4f, radius * 0.6f, radius * 2.2f) { Anchor = EffectAnchor.Ground };

    private static Emitter Blast(float size) => new("blast", 0.35f, size * 0.4f, size) { Turn = (0, 30), Travel = new(0, 0.2f) };

    /// <summary>
    /// The upward share of the burst is 0.4 of the reach, which keeps the cloud flat: a reach of
    /// 1.4 gives 0.56.
    /// </summary>
    private static Emitter Dust(float reach) =>
        new("dust", 0.45f, 0.4f, 0.9f)
        {
            Count = 5,
            Anchor = EffectAnchor.Feet,
            Start = new(0, 0.2f),
            Burst = new(reach, reach * 0.4f),
        };

    /// <summary>
    /// Reach widens the area without adding flames, so a wide area may need a higher count too.
    /// </summary>
    private static Emitter Flames(int count, float reach) => new("flame", 0.45f, 1, 0.5f)
    {
        Count = count,
        Anchor = EffectAnchor.Feet,
        Start = new(0, 0.4f),
        Scatter = new(reach, reach * 0.4f),
        Travel = new(0, 0.6f),
        Stagger = 0.15f,
    };

    private static Emitter Shards(int count, float reach) =>
        new("shard", 0.4f, 0.65f, 0.4f)
        {
            Count = count,
            Burst = new(reach),
            Travel = new(0, 0.7f),
            Fall = 1.1f,
            Turn = (30, 260),
        };

    /// <summary>
    /// Uses the same picture as Shards, but grows it from 0.4 to 1.3 at the feet, where Shards
    /// throws shrinking pieces outwards.
    /// </summary>
    private static Emitter Spikes(float reach) => new("shard", 0.45f, 0.4f, 1.3f)
    {
        Count = 5,
        Anchor = EffectAnchor.Feet,
        Scatter = new(reach, reach * 0.35f),
        Travel = new(0, 0.6f),
        Stagger = 0.12f,
    };

    /// <summary>
    /// Runs level at a height of -0.5. ActionBasic_Ice_6 puts its hit at that same height, so a
    /// change here must be made there too.
    /// </summary>
    private static Emitter Pierce() =>
        new("shard", 0.25f, 1.6f, 2.4f) { Start = new(-0.6f, -0.5f), Travel = new(2, 0), Turn = (-90, 0) };

    // The area's middle lies ahead of the dragon; the fire runs from its mouth down to the far end.
    private static Emitter Breath() => new("blast", 0.38f, 0.5f, 1.9f)
    {
        Count = 7,
        Start = new(-0.3f, 0.4f),
        Travel = new(2.4f, -3.4f),
        Burst = new(0.7f, 0.3f),
        Stagger = 0.25f,
        Turn = (0, 90),
    };

    /// <summary>
    /// A whole look rather than one emitter, so entries use it without brackets. Radius sets the
    /// spread but not the size of smoke and sparks: at 2.2 the wave ends at 4.84 and the blast at
    /// 3.74, while each puff of smoke still ends at 1.4.
    /// </summary>
    private static Emitter[] Explosion(float radius) =>
    [
        Shockwave(Fire, radius),
        new("smoke", 0.7f, 0.6f, 1.4f) { Count = 5, Burst = new(radius * 0.8f, radius * 0.5f), Travel = new(0, 0.6f) },
        Blast(radius * 1.7f),
        Sparks(Fire) with { Count = 6, Burst = new(radius * 1.2f) },
    ];
}
