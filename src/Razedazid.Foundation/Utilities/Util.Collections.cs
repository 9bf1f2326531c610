namespace Razedazid.Foundation;

// Changing lists, arrays, maps and stacks.
public static partial class Util
{
    /// <returns>True when the item was appended.</returns>
    public static bool AddUnique<T>(IList<T> list, T item)
    {
        if (list.Contains(item))
        {
            return false;
        }

        list.Add(item);
        return true;
    }

    public static bool AddUnique<TKey, TValue>(IDictionary<TKey, TValue> dictionary, TKey key, TValue value) =>
        dictionary.TryAdd(key, value);

    /// <returns>True when the key was new.</returns>
    public static bool SetAlways<TKey, TValue>(IDictionary<TKey, TValue> dictionary, TKey key, TValue value)
    {
        var isNew = !dictionary.ContainsKey(key);
        dictionary[key] = value;
        return isNew;
    }

    public static T Dequeue<T>(IList<T> list)
    {
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }

    public static void Swap<T>(IList<T> deck, int from, int to) => (deck[from], deck[to]) = (deck[to], deck[from]);

    /// <summary>Swaps two elements found by value; nothing happens when either is missing.</summary>
    public static void Swap<T>(IList<T> deck, T from, T to)
    {
        int fromIndex = deck.IndexOf(from), toIndex = deck.IndexOf(to);
        if (fromIndex >= 0 && toIndex >= 0)
        {
            Swap(deck, fromIndex, toIndex);
        }
    }

    public static void SetValues<T>(T[]? A, T a)
    {
        if (A is not null)
        {
            Array.Fill(A, a);
        }
    }

    /// <summary>Copies only between arrays of one length.</summary>
    public static void CopyValuesFrom<T>(T[]? A, T[]? B)
    {
        if (A is not null && B?.Length == A.Length)
        {
            B.CopyTo(A, 0);
        }
    }

    /// <summary>A new stack without the top-most <paramref name="item"/>. Its order is the reverse of the input's.</summary>
    public static Stack<T> Remove<T>(Stack<T> stack, T item)
    {
        List<T> topFirst = [.. stack];
        topFirst.Remove(item);
        return new Stack<T>(topFirst);
    }

    /// <summary>Removes the <paramref name="count"/> top-most occurrences in place; the rest keep their order.</summary>
    public static void RemoveSpecificElement<T>(Stack<T> stack, T elementToRemove, int count = 1)
    {
        Stack<T> kept = [];
        while (count > 0 && stack.TryPop(out var top))
        {
            if (EqualityComparer<T>.Default.Equals(top, elementToRemove))
            {
                count--;
            }
            else
            {
                kept.Push(top);
            }
        }

        while (kept.TryPop(out var item))
        {
            stack.Push(item);
        }
    }

    /// <summary>The object's component of this type, added when it has none.</summary>
    public static T SetupComponent<T>(SceneObject gameObject)
        where T : Component, new() => gameObject.GetOrAdd<T>();
}
