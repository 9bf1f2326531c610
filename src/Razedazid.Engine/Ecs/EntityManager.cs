/*
 * Manages entity handles through slots that hold a version, a life stage and two bit masks of
 * types, while the values themselves sit in the component stores. An entity goes from Reserve to
 * Activate, gains and loses types, and ends in Destroy, which calls Release to raise the version
 * and free the index. A handle is valid only while its version equals that of its slot, so old
 * handles fail after reuse. The masks must agree with the stores, because queries read the masks
 * and lookups read the stores.
 */
namespace Razedazid.Engine.Ecs;

/// <summary>
/// Owns the entities and their data. Every change made here happens at once; <see cref="EntityCommandBuffer"/> defers
/// them. Adding twice overwrites, and destroying twice does nothing.
/// </summary>
public sealed partial class EntityManager
{
    /// <summary>The entities there is room for before any array has to grow.</summary>
    internal const int FirstCapacity = 1024;

    private readonly EntityBuffer<Slot> slots = new(FirstCapacity);
    /// <summary>
    /// May still hold destroyed entities; InCreationOrder drops them when the list is next read.
    /// Templates are never put in, which is what hides them from queries.
    /// </summary>
    private readonly EntityBuffer<Entity> creationOrder = new(FirstCapacity);
    private readonly Stack<int> freeIndexes = new(FirstCapacity);
    private int destroyedSinceCompaction;

    /// <summary>
    /// The order matters: Exists accepts Alive and what follows it, so a reserved handle does not
    /// exist yet. Free comes first so that a fresh Slot has it by default.
    /// </summary>
    private enum Life : byte
    {
        Free,
        Reserved,
        Alive,
        Template,
    }

    /// <summary>Live entities, templates excluded.</summary>
    public int Count { get; private set; }

    public Entity Create() => Activate(Reserve(), Life.Alive);

    /// <summary>An entity that no query sees, to be copied with <see cref="Instantiate(Entity)"/>.</summary>
    public Entity CreateTemplate() => Activate(Reserve(), Life.Template);

    public bool Exists(Entity entity) => LifeOf(entity) >= Life.Alive;

    /// <summary>Copies an entity together with its linked children.</summary>
    public Entity Instantiate(Entity template)
    {
        // Checked before Reserve, so that a failed call does not use up an index.
        ThrowIfGone(template);
        return Instantiate(template, Reserve());
    }

    /// <summary>Makes <paramref name="child"/> share the fate of <paramref name="parent"/>.</summary>
    public void Link(Entity parent, Entity child) => AddBuffer<LinkedEntity>(parent).Add(new LinkedEntity(child));

    public void Destroy(Entity entity)
    {
        if (!Exists(entity))
        {
            return;
        }

        // Children go first, while the list can still be read: detaching the types below releases
        // this buffer.
        if (Buffers<LinkedEntity>().TryGet(entity, out EntityBuffer<LinkedEntity>? children))
        {
            foreach (LinkedEntity child in children)
            {
                Destroy(child.Value);
            }
        }

        ref Slot slot = ref slots[entity.Index];
        // Walks a copy of the mask from the lowest bit up: with bits 0 and 3 set it detaches type
        // 0, then type 3. The slot's own masks are left alone because Release replaces the whole
        // slot.
        for (UInt128 types = slot.Present; types != 0;)
        {
            stores[ComponentType.TakeLowest(ref types)]!.Detach(entity);
        }

        if (slot.Life == Life.Alive)
        {
            Count--;
            destroyedSinceCompaction++;
        }

        Release(entity);
    }

    /// <summary>Destroys every entity that the query matches.</summary>
    public void Destroy(EntityQuery query)
    {
        foreach (Entity entity in query)
        {
            Destroy(entity);
        }
    }

    /// <summary>A query that matches nothing until it is given a type. Keep it: it remembers its result.</summary>
    public EntityQuery Query() => new(this);

    /// <summary>The final handle of an entity that does not exist yet.</summary>
    internal Entity Reserve()
    {
        // Reuses the index freed last, or else adds a slot at the end. Versions start at 1 because
        // 0 marks the null entity.
        if (!freeIndexes.TryPop(out int index))
        {
            index = slots.Length;
            slots.Add(new Slot { Version = 1 });
        }

        slots[index].Life = Life.Reserved;
        return new Entity(index, slots[index].Version);
    }

