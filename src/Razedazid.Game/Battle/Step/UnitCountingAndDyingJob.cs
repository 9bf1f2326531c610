/*
 * Run clears the counts, except for the running death totals, and fills them again from the
 * snapshot, the unit items and the live units. A unit found Dying goes through SeeOff once: it is
 * stopped, its death clip starts, its removal is scheduled, and a revival is requested if it has
 * one. The system publishes the counts right after this job.
 */
namespace Razedazid.Game.Battle;

/// <summary>Takes the step's head counts, and sees off the units that have just been killed.</summary>
internal sealed class UnitCountingAndDyingJob(CombatContext context)
{
    private readonly ComponentLookup<KestruneTag> tags = context.Entities.Components<KestruneTag>();
    /// <summary>
    /// Worked out once, as testing each attribute for each unit at each step would be wasteful.
    /// Indexed by unit id, so the specs must be in id order and present when the job is created.
    /// </summary>
    private readonly EAttributeId[][] attributesById = [.. context.Env.UnitSpecs.ToArray().Select(AttributesOf)];

    public void Run()
    {
        ref EcsCountData counts = ref context.Env.CountData;
        Prepare(ref counts);
        foreach (Entity entity in context.LiveUnits.Entities)
        {
            ref readonly Unit unit = ref context.Units[entity];
            // The flag keeps a unit that is still playing its death clip from being counted or
            // seen off a second time.
            if (unit.isDummy || tags[entity].ProcessKillDone)
            {
                continue;
            }

            if (context.Brains[entity].State == UnitBrainState.Dying)
            {
                SeeOff(entity, unit, ref counts);
            }
            else
            {
                CountLive(unit, context.Env.Stats[entity].Shield > 0, ref counts);
            }
        }
    }

    private static EAttributeId[] AttributesOf(UnitSpec spec) =>
        [.. Enum.GetValues<EAttributeId>().Where(id => id != EAttributeId.COUNT && RazedazidUtil.HasAttribute(spec, id))];

    /// <summary>
    /// Deaths add up over the battle, so they are carried around the reset; everything else is
    /// counted afresh.
    /// </summary>
    private void Prepare(ref EcsCountData counts)
    {
        (int playerDead, int enemyDead) = (counts.playerDeadUnitCount, counts.enemyDeadUnitCount);
        counts.Reset();
        (counts.playerDeadUnitCount, counts.enemyDeadUnitCount) = (playerDead, enemyDead);

        ulong playerUnitIds = 0;
        foreach (ref readonly Target entry in context.Snapshot.Entries)
        {
            if (entry.Unit is { Team: ETeam.Player, UnitId: not EUnitId.None })
            {
                // One bit per unit id, so duplicates merge: ids 2, 2 and 5 give 2 types. Ids must
                // stay below 64, because the shift count wraps there.
                playerUnitIds |= 1UL << (int)entry.Unit.UnitId;
            }
        }

        counts.playerLiveUnitTypes = BitOperations.PopCount(playerUnitIds);
        counts.lowestUnitLevel = int.MaxValue;
        foreach (ref readonly UnitItem item in context.Env.UnitItems)
        {
            // Levels 3, 2, 2, 5 give a lowest level of 2 with a count of 2: the first 2 restarts
            // the count and the second adds to it. Without items the level stays at int.MaxValue.
            if (item.level < counts.lowestUnitLevel)
            {
                (counts.lowestUnitLevel, counts.lowestLevelUnitTypes) = (item.level, 0);
            }

            counts.lowestLevelUnitTypes += item.level == counts.lowestUnitLevel ? 1 : 0;
        }
    }

    private void CountLive(in Unit unit, bool shielded, ref EcsCountData counts)
    {
        if (unit.Team == ETeam.Enemy)
        {
            counts.enemyLiveUnitCount++;
            counts.enemyLiveShieldUnitCount += shielded ? 1 : 0;
        }
        else if (unit.Team == ETeam.Player)
        {
            counts.playerLiveUnitCount++;
            counts.playerLiveShieldUnitCount += shielded ? 1 : 0;
            Span<short> byAttribute = counts.playerLiveUnitAttributeCount.AsSpan();
            // A unit with several attributes is counted under each of them.
            foreach (EAttributeId attribute in attributesById[(int)unit.UnitId])
            {
                byAttribute[(int)attribute]++;
            }
        }
    }

    private void SeeOff(Entity entity, in Unit unit, ref EcsCountData counts)
    {
        EntityCommandBuffer commands = context.World.BeginSimulation;
        ref ClipAnimator animator = ref context.Animators[entity];
        context.Bodies[entity].Stop();
        animator.Run(UnitClip.Death);
        tags[entity].ProcessKillDone = true;
        // The request copies level and abilities now, while the unit still exists.
        if (context.Env.Stats[entity].Revival)
        {
            RequestRevival(entity, unit);
        }

        // The body stays for exactly the length of its death clip.
        commands.Add(
            entity, new ToDestroy { DestroyAt = (float)context.World.Time.ElapsedTime + animator.LengthOf(UnitClip.Death) });
        if (unit.Team == ETeam.Enemy)
        {
            counts.enemyDeadUnitCount++;
            commands.Add<VfxDie>(entity);
        }
        else if (unit.Team == ETeam.Player)
        {
            counts.playerDeadUnitCount++;
        }
    }

    private void RequestRevival(Entity entity, in Unit unit)
    {
        ReadOnlySpan<Ability> abilities = context.Env.Abilities[entity].Span;
        // Added directly rather than through a command buffer, so it is in place when the system
        // serves spawn requests later in the same step. Abilities beyond the list's capacity are
        // dropped.
        context.Entities.SingletonBuffer<SpawnRequest>().Add(new SpawnRequest
        {
            team = unit.Team,
            unitId = unit.UnitId,
            unitLevel = context.Env.Stats[entity].Level,
            count = 1,
            abilities = new FixedList7<Ability>(abilities[..Math.Min(abilities.Length, FixedList7<Ability>.Capacity)]),
        });
    }
}
