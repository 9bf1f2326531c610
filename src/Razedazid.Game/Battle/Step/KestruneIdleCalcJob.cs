/*
 * Rebuilds the effect-driven part of each living unit's stats, then fills the health of new units
 * and halts incapacitated ones. Units without abilities are passed over.
 */
namespace Razedazid.Game.Battle;

/// <summary>Applies each unit's per-step effects anew, and its spawn effects once.</summary>
internal sealed class KestruneIdleCalcJob(CombatContext context)
{
    private const ETriggerType PerStep = ETriggerType.Always | ETriggerType.Switch | ETriggerType.Special;

    public void Run()
    {
        foreach (Entity entity in context.LiveUnits.Entities)
        {
            if (context.Brains[entity].State != UnitBrainState.Dying && !context.Env.Abilities[entity].IsEmpty)
            {
                ApplyEffects(entity);
            }
        }
    }

    private void ApplyEffects(Entity entity)
    {
        ref readonly UnitFollow follow = ref context.Follows[entity];
        var units = new EcsUnitReferenceEnv
        {
            self = entity,
            selfUnit = context.Units[entity],
            selfT = context.Transforms[entity],
            target = follow.Target,
            targetUnit = follow.TargetU,
            targetT = follow.TargetT,
        };
        ref UnitStat stat = ref context.Env.Stats[entity];
        // Has to come before the per-step effects, which would otherwise pile up from step to
        // step.
        stat.ResetDynamic();
        context.Evaluator.CalcEcs(context.World.BeginSimulation, PerStep, units);

        // Health is filled after both the per-step and the spawn effects, so that it matches the
        // maximum they lead to; the flag keeps later steps from healing the unit again.
        if (!stat.SpawnProcessed)
        {
            context.Evaluator.CalcEcs(context.World.BeginSimulation, ETriggerType.Spawn, units);
            stat.Health = stat.MaxHealth;
            stat.SpawnProcessed = true;
        }

        if (stat.Incapacitated > 0)
        {
            context.Animators[entity].Stop();
            // With its own position as destination, an idle unit counts as arrived and does not
            // walk off in KestruneIdleJob.
            context.Bodies[entity].Destination = units.selfT.Position;
            context.Bodies[entity].Stop();
        }
    }
}
