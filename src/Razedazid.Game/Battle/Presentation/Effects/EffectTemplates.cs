/*
 * Turns tables of emitters into effects that can be created by address. Register goes through the
 * tables for projectiles, attacks, abilities and buffs and registers a template for each id, which
 * wraps an EffectView in a Vfx. A few looks stand outside the tables: Crumble, WalkingDust and
 * RisingConfetti return a bare view that runs unscaled. Pictures lists what all of these looks
 * draw.
 */
namespace Razedazid.Game.Battle;

/// <summary>Every effect's look, as emitters. The pictures are in <c>content/art/effects</c>.</summary>
public static partial class EffectTemplates
{
    /// <summary>
    /// The first part of picture names such as fire-hit. As constants, both are ready whichever
    /// static table is initialized first.
    /// </summary>
    private const string Fire = "fire";
    private const string Ice = "ice";

    private static readonly Dictionary<EProjectileId, Emitter[]> Trails = new()
    {
        [EProjectileId.Arrow] = [Trail("fire-spark", 0.45f)],
        [EProjectileId.BigArrow] = [Trail("smoke", 0.6f), Trail("fire-spark", 0.7f)],
        [EProjectileId.IceArrow] = [Trail("ice-spark", 0.45f)],
        [EProjectileId.BigIceArrow] = [Trail("snowflake", 0.5f), Trail("ice-spark", 0.7f)],
    };

    private static readonly Emitter[] DarkElement =
    [
        new("dust", 0.45f, 0.5f, 1) { Count = 4, Start = new(0, 0.4f), Burst = new(0.9f, 0.3f) },
        new("wisp", 0.95f, 0.7f, 1.3f) { Start = new(0, 1), Travel = new(0, 2.6f) },
    ];

    /// <summary>
    /// Nothing here loops, so the collapse plays through once. Smoke and flash start about 3 up,
    /// and the dust spreads near the ground.
    /// </summary>
    private static readonly Emitter[] Collapse =
    [
        new("smoke", 1.1f, 1.2f, 2.6f) { Count = 6, Start = new(0, 3), Scatter = new(1.2f, 2), Burst = new(1.4f, 0.8f) },
        new("dust", 0.9f, 1, 2.2f) { Count = 8, Start = new(0, 0.6f), Burst = new(3, 0.6f) },
        new("fire-hit", 0.3f, 2, 4) { Start = new(0, 3.4f) },
    ];

    /// <summary>
    /// Starts behind the walker and drifts further back, looping for as long as the object is
    /// there.
    /// </summary>
    private static readonly Emitter[] Footfalls =
    [
        new("dust", 0.8f, 0.3f, 0.9f)
        {
            Count = 4,
            Loops = true,
            Start = new(-1.2f, 0),
            Scatter = new(0.4f, 0.1f),
            Travel = new(-1.6f, 0.4f),
        },
    ];

    /// <summary>
    /// Each emitter is steady or loops, so the light lasts until its object is removed.
    /// </summary>
    private static readonly Emitter[] Ascension =
    [
        new("aura-key", 2, 2.6f, 2.9f) { Anchor = EffectAnchor.Ground, Steady = true, Turn = (0, 90) },
        new("fire-spark", 1.3f, 0.9f, 0.3f) { Count = 10, Loops = true, Scatter = new(1.1f, 0.2f), Travel = new(0, 7) },
        new("star", 1.7f, 0.5f, 0.25f)
        {
            Count = 5,
            Loops = true,
            Scatter = new(1.2f, 0.2f),
            Travel = new(0, 6),
            Turn = (0, 240),
        },
    ];

    /// <summary>
    /// A look that is not in one of the four tables must be added to the list by hand, or its
    /// pictures are missing here. Distinct matters because many looks share a picture.
    /// </summary>
    public static IEnumerable<Picture> Pictures =>
        Trails.Values.Concat(Attacks.Values).Concat(Abilities.Values).Concat(Buffs.Values)
            .Concat([DarkElement, Collapse, Footfalls, Ascension])
            .SelectMany(emitters => emitters).Select(emitter => emitter.Picture).Distinct();

    public static void Register(GameConfig config)
    {
        Register(config.VfxCommonPrefabs, new() { [ECommonVfxId.DarkElementArise] = DarkElement });
        Register(config.VfxProjectilePrefabs, Trails);
        Register(config.VfxActionEventPrefabs, Attacks);
        Register(config.VfxAbilityPrefabs, Abilities);
        // Buffs alone are lasting: their Vfx is persistent and follows the entity. The other
        // tables keep the default.
        Register(config.VfxBuffPrefabs, Buffs, lasting: true);
    }

    public static SceneObject Crumble() => View(Collapse, unscaled: true);

    public static SceneObject WalkingDust() => View(Footfalls, unscaled: true);

    /// <summary>The column of light under a lobby unit when the stage advances.</summary>
    [Address("Vfx/RisingConfetti")]
    private static SceneObject RisingConfetti() => View(Ascension, unscaled: true);

    private static void Register<TId>(TemplateTable<TId> table, Dictionary<TId, Emitter[]> looks, bool lasting = false)
        where TId : struct, Enum
    {
        foreach (var (id, emitters) in looks)
        {
            var name = id.ToString();
            // The object is built anew at each call of the template, but the emitter array is
            // shared by all of them, so it must not be changed at run time.
            Addresses.RegisterTemplate(
                table.AddressOf(id),
                () => new SceneObject(name).With(new Vfx { Persistent = lasting, FollowEntity = lasting }).With(View(emitters)));
        }
    }

    private static SceneObject View(Emitter[] emitters, bool unscaled = false) =>
        new SceneObject("Particles").With(new EffectView { Emitters = emitters, Unscaled = unscaled });

    /// <summary>
    /// Drifts backwards along X while it shrinks to a third, for instance from 0.45 to 0.15, which
    /// gives a tapering tail.
    /// </summary>
    private static Emitter Trail(string picture, float size) =>
        new(picture, 0.2f, size, size / 3) { Count = 2, Loops = true, Scatter = new(0.15f), Travel = new(-1.4f, 0) };
}
