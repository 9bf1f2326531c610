/*
 * Reports how two values differ, through three separate comparisons. FindDifferences walks nested
 * maps and records changed values by path, using AreDeeplyEqual for whatever it does not descend
 * into. FindDiff recurses through DiffObjects and DiffArrays and builds a JSON object, where an
 * empty result means there is nothing to report. CompareDictionaries makes a single pass over flat
 * maps.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Razedazid.Foundation;

// Comparisons of document trees, JSON trees and flat maps.
public static partial class Util
{
    /// <summary>
    /// Every differing value of two documents under its dotted path. Only text-to-object maps present on both sides are
    /// descended into; other maps and lists are reported whole. A missing key reads as null.
    /// </summary>
    public static List<(string Path, (object? Old, object? New) Values)> FindDifferences(
        IReadOnlyDictionary<string, object?> dict1, IReadOnlyDictionary<string, object?> dict2)
    {
        List<(string, (object?, object?))> differences = [];
        Compare(dict1, dict2, "");
        return differences;

        void Compare(IReadOnlyDictionary<string, object?> before, IReadOnlyDictionary<string, object?> after, string parent)
        {
            // Old keys come first, then those found only in the new map, so a shared key is
            // visited once. {a: {b: 1}} against {a: {b: 2}} gives the path "a.b" with 1 and 2.
            foreach (var key in before.Keys.Concat(after.Keys.Where(key => !before.ContainsKey(key))))
            {
                before.TryGetValue(key, out var oldValue);
                after.TryGetValue(key, out var newValue);
                if (oldValue is IReadOnlyDictionary<string, object?> oldMap
                    && newValue is IReadOnlyDictionary<string, object?> newMap)
                {
                    Compare(oldMap, newMap, PathOf(parent, key));
                }
                else if (!AreDeeplyEqual(oldValue, newValue))
                {
                    differences.Add((PathOf(parent, key), (oldValue, newValue)));
                }
            }
        }

        static string PathOf(string parent, string key) => parent.Length == 0 ? key : $"{parent}.{key}";
    }

    /// <summary>A patch-like object: "-" holds what only the left side has, "+" what only the right side has.</summary>
    public static JsonObject FindDiff(JsonNode? leftJson, JsonNode? rightJson)
    {
        if (JsonNode.DeepEquals(leftJson, rightJson))
        {
            return [];
        }

        // Only two non-empty containers are compared child by child. {} against {"a": 1} is
        // reported whole, as {"-": {}, "+": {"a": 1}}.
        var bothHaveChildren = HasChildren(leftJson) && HasChildren(rightJson);
        return leftJson switch
        {
            JsonObject left when bothHaveChildren => DiffObjects(left, rightJson as JsonObject ?? []),
            JsonArray left when bothHaveChildren => rightJson is JsonArray right ? DiffArrays(left, right) : [],
            _ => new JsonObject { ["-"] = leftJson?.DeepClone(), ["+"] = rightJson?.DeepClone() },
        };

        static bool HasChildren(JsonNode? node) => node is JsonObject { Count: > 0 } or JsonArray { Count: > 0 };
    }

    /// <summary>The entries of <paramref name="dict2"/> that are new or changed.</summary>
    public static Dictionary<string, long> CompareDictionaries(
        IReadOnlyDictionary<string, long> dict1, IReadOnlyDictionary<string, long> dict2) =>
        dict2.Where(entry => !dict1.TryGetValue(entry.Key, out var old) || old != entry.Value).ToDictionary();

    /// <summary>
    /// Equal counts, with every left key found on the right, mean the same keys; lists must also
    /// match in order. Other values use Equals, which is strict about type: a boxed int 1 does not
    /// equal a boxed long 1. Unlike in FindDifferences, a missing key differs from one that holds
    /// null.
    /// </summary>
    private static bool AreDeeplyEqual(object? a, object? b) => (a, b) switch
    {
        (IDictionary left, IDictionary right) => left.Count == right.Count
            && left.Keys.Cast<object>().All(key => right.Contains(key) && AreDeeplyEqual(left[key], right[key])),
        (IList left, IList right) when a is not IDictionary && b is not IDictionary => left.Count == right.Count
            && Enumerable.Range(0, left.Count).All(index => AreDeeplyEqual(left[index], right[index])),
        _ => Equals(a, b),
    };

    private static JsonObject DiffObjects(JsonObject left, JsonObject right)
    {
        JsonObject diff = [];
        foreach (var (name, value) in left.Where(member => !right.ContainsKey(member.Key)))
        {
            diff[name] = OneSided("-", value);
        }

        foreach (var (name, value) in right.Where(member => !left.ContainsKey(member.Key)))
        {
            diff[name] = OneSided("+", value);
        }

        foreach (var (name, value) in left.Where(member => right.ContainsKey(member.Key)))
        {
            // Equal members come back as an empty object and are left out. {"a": 1, "b": 2}
            // against {"a": 1, "b": 3} gives {"b": {"-": 2, "+": 3}}.
            if (FindDiff(value, right[name]) is { Count: > 0 } changes)
            {
                diff[name] = changes;
            }
        }

        return diff;
    }

    private static JsonObject DiffArrays(JsonArray left, JsonArray right)
    {
        JsonObject diff = [];
        // Elements are matched by position, not content, so an insertion shifts what follows: [1,
        // 2] against [0, 1, 2] gives {"0": {"-": 1, "+": 0}, "1": {"-": 2, "+": 1}, "2": {"+":
        // 2}}.
        for (var index = 0; index < Math.Max(left.Count, right.Count); index++)
        {
            // The length tests come first because indexing a JsonArray past its end throws.
            var changes = index >= left.Count ? OneSided("+", right[index])
                : index >= right.Count ? OneSided("-", left[index])
                : FindDiff(left[index], right[index]);
            if (changes.Count > 0)
            {
                diff[index.ToString(CultureInfo.InvariantCulture)] = changes;
            }
        }

        return diff;
    }

    /// <summary>
    /// The clone is needed because a JsonNode can have only one parent, and the value still belongs
    /// to the input tree.
    /// </summary>
    private static JsonObject OneSided(string sign, JsonNode? value) => new() { [sign] = value?.DeepClone() };
}
