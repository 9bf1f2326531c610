using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Razedazid.Engine.Ecs;

/// <summary>The values of one component or buffer type, in an array addressed by entity index.</summary>
public abstract class ComponentStore
{
    private int[] owners = [];

    private protected ComponentStore(int typeId) => TypeId = typeId;

    internal int TypeId { get; }

    /// <summary>Rises whenever an entity gains, loses, enables or disables this type.</summary>
    internal long Changes { get; set; }

    /// <summary>All entities that have the type; answers singleton lookups.</summary>
    internal EntityQuery? Bearers { get; set; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Has(Entity entity)
    {
        int[] versions = owners;
        return (uint)entity.Index < (uint)versions.Length && versions[entity.Index] == entity.Version && !entity.IsNull;
    }

    internal virtual void Attach(Entity entity)
    {
        if (entity.Index >= owners.Length)
        {
            int capacity = Math.Max(EntityManager.FirstCapacity, (int)BitOperations.RoundUpToPowerOf2((uint)entity.Index + 1));
            Array.Resize(ref owners, capacity);
            Resize(capacity);
        }

        owners[entity.Index] = entity.Version;
        Changes++;
    }

    internal virtual void Detach(Entity entity)
    {
        owners[entity.Index] = 0;
        Changes++;
    }

    internal abstract void Copy(Entity from, Entity to);

    internal bool IsDetachPrepared { get; private set; }

    /// <summary>Compiles the code that removes this type from an entity, which the runtime would do on its first use.</summary>
    internal virtual void PrepareDetach()
    {
        Precompiler.Compile(GetType(), nameof(Detach));
        IsDetachPrepared = true;
    }

    internal virtual void Relink(Entity owner, Entity original, Entity copy)
    {
    }

    private protected abstract void Resize(int capacity);

    [DoesNotReturn]
    private protected static void ThrowMissing<T>(Entity entity) =>
        throw new InvalidOperationException($"{entity} has no {typeof(T).Name}.");
}
