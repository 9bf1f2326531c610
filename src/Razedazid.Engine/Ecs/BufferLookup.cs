using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Razedazid.Engine.Ecs;

/// <summary>Access to one buffer of any entity. Buffers are recycled: do not keep one beyond its entity's life.</summary>
public sealed class BufferLookup<T> : ComponentStore
    where T : struct
{
    /// <summary>In bytes. Larger items make up tables that are filled once, for which spare arrays would be a waste.</summary>
    private const int LargestStockedItem = 512;

    private readonly ArrayStock<T> arrays = new();
    private readonly Stock<EntityBuffer<T>> spare;
    private EntityBuffer<T>[] buffers = [];

    internal BufferLookup()
        : base(ComponentType<EntityBuffer<T>>.Id)
    {
        spare = new Stock<EntityBuffer<T>>(() => Unsafe.SizeOf<T>() > LargestStockedItem ? new() : new(arrays));
    }

    public EntityBuffer<T> this[Entity entity]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (!Has(entity))
            {
                ThrowMissing<T>(entity);
            }

            return buffers[entity.Index];
        }
    }

    public bool TryGet(Entity entity, [NotNullWhen(true)] out EntityBuffer<T>? buffer)
    {
        buffer = Has(entity) ? buffers[entity.Index] : null;
        return buffer is not null;
    }

    /// <summary>Sets room aside now, so that <paramref name="count"/> buffers can grow this long without allocating.</summary>
    public void SetAside(int count, int length) => arrays.Add(length, count);

    internal override void Attach(Entity entity)
    {
        base.Attach(entity);
        buffers[entity.Index] = spare.Take();
    }

    internal override void Detach(Entity entity)
    {
        base.Detach(entity);
        buffers[entity.Index].Release();
        spare.Return(buffers[entity.Index]);
    }

    internal override void PrepareDetach()
    {
        base.PrepareDetach();
        Precompiler.Compile(typeof(EntityBuffer<T>), nameof(EntityBuffer<T>.Release));
        Precompiler.Compile(typeof(Stock<EntityBuffer<T>>), nameof(Stock<EntityBuffer<T>>.Return));
        Precompiler.Compile(typeof(ArrayStock<T>), nameof(ArrayStock<T>.Return));
    }

    internal override void Copy(Entity from, Entity to) => buffers[to.Index].AddRange(buffers[from.Index].Span);

    private protected override void Resize(int capacity) => Array.Resize(ref buffers, capacity);
}
