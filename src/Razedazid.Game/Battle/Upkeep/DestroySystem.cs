/*
 * Runs five jobs each tick, each pairing a query with a test on one component, and queues the
 * entities that pass for destruction. DestroyWhere does the shared work. It looks the component up
 * without asking whether it is there, so a query must require the component that its test reads.
 */
namespace Razedazid.Game.Battle;

/// <summary>Finds the entities whose time is up. They disappear at the start of the next frame.</summary>
public sealed class DestroySystem : EntitySystem
{
    private EntityQuery fallen = null!;
    private EntityQuery hitMarkers = null!;
    private EntityQuery projectiles = null!;
    private EntityQuery shadows = null!;
    private EntityQuery endedAreas = null!;

    protected override void OnCreated()
    {
        fallen = Entities.Query().With<UnitBrain>().With<ToDestroy>();
        hitMarkers = Entities.Query().With<VfxHit>();
        projectiles = Entities.Query().With<ProjectileComponent>();
        shadows = Entities.Query().With<UnitShadow>();
        endedAreas = Entities.Query().With<ActionEventBox>().With<ToDestroy>();
    }

    protected override void Tick()
    {
        EntityDestroyJob();
        HitDestroyJob();
        ProjectileDestroyJob();
        ShadowDestroyJob();
        ActionEventBoxDestroyJob();
    }

    /// <summary>
    /// Strictly past the deadline: with DestroyAt at 5, an entity stays at 5.0 and goes at the
    /// first tick after it.
    /// </summary>
    private static bool IsOverdue(EntityWorld world, in ToDestroy doomed) => doomed.DestroyAt < (float)world.Time.ElapsedTime;

    private void EntityDestroyJob() => DestroyWhere<ToDestroy>(fallen, IsOverdue);

    private void HitDestroyJob() => DestroyWhere<VfxHit>(hitMarkers, static (_, in marker) => marker.spawned);

    /// <summary>
    /// ProjectileSystem advances elapsedTime. With a flightTime of 1 and a postRemainTime of 0.5,
    /// the shot goes once its clock passes 1.5.
    /// </summary>
    private void ProjectileDestroyJob() => DestroyWhere<ProjectileComponent>(
        projectiles, static (_, in shot) => shot.elapsedTime > shot.flightTime + shot.postRemainTime);

    /// <summary>
    /// The parent's LocalTransform is the sign that the parent is still there.
    /// </summary>
    private void ShadowDestroyJob() =>
        DestroyWhere<UnitShadow>(shadows, static (world, in shadow) => !world.Entities.Has<LocalTransform>(shadow.parent));

    private void ActionEventBoxDestroyJob() => DestroyWhere<ToDestroy>(endedAreas, IsOverdue);

    private void DestroyWhere<T>(EntityQuery query, Finished<T> isFinished)
        where T : struct
    {
        ComponentLookup<T> components = Entities.Components<T>();
        foreach (Entity entity in query.Entities)
        {
            if (isFinished(World, components[entity]))
            {
                // Queued instead of carried out here, so the loop does not alter the set it is
                // walking.
                World.BeginInitialization.Destroy(entity);
            }
        }
    }

    private delegate bool Finished<T>(EntityWorld world, in T component);
}
