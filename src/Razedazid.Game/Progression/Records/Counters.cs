namespace Razedazid.Game.Progression;

/// <summary>Levels and counts are kept in maps where a missing key stands for 0.</summary>
internal static class Counters
{
    /// <returns>The new value.</returns>
    public static int Increase<TKey>(this OrderedDictionary<TKey, int> counters, TKey key, int amount)
        where TKey : notnull => counters[key] = counters.GetValueOrDefault(key) + amount;
}
