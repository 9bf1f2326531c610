namespace Razedazid.Game.Battle;

/// <summary>
/// Orders the candidates of a target search by an action's criteria. Each candidate is ranked once, and the ranks are
/// sorted, so that a comparison looks nothing up.
/// </summary>
internal readonly ref struct TargetSearchComparer(
    Vector3 position, ComponentLookup<UnitStat> stats, ReadOnlySpan<ETargetSearch> searches)
{
    private readonly ReadOnlySpan<ETargetSearch> searches = searches;

    public Rank RankOf(in Target candidate, int entryIndex, float randomValue)
    {
        // There are three things to compare; a second criterion on the same thing could never break a tie.
        Span<float> keys = [0, 0, 0];
        int used = 0;
        int seen = 0;
        foreach (ETargetSearch search in searches)
        {
            int subject = 1 << (int)(search == ETargetSearch.Farthest ? ETargetSearch.Nearest : search);
            if (search != ETargetSearch.None && (seen & subject) == 0)
            {
                seen |= subject;
                keys[used++] = KeyOf(search, candidate, randomValue);
            }
        }

        return new Rank(keys[0], keys[1], keys[2], entryIndex, randomValue);
    }

    private float KeyOf(ETargetSearch search, in Target candidate, float randomValue) => search switch
    {
        ETargetSearch.Nearest => Vector3.DistanceSquared(position, candidate.Transform.Position),
        ETargetSearch.Farthest => -Vector3.DistanceSquared(position, candidate.Transform.Position),
        ETargetSearch.NoShield => stats[candidate.Entity].Shield > 0 ? 1 : 0,
        _ => randomValue,
    };

    public readonly record struct Rank(
        float First, float Second, float Third, int EntryIndex, float RandomValue) : IComparable<Rank>
    {
        public int CompareTo(Rank other) =>
            First != other.First ? First.CompareTo(other.First)
            : Second != other.Second ? Second.CompareTo(other.Second)
            : Third != other.Third ? Third.CompareTo(other.Third)
            : EntryIndex.CompareTo(other.EntryIndex);
    }
}
