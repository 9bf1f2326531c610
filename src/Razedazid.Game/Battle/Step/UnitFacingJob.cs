/*
 * Run serves combat and TurnWalkers the lobby; both hand a direction to Turn, which moves the
 * rotation part of the way towards it. In combat TryGetAim picks the point to face, and it must
 * run before UnitFollowJob and UnitAttackJob change the brains if this order of the step is to
 * hold.
 */
namespace Razedazid.Game.Battle;

/// <summary>Turns units towards what they follow or attack.</summary>
internal sealed class UnitFacingJob(CombatContext context)
{
    /// <summary>
    /// Multiplied by the step time, this is the share of the remaining turn made per step, not an
    /// angle: about 0.063 at 0.02 seconds. Turns therefore slow down as they near their end.
    /// </summary>
    private const float CombatTurnRate = MathF.PI;
    private const float LobbyTurnRate = 10f;

    /// <summary>Slower than this is a shuffle on the spot, not a walk to turn for.</summary>
    private const float MinWalkingSpeed = 0.5f;

    public void Run()
    {
        Quaternion tilt = Rotations.AboutX(context.Env.Settings.UnitForceRotXAngleCombat);
        float share = CombatTurnRate * context.World.Time.DeltaTime;
        foreach (Entity entity in context.LiveUnits.Entities)
        {
            ref readonly UnitBrain brain = ref context.Brains[entity];
            // A unit resting after an action keeps the direction it struck in.
            if (brain.AttackState != UnitAttackState.PostDelay
                && !context.Units[entity].isDummy
                && TryGetAim(entity, brain, out Vector3 aim))
            {
                ref LocalTransform transform = ref context.Transforms[entity];
                Turn(ref transform, aim - transform.Position, tilt, share);
            }
        }
    }

    /// <summary>In the lobby there is nobody to face, so a unit looks where it is going.</summary>
    public void TurnWalkers()
    {
        Quaternion tilt = Rotations.AboutX(context.Env.Settings.UnitForceRotXAngleLobby);
        foreach (Entity entity in context.LiveUnits.Entities)
        {
            Vector3 velocity = context.Bodies[entity].Velocity;
            if (velocity.Length() > MinWalkingSpeed)
            {
                Turn(ref context.Transforms[entity], velocity, tilt, LobbyTurnRate * context.World.Time.DeltaTime);
            }
        }
    }

    private static void Turn(ref LocalTransform transform, Vector3 direction, Quaternion tilt, float share)
    {
        // The yaw is applied first and the tilt after it about the world's X axis, so units lean
        // the same way whichever way they face.
        Quaternion wanted = tilt * Rotations.Yaw(direction);
        transform.Rotation = Quaternion.Normalize(Quaternion.Slerp(transform.Rotation, wanted, share));
    }

    private bool TryGetAim(Entity entity, in UnitBrain brain, out Vector3 aim)
    {
        // An attacker faces its first target, at the position recorded when that was found. One
        // with an empty list falls back on the entity it follows.
        if (brain.State == UnitBrainState.Attack && context.Targets[entity] is { IsEmpty: false } targets)
        {
            aim = targets[0].Transform.Position;
            return true;
        }

        Entity followed = context.Follows[entity].Target;
        bool exists = context.Transforms.Has(followed);
        aim = exists ? context.Transforms[followed].Position : default;
        return exists;
    }
}
