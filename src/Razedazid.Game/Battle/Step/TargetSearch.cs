namespace Razedazid.Game.Battle;

/// <summary>
/// Finds the enemies that an action reaches. Every candidate costs one random draw whether or not its place in the list
/// is needed, so the shortcuts here do not change the course of a battle.
/// </summary>
internal sealed class TargetSearch
{
    private const int ShortestList = 8;
    private const int LongestLikelyList = 256;
    private const int SpareTargetsPerLength = 4096;

    private readonly CombatContext context;
    private readonly EntityBuffer<int> candidates = new(LongestLikelyList);
    private readonly EntityBuffer<TargetSearchComparer.Rank> ranks = new(LongestLikelyList);

    public TargetSearch(CombatContext context)
    {
        this.context = context;

        // Targets are large and their lists swell when crowds meet, which is the worst moment for a collection.
        for (int length = ShortestList; length <= LongestLikelyList; length *= 2)
        {
            context.Targets.SetAside(SpareTargetsPerLength / length, length);
        }
    }

    /// <summary>Replaces the list with all candidates, best first and a tower after every unit.</summary>
    public void FindTargets(in Reach reach, in ActionSpec action, EntityBuffer<Target> targets)
    {
        ReadOnlySpan<Target> entries = context.Snapshot.Entries;
        var comparer = new TargetSearchComparer(reach.From, context.Env.Stats, action.TargetSearch.Span);
        reach.Opponents.Within(reach.From, reach.OwnRadius, reach.Range, candidates);
        ranks.Clear();
        foreach (int index in candidates)
        {
            ranks.Add(comparer.RankOf(entries[index], index, context.Env.Random.NextFloat()));
        }

        ranks.Span.Sort();
        MoveTowerLast(entries);
        targets.Clear();
        foreach (ref readonly TargetSearchComparer.Rank rank in ranks)
        {
            Append(targets, entries[rank.EntryIndex], rank.RandomValue);
        }
    }

    /// <summary>Keeps the first target of an action under way and finds <paramref name="wanted"/> others to go with it.</summary>
    public void FindOtherTargets(in Reach reach, int wanted, EntityBuffer<Target> targets)
    {
        ReadOnlySpan<Target> entries = context.Snapshot.Entries;
        reach.Opponents.Within(reach.From, reach.OwnRadius, reach.Range, candidates);
        targets.Truncate(1);
        Entity first = targets.IsEmpty ? Entity.Null : targets[0].Entity;
        foreach (int index in candidates)
        {
            float randomValue = context.Env.Random.NextFloat();
            if (targets.Length <= wanted && entries[index].Entity != first)
            {
                Append(targets, entries[index], randomValue);
            }
        }
    }

    /// <summary>For a unit that is resting between actions, which only needs to know whether anyone is left.</summary>
    public bool AnyTarget(in Reach reach)
    {
        int count = reach.Opponents.CountWithin(reach.From, reach.OwnRadius, reach.Range);
        context.Env.Random.Skip(count);
        return count > 0;
    }

    private static void Append(EntityBuffer<Target> targets, in Target entry, float randomValue)
    {
        ref Target target = ref targets.Append();
        target = entry;
        target.randomValue = randomValue;
    }

    private void MoveTowerLast(ReadOnlySpan<Target> entries)
    {
        for (int i = 0; i < ranks.Length; i++)
        {
            TargetSearchComparer.Rank rank = ranks[i];
            if (entries[rank.EntryIndex].Unit.UnitId == EUnitId.None)
            {
                ranks.RemoveAt(i);
                ranks.Add(rank);
                return;
            }
        }
    }

    /// <param name="Range">Measured between the edges of the two bodies.</param>
    public readonly record struct Reach(OpponentList Opponents, Vector3 From, float OwnRadius, float Range);
}
