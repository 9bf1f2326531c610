namespace Razedazid.Engine.Ecs;

/// <summary>A growable list of values with by-reference access. A reference from it is good until it next grows.</summary>
public sealed class EntityBuffer<T>
    where T : struct
{
    private const int FirstCapacity = 8;

    private readonly ArrayStock<T>? stock;
    private T[] items = [];

    public EntityBuffer(int capacity = 0) => Reserve(capacity);

    internal EntityBuffer(ArrayStock<T> stock) => this.stock = stock;

    public int Length { get; private set; }

    public bool IsEmpty => Length == 0;

    public Span<T> Span => new(items, 0, Length);

    public ref T this[int index] => ref Span[index];

    public void Add(in T item) => Append() = item;

    /// <summary>Adds a slot for the caller to fill in place; it may hold an old value.</summary>
    public ref T Append()
    {
        Reserve(Length + 1);
        return ref items[Length++];
    }

    /// <summary>Adds <paramref name="count"/> slots for the caller to fill in place.</summary>
    public Span<T> Append(int count)
    {
        Reserve(Length + count);
        Length += count;
        return items.AsSpan(Length - count, count);
    }

    public void AddRange(ReadOnlySpan<T> added) => added.CopyTo(Append(added.Length));

    /// <summary>Removes one item and keeps the order of the rest.</summary>
    public void RemoveAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Length, nameof(index));
        Span[(index + 1)..].CopyTo(Span[index..]);
        Length--;
    }

    /// <summary>Keeps at most the first <paramref name="length"/> items.</summary>
    public void Truncate(int length) => Length = Math.Clamp(length, 0, Length);

    /// <summary>The index of the first item that matches, or -1.</summary>
    public int FindIndex(Predicate<T> match) => Array.FindIndex(items, 0, Length, match);

    public void Clear() => Length = 0;

    public T[] ToArray() => Span.ToArray();

    public Span<T>.Enumerator GetEnumerator() => Span.GetEnumerator();

    public void Reserve(int capacity)
    {
        if (capacity > items.Length)
        {
            Grow(Math.Max(capacity, Math.Max(FirstCapacity, items.Length * 2)));
        }
    }

    /// <summary>Empties the buffer and hands its room back to the stock.</summary>
    internal void Release()
    {
        stock?.Return(items);
        (items, Length) = ([], 0);
    }

    private void Grow(int capacity)
    {
        T[] larger = stock?.Take(capacity) ?? new T[capacity];
        Span.CopyTo(larger);
        stock?.Return(items);
        items = larger;
    }
}
