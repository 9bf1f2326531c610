/*
 * Keeps the values of one component type in an array that runs parallel to the base class's owner
 * versions, both addressed by entity index. Attach in the base class calls Resize when an index
 * outgrows them, and the public reads ask Has first, because a slot can still hold the value of an
 * earlier owner. Copy and Relink skip that test and rely on EntityManager to have attached the
 * component.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Razedazid.Engine.Ecs;

/// <summary>
/// By-reference access to one component of any entity. The lookup lasts as long as its world; a reference from it is
/// good until the next entity gains this component.
/// </summary>
public sealed class ComponentLookup<T> : ComponentStore
    where T : struct
{
    /// <summary>
    /// RelinkInPlace has a constraint that T lacks, so reflection closes it over T, once per
    /// component type. The interface check must come first, since MakeGenericMethod throws on a
    /// broken constraint. Passing the value by reference lets Relink change the stored struct, not
    /// a boxed copy.
    /// </summary>
    private static readonly Relinker? RelinkValue = typeof(T).IsAssignableTo(typeof(IRelinkable))
        ? typeof(ComponentLookup<T>).GetMethod(nameof(RelinkInPlace), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(typeof(T)).CreateDelegate<Relinker>()
        : null;

    private T[] values = [];

    internal ComponentLookup()
        : base(ComponentType<T>.Id)
    {
    }

    private delegate void Relinker(ref T value, Entity original, Entity copy);

    public ref T this[Entity entity]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (!Has(entity))
            {
                ThrowMissing<T>(entity);
            }

            return ref values[entity.Index];
        }
    }

    public bool TryGet(Entity entity, out T value)
    {
        bool found = Has(entity);
        value = found ? values[entity.Index] : default;
        return found;
    }

    internal override void Copy(Entity from, Entity to) => values[to.Index] = values[from.Index];

    internal override void Relink(Entity owner, Entity original, Entity copy) =>
        RelinkValue?.Invoke(ref values[owner.Index], original, copy);

    private protected override void Resize(int capacity) => Array.Resize(ref values, capacity);

    private static void RelinkInPlace<TLinked>(ref TLinked value, Entity original, Entity copy)
        where TLinked : struct, IRelinkable => value.Relink(original, copy);
}
