/*
 * Checks the helpers that compare two documents: nested maps reported by dotted path, JSON trees
 * turned into a patch, and flat maps reduced to their new or changed entries. Order is part of the
 * expected results, so the maps are built with a fixed key order.
 */
using System.Text.Json.Nodes;

namespace Razedazid.Foundation.Tests;

public sealed class DiffTests
{
    [Fact]
    public void NestedDocumentsAreReportedByPathOldKeysFirst()
    {
        // The key "absent" holds null here and is missing from the other map, which counts as no
        // difference. The width does count, because an int 5 and a long 5 are not equal.
        var before = Map(("p", Map(("x", 1), ("y", 2))), ("gone", "text"), ("width", 5), ("absent", null));
        var after = Map(("new", true), ("width", 5L), ("p", Map(("z", 4), ("x", 1), ("y", 3))));

        Assert.Equal(
            [("p.y", (2, 3)), ("p.z", (null, 4)), ("gone", ("text", null)), ("width", (5, 5L)), ("new", (null, true))],
            Util.FindDifferences(before, after));
    }

    [Fact]
    public void ListsAndTypedMapsAreComparedDeeplyButReportedWhole()
    {
        // The two documents hold separate lists and maps, so "same" passes only if contents are
        // compared rather than references; "reordered" differs in key order alone and is not
        // reported.
        static OrderedDictionary<string, object?> Document(int changing) => Map(
            ("same", new List<object?> { Map(("price", 1)) }),
            ("list", new List<object?> { Map(("price", changing)) }),
            ("typed", new OrderedDictionary<string, int> { ["a"] = 1, ["b"] = changing }),
            ("reordered", changing == 1
                ? new OrderedDictionary<string, int> { ["a"] = 1, ["b"] = 2 }
                : new OrderedDictionary<string, int> { ["b"] = 2, ["a"] = 1 }));

        // The path stops at "list" and does not go on to the price inside.
        Assert.Equal(["list", "typed"], Util.FindDifferences(Document(1), Document(2)).Select(entry => entry.Path));
    }

    /// <summary>
    /// In a patch "-" holds the old value and "+" the new one, with array items keyed by index. If
    /// the kinds differ, a left object lists its keys as removed and a left array gives nothing; an
    /// empty left array is reported whole. The comparison is by text, so key order matters.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1,"b":2}""", """{"b":3,"c":4}""", """{"a":{"-":1},"c":{"+":4},"b":{"-":2,"+":3}}""")]
    [InlineData("[1,2,3]", "[1,5]", """{"1":{"-":2,"+":5},"2":{"-":3}}""")]
    [InlineData("[1]", """{"a":1}""", "{}")]
    [InlineData("""{"a":1}""", "[1]", """{"a":{"-":1}}""")]
    [InlineData("[]", "[1]", """{"-":[],"+":[1]}""")]
    public void JsonTreesGiveAPatch(string left, string right, string patch) =>
        Assert.Equal(
            JsonNode.Parse(patch)!.ToJsonString(),
            Util.FindDiff(JsonNode.Parse(left), JsonNode.Parse(right)).ToJsonString());

    [Fact]
    public void FlatMapsGiveTheirNewAndChangedEntries()
    {
        var before = new Dictionary<string, long> { ["a"] = 1, ["b"] = 2, ["d"] = 5 };
        var after = new Dictionary<string, long> { ["b"] = 3, ["c"] = 4, ["d"] = 5 };

        // The removed "a" and the unchanged "d" are left out.
        Assert.Equal(new Dictionary<string, long> { ["b"] = 3, ["c"] = 4 }, Util.CompareDictionaries(before, after));
    }

    private static OrderedDictionary<string, object?> Map(params (string Key, object? Value)[] entries) =>
        new(entries.Select(entry => KeyValuePair.Create(entry.Key, entry.Value)));
}
