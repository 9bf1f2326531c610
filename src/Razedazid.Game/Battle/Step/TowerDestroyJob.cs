/*
 * Gives each tower whose brain is Dying a removal time two seconds ahead.
 */
namespace Razedazid.Game.Battle;

/// <summary>Schedules the removal of a fallen tower.</summary>
internal sealed class TowerDestroyJob(CombatContext context)
{
    private const float Linger = 2f;

    /// <summary>
    /// Leaving out towers that already carry ToDestroy keeps the removal time from being pushed
    /// back at later steps.
    /// </summary>
    private readonly EntityQuery towers = context.Entities.Query().With<TowerTag>().With<UnitBrain>().Without<ToDestroy>();

    public void Run()
    {
        foreach (Entity tower in towers.Entities)
        {
            if (context.Brains[tower].State == UnitBrainState.Dying)
            {
                context.World.BeginSimulation.Add(tower, new ToDestroy { DestroyAt = context.World.Time.ElapsedTime + Linger });
            }
        }
    }
}
