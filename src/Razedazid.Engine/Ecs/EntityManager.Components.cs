namespace Razedazid.Engine.Ecs;

public sealed partial class EntityManager
{
    private readonly ComponentStore?[] stores = new ComponentStore?[ComponentType.Limit];

    /// <summary>
    /// Compiles, on any thread, how each type that has appeared since the last call is removed, so that the first entities
    /// to be destroyed do not wait for the runtime to do it.
    /// </summary>
    /// <returns>How many types were new.</returns>
    public int PrepareRemoval()
    {
        var count = 0;
        foreach (var store in stores)
        {
            if (store is { IsDetachPrepared: false })
            {
                store.PrepareDetach();
                count++;
            }
        }

        return count;
    }

    /// <summary>The fast way to reach one component of many entities; keep the lookup.</summary>
    public ComponentLookup<T> Components<T>()
        where T : struct => (ComponentLookup<T>)(stores[ComponentType<T>.Id] ??= new ComponentLookup<T>());

    /// <summary>The fast way to reach one buffer of many entities; keep the lookup.</summary>
    public BufferLookup<T> Buffers<T>()
        where T : struct => (BufferLookup<T>)(stores[ComponentType<EntityBuffer<T>>.Id] ??= new BufferLookup<T>());

    /// <summary>Adds the component, enabled. When the entity already has it, only the value is replaced.</summary>
    public void Add<T>(Entity entity, in T value = default)
        where T : struct
    {
        ComponentLookup<T> store = Components<T>();
        Attach(store, entity);
        store[entity] = value;
    }

    public void Remove<T>(Entity entity)
        where T : struct => Detach(Components<T>(), entity);

    /// <summary>True also for a disabled component; false for an entity that has gone.</summary>
    public bool Has<T>(Entity entity)
        where T : struct => Components<T>().Has(entity);

    public ref T Get<T>(Entity entity)
        where T : struct => ref Components<T>()[entity];

    public bool TryGet<T>(Entity entity, out T value)
        where T : struct => Components<T>().TryGet(entity, out value);

    /// <summary>A disabled component keeps its value but no longer satisfies queries. Does nothing when it is absent.</summary>
    public void SetEnabled<T>(Entity entity, bool enabled)
        where T : struct => SetEnabled(Components<T>(), entity, enabled);

    public bool IsEnabled<T>(Entity entity)
        where T : struct => Has<T>(entity) && (slots[entity.Index].Enabled & ComponentType.Bit(ComponentType<T>.Id)) != 0;

    /// <summary>The entity's buffer, added empty when it has none.</summary>
    public EntityBuffer<T> AddBuffer<T>(Entity entity)
        where T : struct
    {
        BufferLookup<T> store = Buffers<T>();
        Attach(store, entity);
        return store[entity];
    }

    public bool HasBuffer<T>(Entity entity)
        where T : struct => Buffers<T>().Has(entity);

    public EntityBuffer<T> Buffer<T>(Entity entity)
        where T : struct => Buffers<T>()[entity];

    public bool HasSingleton<T>()
        where T : struct => Bearers(Components<T>()).Count == 1;

    /// <summary>The component of the one entity that has it.</summary>
    public ref T Singleton<T>()
        where T : struct => ref Components<T>()[OnlyBearer<T>(Components<T>())];

    /// <summary>The buffer of the one entity that has it.</summary>
    public EntityBuffer<T> SingletonBuffer<T>()
        where T : struct => Buffers<T>()[OnlyBearer<T>(Buffers<T>())];

    internal void SetEnabled(ComponentStore store, Entity entity, bool enabled)
    {
        UInt128 bit = ComponentType.Bit(store.TypeId);
        if (store.Has(entity) && (slots[entity.Index].Enabled & bit) != 0 != enabled)
        {
            slots[entity.Index].Enabled ^= bit;
            store.Changes++;
        }
    }

    internal void Detach(ComponentStore store, Entity entity)
    {
        if (store.Has(entity))
        {
            store.Detach(entity);
            slots[entity.Index].Present &= ~ComponentType.Bit(store.TypeId);
            slots[entity.Index].Enabled &= ~ComponentType.Bit(store.TypeId);
        }
    }

    private void Attach(ComponentStore store, Entity entity)
    {
        ThrowIfGone(entity);
        if (!store.Has(entity))
        {
            store.Attach(entity);
            slots[entity.Index].Present |= ComponentType.Bit(store.TypeId);
            slots[entity.Index].Enabled |= ComponentType.Bit(store.TypeId);
        }
    }

    private EntityQuery Bearers(ComponentStore store) => store.Bearers ??= Query().Require(store, mustBeEnabled: false);

    private Entity OnlyBearer<T>(ComponentStore store)
    {
        ReadOnlySpan<Entity> bearers = Bearers(store).Entities;
        return bearers.Length == 1
            ? bearers[0]
            : throw new InvalidOperationException($"Expected one entity with {typeof(T).Name}, found {bearers.Length}.");
    }
}
