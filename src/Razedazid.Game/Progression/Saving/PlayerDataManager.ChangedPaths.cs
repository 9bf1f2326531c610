namespace Razedazid.Game.Progression;

// What a later save sends: only the changed dotted paths. The server keeps a map's keys in the order they first arrived,
// so a map of the record whose keys were removed or reordered goes whole; anything else goes by path.
public sealed partial class PlayerDataManager
{
    /// <summary>A key that leaves the document's own layout is sent as null, which the reader skips.</summary>
    private static OrderedDictionary<string, object?> ChangedPaths(
        OrderedDictionary<string, object?> before, OrderedDictionary<string, object?> after)
    {
        var sentWhole = MapsToSendWhole(before, after, "").ToList();
        OrderedDictionary<string, object?> update = [];
        foreach (var (path, (oldValue, newValue)) in Util.FindDifferences(before, after))
        {
            if (sentWhole.Find(map => path.StartsWith(map + ".", StringComparison.Ordinal)) is null)
            {
                Add(path, oldValue, newValue);
            }
        }

        foreach (var map in sentWhole)
        {
            Add(map, ValueAt(before, map), ValueAt(after, map));
        }

        Log.Info(update.Count == 0 ? "No Differences." : "Difference : " + DocumentJson.Write(update, indented: true));
        return update;

        void Add(string path, object? oldValue, object? newValue)
        {
            Log.Info($"Path : {path}, From : {AsLogText(oldValue)}, To : {AsLogText(newValue)}");
            update[path] = newValue;
        }

        static string AsLogText(object? value) => value is null or string ? $"{value}" : DocumentJson.Write(value);
    }

    /// <summary>The record's maps on both sides whose old keys do not all stand at the front of the new, in order.</summary>
    private static IEnumerable<string> MapsToSendWhole(
        IReadOnlyDictionary<string, object?> before, IReadOnlyDictionary<string, object?> after, string parent)
    {
        foreach (var (key, newValue) in after)
        {
            if (before.GetValueOrDefault(key) is not IReadOnlyDictionary<string, object?> oldMap
                || newValue is not IReadOnlyDictionary<string, object?> newMap)
            {
                continue;
            }

            var path = parent.Length == 0 ? key : $"{parent}.{key}";
            if (!IsLayoutMap(path) && !oldMap.Keys.SequenceEqual(newMap.Keys.Take(oldMap.Count)))
            {
                yield return path;
                continue;
            }

            foreach (var inner in MapsToSendWhole(oldMap, newMap, path))
            {
                yield return inner;
            }
        }
    }

    /// <summary>The maps whose keys are fields of the format rather than entries of the record.</summary>
    private static bool IsLayoutMap(string path) => path.Split('.') switch
    {
        ["DailyData"] or ["LandDatas"] or ["LandDatas", _] or ["LandDatas", _, "BoosterData"] => true,
        _ => false,
    };

    private static object? ValueAt(IReadOnlyDictionary<string, object?> document, string path) =>
        path.Split('.').Aggregate<string, object?>(
            document, (node, key) => (node as IReadOnlyDictionary<string, object?>)?.GetValueOrDefault(key));
}
