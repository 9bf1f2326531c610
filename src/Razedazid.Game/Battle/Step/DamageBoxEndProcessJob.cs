namespace Razedazid.Game.Battle;

/// <summary>Counts the tick that the hit pass has just dealt, and ends the damage areas whose time is up.</summary>
internal sealed class DamageBoxEndProcessJob(CombatContext context)
{
    // Both give an area's visual effect, which follows the entity, time to play out.
    private const float MinLifeTime = 1f;
    private const float Linger = 1f;

    private readonly EntityQuery areas = context.Entities.Query()
        .With<ActionEventBox>().With<LocalTransform>().Without<ToDestroy>();
    private readonly ComponentLookup<ActionEventBox> boxes = context.Entities.Components<ActionEventBox>();

    public void Run()
    {
        double now = context.Now;
        foreach (Entity entity in areas.Entities)
        {
            ref ActionEventBox area = ref boxes[entity];
            if (area.CreationTime + MathF.Max(area.LifeTimeEffective, MinLifeTime) < now)
            {
                area.done = true;
                context.World.EndSimulation.Add(entity, new ToDestroy { DestroyAt = context.World.Time.ElapsedTime + Linger });
            }
            else if (area.CanDealDamage(now))
            {
                area.HitCount++;
            }
        }
    }
}
