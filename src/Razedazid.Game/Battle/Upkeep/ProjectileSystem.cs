/*
 * Advances each projectile's clock by the frame time and places it on an arc from its start to its
 * target. The target's position is read anew each tick, so the arc follows a moving target.
 * DestroySystem reads the same elapsedTime to decide when the projectile is removed.
 */
namespace Razedazid.Game.Battle;

/// <summary>Flies projectiles along their arcs, every frame.</summary>
public sealed class ProjectileSystem : EntitySystem
{
    private const float AirLift = 0.7f;

    /// <summary>How far ahead on its arc a projectile points, as a fraction of the flight.</summary>
    private const float LookAhead = 0.01f;

    private EntityQuery projectiles = null!;

    protected override void OnCreated() => projectiles = Entities.Query().With<ProjectileComponent>().With<LocalTransform>();

    protected override void Tick() => ProjectileMovementJob();

    private void ProjectileMovementJob()
    {
        ComponentLookup<ProjectileComponent> shots = Entities.Components<ProjectileComponent>();
        ComponentLookup<LocalTransform> transforms = Entities.Components<LocalTransform>();
        foreach (Entity entity in projectiles.Entities)
        {
            // Taken by ref, so that the added time is stored in the component.
            ref ProjectileComponent shot = ref shots[entity];
            shot.elapsedTime += Time.DeltaTime;
            // A negative elapsedTime acts as a delay: from -0.2 the shot waits 0.2 seconds. The
            // clock also runs on when the target has lost its transform; the shot then hangs where
            // it is until its time is up.
            if (shot.elapsedTime >= 0 && transforms.Has(shot.targetEntity))
            {
                Fly(shot, transforms[shot.targetEntity].Position, ref transforms[entity]);
            }
        }
    }

    private static void Fly(in ProjectileComponent shot, Vector3 target, ref LocalTransform transform)
    {
        float targetLift = shot.airTarget ? AirLift : 0;
        Vector3 end = target + new Vector3((shot.targetHeight * 0.5f) + targetLift);
        // Comes before the division below, so a flightTime of zero lands at once. The rotation
        // stays as the last flying tick left it.
        if (shot.elapsedTime >= shot.flightTime)
        {
            transform.Position = end;
            return;
        }

        Vector3 start = shot.startPosition;
        float apex = shot.airSource || shot.airTarget
            ? (start.Y + (shot.airSource ? AirLift : 0) + end.Y + targetLift) / 2
            : float.MaxNumber(start.Y, end.Y) + shot.maxHeight;
        float progress = shot.elapsedTime / shot.flightTime;
        transform.Position = OnArc(start, end, apex, progress);
        // The clamp makes the last stretch aim at the end point: a progress of 0.995 looks at 1,
        // not 1.005.
        Vector3 ahead = OnArc(start, end, apex, Math.Clamp(progress + LookAhead, 0, 1));
        transform.Rotation = Rotations.LookSafe(ahead - transform.Position, Vector3.UnitY);
    }

    /// <summary>A straight line seen from above; its height follows a quadratic Bezier curve pulled towards the apex.</summary>
    private static Vector3 OnArc(Vector3 start, Vector3 end, float apex, float progress)
    {
        // The apex is a control height that the curve does not reach: with heights 0, 4 and 0, the
        // middle of the flight is at 2.
        float height = float.Lerp(float.Lerp(start.Y, apex, progress), float.Lerp(apex, end.Y, progress), progress);
        return Vector3.Lerp(start, end, progress) with { Y = height };
    }
}