    internal void Release(Entity entity)
    {
        // Raising the version makes existing handles stale: after Entity(7:1) is released, slot 7
        // has version 2. At int.MaxValue it goes back to 1, skipping 0. The new Slot also has
        // empty masks and the life Free.
        slots[entity.Index] = new Slot { Version = entity.Version == int.MaxValue ? 1 : entity.Version + 1 };
        freeIndexes.Push(entity.Index);
    }

    internal void Create(Entity reserved) => Activate(reserved, Life.Alive);

    internal Entity Instantiate(Entity template, Entity reserved)
    {
        Entity copy = Activate(reserved, Life.Alive);
        Slot source = slots[template.Index];
        slots[copy.Index].Present = source.Present;
        // Copied separately so that a component disabled on the template is disabled on the copy
        // too.
        slots[copy.Index].Enabled = source.Enabled;
        for (UInt128 types = source.Present; types != 0;)
        {
            ComponentStore store = stores[ComponentType.TakeLowest(ref types)]!;
            // Attach must precede Copy: it makes room at the copy's index and, for a buffer type,
            // supplies the buffer that Copy fills.
            store.Attach(copy);
            store.Copy(template, copy);
        }

        CopyChildren(copy);
        return copy;
    }

    internal bool Matches(Entity entity, UInt128 enabled, UInt128 present, UInt128 absent)
    {
        ref readonly Slot slot = ref slots[entity.Index];
        // One comparison covers required and forbidden types. With present 0b011 and absent 0b100,
        // an entity holding 0b111 gives 0b111, not 0b011, and fails. The version test rejects
        // destroyed entities.
        return slot.Version == entity.Version
            && (slot.Enabled & enabled) == enabled
            && (slot.Present & (present | absent)) == present;
    }

    /// <summary>The live entities, oldest first.</summary>
    internal ReadOnlySpan<Entity> InCreationOrder()
    {
        if (destroyedSinceCompaction > 0)
        {
            int kept = 0;
            Span<Entity> order = creationOrder.Span;
            foreach (Entity entity in order)
            {
                // Survivors move forward in place and keep their order: of A, B and C with B
                // destroyed, A and C remain. Writing is harmless to the loop, since kept never
                // passes the position being read.
                if (slots[entity.Index].Version == entity.Version)
                {
                    order[kept++] = entity;
                }
            }

            creationOrder.Truncate(kept);
            destroyedSinceCompaction = 0;
        }

        return creationOrder.Span;
    }

    private void CopyChildren(Entity copy)
    {
        if (!Buffers<LinkedEntity>().TryGet(copy, out EntityBuffer<LinkedEntity>? children))
        {
            return;
        }

        foreach (ref LinkedEntity child in children)
        {
            Entity original = child.Value;
            // The copied list still names the template's children, so each is copied in turn, with
            // its own children, and its entry overwritten. The loop below then gives the new
            // parent's components the old and new child handles, so that relinkable ones can
            // follow.
            child = new LinkedEntity(Instantiate(original));
            for (UInt128 types = slots[copy.Index].Present; types != 0;)
            {
                stores[ComponentType.TakeLowest(ref types)]!.Relink(copy, original, child.Value);
            }
        }
    }

    private Entity Activate(Entity entity, Life life)
    {
        slots[entity.Index].Life = life;
        if (life == Life.Alive)
        {
            creationOrder.Add(entity);
            Count++;
        }

        return entity;
    }

    private Life LifeOf(Entity entity) =>
        (uint)entity.Index < (uint)slots.Length && slots[entity.Index].Version == entity.Version
            ? slots[entity.Index].Life
            : Life.Free;

    private void ThrowIfGone(Entity entity)
    {
        if (!Exists(entity))
        {
            throw new InvalidOperationException($"{entity} does not exist.");
        }
    }

    private struct Slot
    {
        /// <summary>
        /// Bit n stands for type number n. A disabled type stays in Present and is missing from
        /// Enabled.
        /// </summary>
        public UInt128 Present;
        public UInt128 Enabled;
        public int Version;
        public Life Life;
    }
}
