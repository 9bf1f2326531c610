/*
 * Holds the creation, adding and removal code for the fixed lists, which pass in their slots as a
 * span and their length by reference. The Create methods serve as collection builders, so a
 * collection expression can make a list.
 */
using System.Runtime.CompilerServices;

namespace Razedazid.Engine.Mathematics;

/// <summary>
/// What the fixed-capacity lists share. They keep their items inline, so a record that holds one is a true value:
/// copying the record copies the items.
/// </summary>
public static class FixedList
{
    public static FixedList4<T> Create4<T>(ReadOnlySpan<T> items) => new(items);

    public static FixedList7<T> Create7<T>(ReadOnlySpan<T> items) => new(items);

    public static FixedList15<T> Create15<T>(ReadOnlySpan<T> items) => new(items);

    public static FixedList63<T> Create63<T>(ReadOnlySpan<T> items) => new(items);

    internal static short Fill<T>(Span<T> slots, ReadOnlySpan<T> items)
    {
        if (items.Length > slots.Length)
        {
            throw Full(slots.Length);
        }

        items.CopyTo(slots);
        return (short)items.Length;
    }

    internal static void Add<T>(Span<T> slots, ref short length, T item)
    {
        if (length == slots.Length)
        {
            throw Full(slots.Length);
        }

        slots[length++] = item;
    }

    /// <summary>
    /// Later items move down one slot: removing index 1 from a, b, c copies c into slot 1 and
    /// leaves length 2.
    /// </summary>
    internal static void RemoveAt<T>(Span<T> slots, ref short length, int index)
    {
        // As an unsigned number -1 becomes 4294967295, so one comparison rejects negative indexes
        // too.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)length, nameof(index));
        slots[(index + 1)..length].CopyTo(slots[index..]);
        length--;
    }

    private static InvalidOperationException Full(int capacity) => new($"The list holds at most {capacity} items.");
}

[InlineArray(63)]
internal struct InlineArray63<T>
{
    private T first;
}
