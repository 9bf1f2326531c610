/*
 * Collects the units and towers of a step into one flat list of targets, then sorts them on demand
 * into opponent lists by team and placement. Take comes first in a step: it refills the entries
 * and clears the bit mask that tells which lists are current. OpponentsOf fills a list at the
 * first request after that and hands the same instance to later callers, so a list must not be
 * kept beyond the next Take.
 */
namespace Razedazid.Game.Battle;

/// <summary>Every unit and tower as it was when the step began: what target searches see. Probes are left out.</summary>
internal sealed class UnitSnapshot(EntityManager entities)
{
    /// <summary>
    /// Any serves as the highest placement value, so each bit combination from 0 to Any has a
    /// column of its own.
    /// </summary>
    private const int Placements = (int)EUnitPlacement.Any + 1;
    private const int Teams = (int)ETeam.Enemy + 1;

    private readonly EntityQuery query = entities.Query()
        .With<Unit>().With<LocalTransform>().With<UnitStat>().WithBuffer<UnitActionState>().Without<DummyTag>();

    private readonly EntityBuffer<UnitSpec> specs = entities.SingletonBuffer<UnitSpec>();
    private readonly EntityBuffer<Target> entries = new();
    private readonly OpponentList[] opponents = [.. Enumerable.Range(0, Teams * Placements).Select(_ => new OpponentList())];
    /// <summary>
    /// One bit per list. Teams * Placements must not exceed 32, because 1 &lt;&lt; slot wraps round
    /// in an int.
    /// </summary>
    private int filledLists;

    public ReadOnlySpan<Target> Entries => entries.Span;

    public void Take()
    {
        ComponentLookup<Unit> units = entities.Components<Unit>();
        ComponentLookup<UnitStat> stats = entities.Components<UnitStat>();
        ComponentLookup<LocalTransform> transforms = entities.Components<LocalTransform>();
        entries.Clear();
        filledLists = 0;
        foreach (Entity entity in query.Entities)
        {
            ref Target entry = ref entries.Append();
            entry.Entity = entity;
            entry.Unit = units[entity];
            entry.UnitStat = stats[entity];
            entry.Transform = transforms[entity];
        }
    }

    /// <summary>
    /// Whom a member of <paramref name="team"/> can aim at with an action that reaches <paramref name="place"/>.
    /// </summary>
    public OpponentList OpponentsOf(ETeam team, EUnitPlacement place)
    {
        // One row per team, one column per placement. If Placements were 4, team 1 with place 2
        // would give 1 * 4 + 2 = 6.
        int slot = ((int)team * Placements) + (int)(place & EUnitPlacement.Any);
        if ((filledLists & (1 << slot)) == 0)
        {
            filledLists |= 1 << slot;
            Fill(opponents[slot], team, place);
        }

        return opponents[slot];
    }

    private void Fill(OpponentList list, ETeam team, EUnitPlacement place)
    {
        list.Clear();
        ReadOnlySpan<Target> all = Entries;
        for (int i = 0; i < all.Length; i++)
        {
            ref readonly UnitSpec spec = ref specs[(int)all[i].Unit.UnitId];
            if (all[i].Unit.Team != team && RazedazidUtil.Check(spec.Placement, place))
            {
                // The index i leads back to Entries, and half the collision diameter is the
                // radius.
                list.Add(i, all[i].Transform.Position, 0.5f * spec.CollisionDiameter);
            }
        }

        list.Seal();
    }
}
