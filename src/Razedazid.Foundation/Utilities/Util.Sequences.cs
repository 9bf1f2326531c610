namespace Razedazid.Foundation;

// Walking and projecting sequences. The projections are lazy.
public static partial class Util
{
    public static void Foreach<T>(IEnumerable<T>? list, Action<T> action) => Foreach(list, (item, _) => action(item));

    public static void Foreach<T>(IEnumerable<T>? list, Action<T, int> action)
    {
        foreach (var (index, item) in (list ?? []).Index())
        {
            action(item, index);
        }
    }

    public static IEnumerable<T> Select<TSource, T>(IEnumerable<TSource>? list, Func<TSource, int, T> func) =>
        list?.Select(func) ?? [];

    /// <summary>Applies <paramref name="func"/> to each pair of neighbours: (previous, current).</summary>
    public static IEnumerable<T> Gap<TSource, T>(IEnumerable<TSource>? list, Func<TSource, TSource, T> func)
    {
        using var items = (list ?? []).GetEnumerator();
        if (!items.MoveNext())
        {
            yield break;
        }

        for (var previous = items.Current; items.MoveNext(); previous = items.Current)
        {
            yield return func(previous, items.Current);
        }
    }

    public static IEnumerable<T> Inverse<T>(IEnumerable<T> list)
    {
        foreach (var item in list.Reverse())
        {
            yield return item;
        }
    }

    /// <summary>
    /// Skips <paramref name="min"/> elements and takes <paramref name="count"/>, or the rest when that is negative.
    /// </summary>
    public static IEnumerable<T> Range<T>(IEnumerable<T>? list, int min, int count = -1)
    {
        var rest = (list ?? []).Skip(min);
        return count < 0 ? rest : rest.Take(count);
    }
}
