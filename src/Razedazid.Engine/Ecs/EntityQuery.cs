/*
 * Caches the entities that fit three type masks, and filters the manager's creation-order list
 * again only when a watched store has changed. The With and Without methods fill the masks and
 * register the stores to watch, and reads go through Refresh, which decides whether to rebuild. A
 * loop walks the list as it stood at the start and tests each entity again on reaching it. The
 * count of running loops keeps a rebuild from overwriting a list that is still being walked.
 */
namespace Razedazid.Engine.Ecs;

/// <summary>
/// The entities that have some types and lack others, oldest first. The world may be changed inside a <c>foreach</c>
/// over a query: entities that stop matching are skipped, and new ones wait for the next loop.
/// </summary>
public sealed class EntityQuery
{
    private readonly EntityManager manager;
    private ComponentStore[] watched = [];
    private EntityBuffer<Entity> matches = new();
    private UInt128 enabled;
    private UInt128 present;
    private UInt128 absent;
    private long changesSeen = -1;
    private int runningLoops;

    internal EntityQuery(EntityManager manager) => this.manager = manager;

    /// <summary>The current matches; good until the world changes and the query is read again.</summary>
    public ReadOnlySpan<Entity> Entities => Refresh().Span;

    public int Count => Refresh().Length;

    public bool IsEmpty => Count == 0;

    /// <summary>Requires the component, enabled.</summary>
    public EntityQuery With<T>()
        where T : struct => Require(manager.Components<T>(), mustBeEnabled: true);

    public EntityQuery WithBuffer<T>()
        where T : struct => Require(manager.Buffers<T>(), mustBeEnabled: false);

    /// <summary>
    /// Not enough on its own: Refresh never builds a list while no type is required, so the query
    /// stays empty.
    /// </summary>
    public EntityQuery Without<T>()
        where T : struct
    {
        absent |= ComponentType.Bit(ComponentType<T>.Id);
        return Watch(manager.Components<T>());
    }

    public Entity[] ToArray() => Refresh().ToArray();

    public Enumerator GetEnumerator() => new(this);

    internal EntityQuery Require(ComponentStore store, bool mustBeEnabled)
    {
        present |= ComponentType.Bit(store.TypeId);
        enabled |= mustBeEnabled ? ComponentType.Bit(store.TypeId) : 0;
        return Watch(store);
    }

    private EntityQuery Watch(ComponentStore store)
    {
        watched = [.. watched, store];
        // The masks have changed, but the sum of counters may not have, for instance when the
        // added store's counter is 0. As a sum is never negative, -1 forces a rebuild.
        changesSeen = -1;
        return this;
    }

    private bool Matches(Entity entity) => manager.Matches(entity, enabled, present, absent);

    private EntityBuffer<Entity> Refresh()
    {
        long changes = 0;
        foreach (ComponentStore store in watched)
        {
            // The counters only rise, so one sum shows a change in any of the stores: 4 and 6 give
            // 10, and one more attach gives 11.
            changes += store.Changes;
        }

        if (changes != changesSeen && present != 0)
        {
            changesSeen = changes;
            Rebuild();
        }

        return matches;
    }

    private void Rebuild()
    {
        // A running loop holds a span over the current list, so the result goes into a new buffer
        // and the old array stays intact for that loop.
        if (runningLoops > 0)
        {
            matches = new EntityBuffer<Entity>();
        }

        matches.Clear();
        foreach (Entity entity in manager.InCreationOrder())
        {
            if (Matches(entity))
            {
                matches.Add(entity);
            }
        }
    }

    public ref struct Enumerator
    {
        private readonly EntityQuery query;
        private readonly ReadOnlySpan<Entity> entities;
        private int next;

        internal Enumerator(EntityQuery query)
        {
            this.query = query;
            entities = query.Entities;
            // Counted after Entities is read, so the refresh for this loop can reuse the buffer
            // unless another loop is running. Dispose takes the count back, and foreach calls it
            // on an early exit too.
            query.runningLoops++;
        }

        public Entity Current { get; private set; }

        public bool MoveNext()
        {
            while (next < entities.Length)
            {
                Current = entities[next++];
                // An earlier pass of the loop body may have destroyed this entity or changed its
                // types.
                if (query.Matches(Current))
                {
                    return true;
                }
            }

            return false;
        }

        public readonly void Dispose() => query.runningLoops--;
    }
}
