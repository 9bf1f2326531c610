/*
 * Holds the looks of abilities and of buffs. An ability's look plays once when it fires, so no
 * emitter in that table loops or is steady. A buff's look is registered as lasting and follows its
 * unit, so each emitter there does one or the other. The helpers at the end give the shared
 * shapes: Rise and Bubble for single moments, Shell, Aura and Shed for lasting ones.
 */
namespace Razedazid.Game.Battle;

public static partial class EffectTemplates
{
    // Abilities that every unit has, or that fire with each attack, show nothing: a crowd would drown in them.
    private static readonly Dictionary<EAbilityId, Emitter[]> Abilities = new()
    {
        [EAbilityId.Dash] = [Dust(0.7f) with { Count = 3, Travel = new(-1, 0.2f) }],
        [EAbilityId.PluggingFire] = [Rise("flame")],
        [EAbilityId.Adversity] = [Rise("power-up")],
        [EAbilityId.Momentum] = [Rise("fire-spark")],
        [EAbilityId.Anger] = [Rise("power-up"), Shockwave(Fire, 0.9f)],
        [EAbilityId.DeathDance] = [Slash(Fire, 2) with { Start = default, Seconds = 0.4f, Turn = (0, -360) }],
        [EAbilityId.RedSpirit] = [Rise("heart")],
        [EAbilityId.IceDefense] = [Bubble()],
        [EAbilityId.MagicIce] = [Rise("snowflake")],
        [EAbilityId.ShieldBoost] = [Bubble(), Rise("range-up")],
        [EAbilityId.IceCreation] = [Rise("shard")],
        [EAbilityId.ThronShield] = [Shards(5, 1.1f)],
        [EAbilityId.FastCooling] = [Rise("ice-spark")],
        [EAbilityId.DefensiveThrust] = [Bubble()],
        [EAbilityId.ShieldSupport] = [Shockwave(Ice, 1.4f)],
        [EAbilityId.ShieldPower] = [Rise("power-up")],
        [EAbilityId.UmbrellaShield] = [Bubble(), Shockwave(Ice, 1.8f)],
        [EAbilityId.ExtractShield] = [Bubble() with { StartSize = 1.5f, EndSize = 0.9f }],
    };

    /// <summary>
    /// A new emitter here needs Loops or Steady, or it would run out while the buff still holds.
    /// </summary>
    private static readonly Dictionary<EBuffId, Emitter[]> Buffs = new()
    {
        [EBuffId.Burn] = [Shed("flame", 0.85f, 1.1f)],
        [EBuffId.GeneralEnhancement] = [Aura("aura-elite")],
        [EBuffId.BossEnhancement] = [Aura("aura-boss")],
        [EBuffId.KeyEnhancement] = [Aura("aura-key")],
        [EBuffId.PowerUp] = [Shed("power-up", 0.4f, 0.9f) with { Count = 1 }],
        [EBuffId.Concentration] = [new("focus", 1.6f, 0.7f, 0.8f) { Anchor = EffectAnchor.Head, Steady = true, Turn = (0, 90) }],
        [EBuffId.Flame] = [Shed("flame", 1.3f, 1.4f)],
        [EBuffId.IceDefense] = [Shell("bubble")],
        [EBuffId.Cold] = [Shed("snowflake", 0.6f, -0.8f)],
        [EBuffId.Frozen] = [Shell("ice-block") with { EndSize = 1.15f }],
        [EBuffId.Invincible] = [Shell("halo")],
        [EBuffId.Incapacitated] = [Shed("star", 0.6f, 0) with { Count = 3, Anchor = EffectAnchor.Head, Turn = (0, 180) }],
        [EBuffId.PowerUpForMoment] = [Shed("fire-spark", 0.9f, 1)],
        [EBuffId.ActionRangeUpForMoment] = [Shed("range-up", 0.4f, 0.9f) with { Count = 1 }],
    };

    private static Emitter Rise(string picture) =>
        new(picture, 0.6f, 0.4f, 0.65f) { Anchor = EffectAnchor.Head, Scatter = new(0.4f, 0.1f), Travel = new(0, 0.9f) };

    /// <summary>
    /// FitsSubject marks the shapes that surround a unit. ExtractShield swaps the growth for 1.5 to
    /// 0.9, so its bubble closes in.
    /// </summary>
    private static Emitter Bubble() => new("bubble", 0.5f, 0.7f, 1.2f) { FitsSubject = true };

    /// <summary>
    /// Swells slightly, from 1.15 to 1.22. Frozen sets the end to 1.15 as well, so ice keeps its
    /// size.
    /// </summary>
    private static Emitter Shell(string picture) => new(picture, 1.4f, 1.15f, 1.22f) { Steady = true, FitsSubject = true };

    private static Emitter Aura(string picture) =>
        new(picture, 2, 1.1f, 1.2f) { Anchor = EffectAnchor.Ground, Steady = true, FitsSubject = true, Turn = (0, 90) };

    /// <summary>
    /// The sign of rise gives the direction: Cold falls with -0.8, and Incapacitated stays level
    /// with 0. Each picture shrinks to 0.7 of its size, as from 1.3 to 0.91.
    /// </summary>
    private static Emitter Shed(string picture, float size, float rise) =>
        new(picture, 0.9f, size, size * 0.7f) { Count = 2, Loops = true, Scatter = new(0.5f, 0.3f), Travel = new(0, rise) };
}
