/*
 * Moves idle units towards their destination and turns units that are neither dying nor attacking
 * to the nearest opponent. The context's snapshot must be filled before Run, since the search
 * returns an index into its entries. The UnitFollow written here supplies the target that
 * KestruneIdleCalcJob hands to the effects.
 */
namespace Razedazid.Game.Battle;

/// <summary>Lets idle units stand or walk, and points every unit that is not attacking at its nearest enemy.</summary>
internal sealed class KestruneIdleJob(CombatContext context)
{
    private const float ArrivalDistance = 0.2f;

    public void Run()
    {
        foreach (Entity entity in context.LiveUnits.Entities)
        {
            ref UnitBrain brain = ref context.Brains[entity];
            if (brain.State == UnitBrainState.Idle)
            {
                StandOrWalk(entity);
            }

            if (brain.State is not (UnitBrainState.Dying or UnitBrainState.Attack))
            {
                FollowNearestEnemy(entity, ref brain);
            }
        }
    }

    private void StandOrWalk(Entity entity)
    {
        ref AgentBody body = ref context.Bodies[entity];
        // Measured on the ground plane, so a difference in height does not keep a unit walking.
        if (Vector2.Distance(body.Destination.XZ(), context.Transforms[entity].Position.XZ()) > ArrivalDistance)
        {
            body.IsStopped = false;
            context.Animators[entity].Run(UnitClip.Walk, context.Env.Stats[entity].HalfMovementSpeed);
        }
        else
        {
            context.Animators[entity].Run(UnitClip.Idle);
            body.Stop();
        }
    }

    private void FollowNearestEnemy(Entity entity, ref UnitBrain brain)
    {
        EntityBuffer<Ability> abilities = context.Env.Abilities[entity];
        if (abilities.IsEmpty)
        {
            return;
        }

        // The first ability alone decides which placements the unit looks for.
        EUnitPlacement place = context.SpecOf(abilities[0].id).Action.TargetPlace;
        int nearest = context.Snapshot.OpponentsOf(context.Units[entity].Team, place)
            .Nearest(context.Transforms[entity].Position);
        // With nobody to follow, the body is released to move towards its destination, and the
        // state and the previous follow data stay as they are.
        if (nearest < 0)
        {
            context.Bodies[entity].IsStopped = false;
            return;
        }

        // Unit and transform are those of the snapshot, not read anew from the enemy.
        ref readonly Target enemy = ref context.Snapshot.Entries[nearest];
        context.Follows[entity] = new UnitFollow { Target = enemy.Entity, TargetU = enemy.Unit, TargetT = enemy.Transform };
        brain.State = UnitBrainState.Follow;
    }
}
