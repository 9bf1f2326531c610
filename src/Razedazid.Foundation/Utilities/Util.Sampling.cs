namespace Razedazid.Foundation;

// Shuffles and random picks. Forms without a generator draw from the shared one.
public static partial class Util
{
    /// <summary>Permutes the list in place and hands it back.</summary>
    public static List<T> Shuffle<T>(List<T> deck)
    {
        FisherYates(deck, null, static (_, bound) => SharedRandom.Range(0, bound));
        return deck;
    }

    public static List<T> Shuffle<T>(List<T> deck, Random random)
    {
        FisherYates(deck, random, static (source, bound) => source!.Next(0, bound));
        return deck;
    }

    public static void Shuffle<T>(T[] deck) => FisherYates(deck, null, static (_, bound) => SharedRandom.Range(0, bound));

    public static void Shuffle<T>(T[] deck, Random random) =>
        FisherYates(deck, random, static (source, bound) => source!.Next(0, bound));

    /// <summary>At most <paramref name="count"/> elements in random order; every enumeration draws anew.</summary>
    public static IEnumerable<T> Random<T>(IEnumerable<T>? list, int count)
    {
        foreach (var item in Shuffle(list?.ToList() ?? []).Take(count))
        {
            yield return item;
        }
    }

    /// <summary>Like <see cref="Random{T}"/>, but a single element costs one draw instead of a shuffle.</summary>
    public static IEnumerable<T> RandomSample<T>(IEnumerable<T> list, int count)
    {
        var copy = list.ToList();
        if (count == 1 && copy.Count > 0)
        {
            yield return copy[SharedRandom.Range(0, copy.Count)];
            yield break;
        }

        foreach (var item in Shuffle(copy).Take(count))
        {
            yield return item;
        }
    }

    /// <summary>Draws one key per element, in list order, and keeps the elements with the lowest keys.</summary>
    public static List<T> RandomSubList<T>(IReadOnlyList<T> list, Random random, int count)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (count <= 0)
        {
            return [];
        }

        var keyed = list.Select(item => (Item: item, Key: random.Next())).ToList();
        return [.. keyed.OrderBy(entry => entry.Key).Take(count).Select(entry => entry.Item)];
    }

    /// <summary>The same pick on every device for a whole UTC day.</summary>
    public static List<T> RandomSubListFixedUTCToday<T>(IReadOnlyList<T> list, int count, int seedOffset = 0) =>
        RandomSubList(list, GeneratorOf(GameClock.UtcNow, seedOffset), count);

    /// <summary>The same pick on every device from Monday to Sunday, UTC.</summary>
    public static List<T> RandomSubListFixedUTCWeek<T>(IReadOnlyList<T> list, int count, int seedOffset = 0) =>
        RandomSubList(list, GeneratorOf(MondayOf(GameClock.UtcNow), seedOffset), count);

    private static Random GeneratorOf(DateTime date, int seedOffset) =>
        new(unchecked(seedOffset + (date.Year * 10000) + (date.Month * 100) + date.Day));

    private static void FisherYates<T>(IList<T> deck, Random? random, Func<Random?, int, int> drawBelow)
    {
        for (var last = deck.Count - 1; last > 0; last--)
        {
            Swap(deck, last, drawBelow(random, last + 1));
        }
    }
}
