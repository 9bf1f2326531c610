using System.Text.Json.Nodes;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Startup;

/// <summary>What the services have written into a game's data folder.</summary>
internal static class DriverRecords
{
    /// <summary>The parameters of each analytics event of that name, in order.</summary>
    public static List<JsonNode> Events(this GameDriver game, string name)
    {
        game.RunFrames();
        return
        [
            .. File.ReadLines(Path.Combine(game.DataFolder, "analytics.jsonl"))
                .Select(line => JsonNode.Parse(line)!)
                .Where(entry => (string?)entry["event"] == name)
                .Select(entry => entry["parameters"]!),
        ];
    }

    public static List<string> Files(this GameDriver game, string pattern, string folderName) =>
    [
        .. Directory.EnumerateFiles(game.DataFolder, pattern, SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(Path.GetDirectoryName(path)) == folderName),
    ];
}
