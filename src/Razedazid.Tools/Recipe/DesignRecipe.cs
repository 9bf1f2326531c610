/*
 * Reads the recipe for the design tables and turns its cost curves into price lists. Load parses
 * the file strictly, then checks the array lengths that the planner indexes by, and reports either
 * kind of failure as a DesignDataException that names the file. CostCurve computes its prices only
 * when they are asked for.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Razedazid.Tools;

/// <summary>The few numbers from which the long design tables are made. recipe.json explains each of them.</summary>
public sealed record DesignRecipe(
    double[] WaveShares,
    StageRecipe[] Stages,
    TowerRecipe[] Towers,
    int FixedWaves,
    int MaxUnitsPerWave,
    double AbilityStrengthPerLevel,
    double TowerHealthPerPressure,
    CostCurve UnitCosts,
    CostCurve RelicCosts,
    CostCurve ProductionCosts,
    CostCurve ShopRefreshCosts)
{
    public const string FileName = "recipe.json";

    /// <summary>
    /// A missing, null or unknown property is an error, so a misspelt name cannot pass unnoticed.
    /// CostCurve.Step may be left out, because its parameter has a default.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <exception cref="DesignDataException">The recipe is missing, malformed or incomplete.</exception>
    public static DesignRecipe Load(string designFolder)
    {
        var at = new DataLocation(FileName);
        DesignRecipe? recipe;
        try
        {
            recipe = JsonSerializer.Deserialize<DesignRecipe>(File.ReadAllText(Path.Combine(designFolder, FileName)), Strict);
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            throw at.Error($"cannot be read: {error.Message}", error);
        }

        // The pattern also rejects a file that holds just the word null, which parses without an
        // error.
        return recipe is { IsComplete: true }
            ? recipe
            : throw at.Error("needs ten wave shares, ten units in each line-up, and as many towers as stages");
    }

    /// <summary>
    /// Stage 3 has towers 1 to 3, so the highest tower number equals the number of stages; spare
    /// towers do no harm.
    /// </summary>
    private bool IsComplete =>
        WaveShares.Length == WaveSpec.WavesPerTower
        && Stages.All(stage => stage.Lineup.Length == WaveSpec.WavesPerTower)
        && Towers.Length >= Stages.Length;
}

public sealed record StageRecipe(double Pressure, int[] Lineup);

public sealed record TowerRecipe(double Pressure, int Level);

public sealed record CostCurve(int From, double First, double Growth, int Last, double Step = 0)
{
    /// <summary>
    /// Entries 0 to <see cref="Last"/>. Entry 0 is never used, and those below <see cref="From"/> repeat the first price.
    /// </summary>
    public IEnumerable<int> Prices() => Enumerable.Range(1, Last).Select(index => Price(Math.Max(0, index - From))).Prepend(0);

    /// <summary>
    /// With From 3, First 100, Growth 1.5 and Step 10, entry 5 is two steps on: 225 + 20 = 245
    /// before truncation.
    /// </summary>
    private int Price(int steps) =>
        RazedazidUtil.TruncateToThreeSignificantDigits((int)Math.Round(First * Math.Pow(Growth, steps) + Step * steps));
}
