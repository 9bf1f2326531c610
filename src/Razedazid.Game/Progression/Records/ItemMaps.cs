namespace Razedazid.Game.Progression;

/// <summary>Reads the player record's maps that are keyed by item.</summary>
internal static class ItemMaps
{
    /// <summary>
    /// The value under an item, or the default. The map's own lookup boxes a key that is a struct, and the badges look up
    /// every item in every frame; these maps hold a few dozen entries, so walking them is cheaper than the garbage.
    /// </summary>
    public static TValue? Find<TValue>(this OrderedDictionary<GameItemId, TValue> map, GameItemId item)
    {
        foreach (var (key, value) in map)
        {
            if (key == item)
            {
                return value;
            }
        }

        return default;
    }
}
