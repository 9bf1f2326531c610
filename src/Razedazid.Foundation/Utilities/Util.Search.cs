/*
 * Finds elements, positions and extremes in sequences and reads typed values from loosely typed
 * dictionaries. Find and TryGetKey rest on TryGet, and the index searches filter the lazy stream
 * of MatchingIndexes. A failed search reports false, -1 or a default, while MaxItem, MaxItems and
 * MinItem throw on an empty sequence.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Razedazid.Foundation;

// Searching collections and selecting by key.
public static partial class Util
{
    public static bool Contains<T>(IEnumerable<T> list, Func<T, bool> predicate) => list.Any(predicate);

    /// <summary>
    /// The predicate receives the element and its index; a null list counts as having no match.
    /// </summary>
    public static bool Any<T>(IEnumerable<T>? list, Func<T, int, bool> predicate) => list?.Where(predicate).Any() ?? false;

    /// <summary>
    /// The default stands in only when nothing matches; a match that is itself null is returned as
    /// null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? Find<T>(IEnumerable<T> list, Func<T, bool> predicate, T? defaultValue = default) =>
        TryGet(list, predicate, out var match) ? match : defaultValue;

    public static bool TryGet<T>(IEnumerable<T> list, Func<T, bool> predicate, [MaybeNullWhen(false)] out T value)
    {
        foreach (var item in list.Where(predicate))
        {
            value = item;
            return true;
        }

        value = default;
        return false;
    }

    public static int IndexOf<T>(IEnumerable<T> list, Func<T, bool> predicate) =>
        MatchingIndexes(list, predicate).FirstOrDefault(-1);

    /// <summary>
    /// The first match at or after <paramref name="start"/>; with <paramref name="loop"/> the search wraps round.
    /// </summary>
    public static int IndexOf<T>(IEnumerable<T> list, int start, Func<T, bool> predicate, bool loop = false)
    {
        // With matches at 1 and 4, a start of 5 gives 1 when looping and -1 otherwise. The
        // earliest index is kept on the way, so wrapping round needs no second pass.
        int? firstBeforeStart = null;
        foreach (var index in MatchingIndexes(list, predicate))
        {
            if (index >= start)
            {
                return index;
            }

            firstBeforeStart ??= index;
        }

        return loop ? firstBeforeStart ?? -1 : -1;
    }

    public static int LastIndexOf<T>(IEnumerable<T> list, Func<T, bool> predicate) =>
        MatchingIndexes(list, predicate).LastOrDefault(-1);

    /// <summary>Multiset inclusion: <paramref name="B"/> holds every value at least as often as <paramref name="A"/>.</summary>
    public static bool IsSubsetOf<T>(IReadOnlyList<T> A, IReadOnlyList<T> B) =>
        A.GroupBy(item => item)
            .All(group => B.Count(item => EqualityComparer<T>.Default.Equals(item, group.Key)) >= group.Count());

    public static bool TryGetKey<TKey, TValue>(
        IEnumerable<KeyValuePair<TKey, TValue>> dictionary, TValue value, [MaybeNullWhen(false)] out TKey key)
    {
        var found = TryGet(dictionary, entry => EqualityComparer<TValue>.Default.Equals(entry.Value, value), out var match);
        // Without a match this is the default pair, a struct, so reading its key yields a default
        // and does not fail.
        key = match.Key;
        return found;
    }

    /// <summary>The entry converted to <typeparamref name="T"/>, or the default when it is missing or does not convert.</summary>
    public static T? GetValueOrDefault<T>(IReadOnlyDictionary<string, object?>? dict, string key, T? defaultValue = default)
    {
        if (dict is null || !dict.TryGetValue(key, out var stored))
        {
            return defaultValue;
        }

        if (stored is T typed)
        {
            return typed;
        }

        // Text needs this branch because Convert.ChangeType cannot turn a string into an enum. The
        // match is case-sensitive, and numeric text parses too.
        if (typeof(T).IsEnum && stored is string name && Enum.TryParse(typeof(T), name, out var member))
        {
            return (T)member;
        }

        try
        {
            // A stored long 5 read as int gives 5, while 3000000000 overflows and gives the
            // default. A stored null becomes null for a reference type, but for a value type it
            // throws InvalidCastException and so gives the default.
            return (T?)Convert.ChangeType(stored, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            return defaultValue;
        }
    }

    /// <summary>Ties go to the earliest element, here and in <c>MinItem</c>.</summary>
    public static T MaxItem<T>(IEnumerable<T> list, Func<T, int> func) => MaxItems(list, func).First();

    public static IEnumerable<T> MaxItems<T>(IEnumerable<T> list, Func<T, int> func)
    {
        // The maximum is taken at the call, the filter runs on enumeration. The list is therefore
        // walked more than once and must yield the same elements each time.
        var largest = list.Max(func);
        return list.Where(item => func(item) == largest);
    }

    public static T MinItem<T>(IEnumerable<T> list, Func<T, int> func)
    {
        var smallest = list.Min(func);
        return list.First(item => func(item) == smallest);
    }

    public static T MinItem<T>(IEnumerable<T> list, Func<T, float> func)
    {
        var smallest = list.Min(func);
        // Equals treats NaN as equal to itself, unlike ==. If a key is NaN, Min returns NaN, and
        // == would then find no element.
        return list.First(item => func(item).Equals(smallest));
    }

    public static int MaxOrDefault<T>(T[]? list, Func<T, int> func) => list is { Length: > 0 } ? list.Max(func) : 0;

    /// <summary>
    /// Being lazy, it lets IndexOf stop calling the predicate at the first match.
    /// </summary>
    private static IEnumerable<int> MatchingIndexes<T>(IEnumerable<T> list, Func<T, bool> predicate) =>
        list.Index().Where(entry => predicate(entry.Item)).Select(entry => entry.Index);
}
