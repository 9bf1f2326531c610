/*
 * Stores its items in an inline array with a separate count, and leaves filling, adding and
 * removing to FixedList. Only the first length slots belong to the list, and reads, writes and
 * comparisons go through spans cut to that length.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Razedazid.Engine.Mathematics;

/// <summary>A list of up to 15 items, stored inside the value that holds it.</summary>
[CollectionBuilder(typeof(FixedList), nameof(FixedList.Create15))]
public struct FixedList15<T> : IEnumerable<T>, IEquatable<FixedList15<T>>
{
    public const int Capacity = 15;

    private short length;
    private InlineArray15<T> slots;

    public FixedList15(ReadOnlySpan<T> items) => length = FixedList.Fill(slots, items);

    public readonly int Length => length;

    [UnscopedRef]
    public readonly ReadOnlySpan<T> Span => ((ReadOnlySpan<T>)slots)[..length];

    public T this[int index]
    {
        // Bounded by the length, not the capacity: with 3 items, index 3 throws.
        readonly get => Span[index];
        set => AsSpan()[index] = value;
    }

    [UnscopedRef]
    public Span<T> AsSpan() => ((Span<T>)slots)[..length];

    public void Add(T item) => FixedList.Add(slots, ref length, item);

    public void RemoveAt(int index) => FixedList.RemoveAt<T>(slots, ref length, index);

    public void Clear() => length = 0;

    public readonly bool Equals(FixedList15<T> other) => Span.SequenceEqual(other.Span, comparer: null);

    public override readonly bool Equals(object? obj) => obj is FixedList15<T> other && Equals(other);

    /// <summary>
    /// Equal lists have equal lengths, so this agrees with Equals; lists of one length share a hash
    /// and are told apart there.
    /// </summary>
    public override readonly int GetHashCode() => length;

    [UnscopedRef]
    public readonly ReadOnlySpan<T>.Enumerator GetEnumerator() => Span.GetEnumerator();

    /// <summary>
    /// A span's enumerator cannot be returned as an interface, so this path walks an array copy.
    /// </summary>
    readonly IEnumerator<T> IEnumerable<T>.GetEnumerator() => Span.ToArray().AsEnumerable().GetEnumerator();

    readonly IEnumerator IEnumerable.GetEnumerator() => Span.ToArray().GetEnumerator();
}
