/*
 * Turns one action event into a new entity recorded on a command buffer. TriggerAction reads the
 * event's spec and the source's stats at the time of the call, and Place derives the area's
 * position and facing from the two transforms in the unit environment. The entity then carries its
 * own copy of the hit data, together with the components for its visual effects.
 */
namespace Razedazid.Game.Rules;

/// <summary>Creates damage areas, through which all damage is dealt.</summary>
public static class ActionEvents
{
    /// <summary>As a forced damage: deal the source's own power times its attack rate.</summary>
    public const float SourceDamage = -1;

    /// <summary>
    /// Records a damage area of <c>unitEnv.self</c> against <c>unitEnv.target</c>. It exists from the playback on.
    /// </summary>
    /// <param name="delay">Delays the area's visual effects, not its hits.</param>
    public static void TriggerAction(
        EActionEventId actionEventId,
        EntityCommandBuffer commands,
        EcsGlobalReferenceEnv globalEnv,
        in EcsUnitReferenceEnv unitEnv,
        EBuffId sourceBuffId,
        EAbilityId sourceAbilityId,
        ETriggerType sourceTriggerType,
        float forceDamage,
        float delay)
    {
        // A source without stats has no power to read, so no area is recorded for it.
        if (!globalEnv.Stats.Has(unitEnv.self))
        {
            return;
        }

        ref readonly var source = ref globalEnv.Stats[unitEnv.self];
        ref readonly var spec = ref globalEnv.ActionEventSpecs[(int)actionEventId];
        var area = commands.Create();
        commands.Add(area, Place(spec, unitEnv));
        // Damage is settled here, not at the hit: power 10 at attack rate 1.5 stores 15, and later
        // stat changes do not alter it. A forced damage of 0 stays 0, since only SourceDamage
        // selects the stats.
        commands.Add(area, new ActionEventBox
        {
            Id = actionEventId,
            CreationTime = globalEnv.GlobalStat.ElapsedCombatTime,
            LifeTime = spec.LifeTimeSec,
            MaxHitCount = spec.MaxHitCount,
            UnitEnv = unitEnv,
            Damage = forceDamage == SourceDamage ? source.Power * source.AttackRate : forceDamage,
            SourceBuffId = sourceBuffId,
            SourceAbilityId = sourceAbilityId,
            SourceTriggerType = sourceTriggerType,
        });
        commands.Add(area, new VfxMuzzle { source = unitEnv.self, delay = delay });
        commands.Add(area, new VfxBegin { delay = delay });
        commands.Add(area, new VfxLoop { delay = delay });
        commands.Add(area, new VfxEnd { delay = delay });
        // The end effect is present from the start but switched off, and must be added before it
        // can be disabled.
        commands.SetEnabled<VfxEnd>(area, false);
    }

    private static LocalTransform Place(in ActionEventSpec spec, in EcsUnitReferenceEnv unitEnv)
    {
        // Height is ignored, so a target above or below does not tilt the area. When both stand on
        // the same spot the direction is zero, and the unit's own forward replaces it.
        var facing = OnGround(unitEnv.targetT.Position - unitEnv.selfT.Position);
        if (facing == Vector3.Zero)
        {
            facing = OnGround(Rotations.Forward(unitEnv.selfT.Rotation));
        }

        var position = spec.EventOn == EActionPoint.Self ? unitEnv.selfT.Position : unitEnv.targetT.Position;
        if (spec.TargetSelectionOption.Type == EAreaType.Rectangle)
        {
            // A rectangle is moved from its anchor point by an offset that depends on the facing,
            // so the facing must be known first.
            position += spec.TargetSelectionOption.RectCenter(facing);
        }

        return new LocalTransform { Position = position, Scale = 1, Rotation = Rotations.LookSafe(facing, Vector3.UnitY) };
    }

    private static Vector3 OnGround(Vector3 direction) => (direction with { Y = 0 }).NormalizedOrZero();
}
