/*
 * Renders the wave, tower and cost tables as JSON text and returns them by file name, without
 * writing any file. Make loads the recipe and the units, lets WavePlanner work out the rows and
 * hands them to Table, which adds header and brackets. The planner's rows are computed lazily,
 * while Table joins them.
 */
using System.Text.Json;

namespace Razedazid.Tools;

/// <summary>The text of the design files that are made from the recipe.</summary>
public static class RecipeTables
{
    /// <summary>
    /// The tables start with a comment, so their reader has to accept comments in JSON.
    /// </summary>
    private const string Header = $"// Made from {DesignRecipe.FileName} by ./dev.sh recipe. Edit that file, not this one.\n";
    private const int PricesPerLine = 10;

    /// <summary>
    /// Indenting by nothing puts a bare line break between properties, which Row turns into a
    /// space: { "Land": 1, "Stage": 2 }. The fixed NewLine makes that work on every platform.
    /// </summary>
    private static readonly JsonSerializerOptions OneLine = new() { WriteIndented = true, IndentSize = 0, NewLine = "\n" };

    /// <summary>File name and content of each table.</summary>
    /// <exception cref="DesignDataException">The recipe or the units cannot be read.</exception>
    public static Dictionary<string, string> Make(string designFolder)
    {
        var recipe = DesignRecipe.Load(designFolder);
        var units = new DesignFile("units.json", File.ReadAllText(Path.Combine(designFolder, "units.json")));
        var planner = new WavePlanner(recipe, SpecLoader.LoadUnits(units));
        return new()
        {
            ["waves.json"] = Table('[', planner.Waves().Select(Row), ']'),
            ["towers.json"] = Table('[', planner.Towers().Select(Row), ']'),
            ["costs.json"] = Table('{', CostLists(recipe), '}'),
        };
    }

    private static string Table(char open, IEnumerable<string> rows, char close) =>
        $"{Header}{open}\n  {string.Join(",\n  ", rows)}\n{close}\n";

    /// <summary>
    /// The unit is written as text because the serializer would write the enum value as a number.
    /// </summary>
    private static string Row(WaveSpec wave) =>
        Row(new { wave.Land, wave.Stage, wave.Tower, wave.Wave, unitId = $"{wave.unitId}", wave.UnitLevel, wave.UnitCount });

    private static string Row(TowerSpec tower) => Row(new { tower.Land, tower.Stage, tower.Tower, tower.TowerHealth });

    /// <summary>
    /// Only layout is replaced here, since a line break inside a string is escaped in JSON.
    /// </summary>
    private static string Row(object record) => JsonSerializer.Serialize(record, OneLine).Replace('\n', ' ');

    private static string[] CostLists(DesignRecipe recipe) =>
    [
        CostList(nameof(recipe.UnitCosts), recipe.UnitCosts),
        CostList(nameof(recipe.RelicCosts), recipe.RelicCosts),
        CostList(nameof(recipe.ProductionCosts), recipe.ProductionCosts),
        CostList(nameof(recipe.ShopRefreshCosts), recipe.ShopRefreshCosts),
    ];

    private static string CostList(string name, CostCurve curve)
    {
        // Entry 0 is in the list, so the second line starts with entry 10 and the third with entry
        // 20.
        var lines = curve.Prices().Chunk(PricesPerLine).Select(prices => string.Join(", ", prices));
        return $"\"{name}\": [\n    {string.Join(",\n    ", lines)}\n  ]";
    }
}
