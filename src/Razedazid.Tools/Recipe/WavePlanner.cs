/*
 * Works out tower health and the make-up of waves from the recipe's pressures. Towers lists the
 * towers of each stage, and Waves repeats that list for every land that has units. Plan takes a
 * wave's share of its tower's pressure, lets UnitOf pick the unit, then settles the count before
 * the level. Stage, tower and wave numbers start at 1, so lookups in the recipe subtract one.
 */
namespace Razedazid.Tools;

/// <summary>Turns the recipe's pressures into towers, and into waves with a unit, a level and a count.</summary>
public sealed class WavePlanner(DesignRecipe recipe, IReadOnlyList<UnitSpec> units)
{
    private const double StatGrowthPerLevel = 0.1;
    private const int HighestLevel = 60;
    private const int TowerHealthStep = 100;

    /// <summary>
    /// Stage n has n towers, so three stages make 6. Health is rounded to hundreds: 1234 becomes 12
    /// steps, or 1200.
    /// </summary>
    public IEnumerable<TowerSpec> Towers() =>
        from stage in Enumerable.Range(1, recipe.Stages.Length)
        from tower in Enumerable.Range(1, stage)
        let steps = Math.Round(Pressure(stage, tower) * recipe.TowerHealthPerPressure / TowerHealthStep)
        select new TowerSpec { Land = 1, Stage = stage, Tower = tower, TowerHealth = (int)steps * TowerHealthStep };

    public IEnumerable<WaveSpec> Waves() =>
        from land in units.Where(unit => unit.UnitId != EUnitId.None).Select(unit => unit.LandId).Distinct().Order()
        from tower in Towers()
        from wave in Enumerable.Range(1, WaveSpec.WavesPerTower)
        select Plan(land, tower.Stage, tower.Tower, wave);

    private WaveSpec Plan(int land, int stage, int tower, int wave)
    {
        var unit = UnitOf(land, stage, tower, wave);
        var pressure = Pressure(stage, tower) * recipe.WaveShares[wave - 1];
        var atLevelOne = pressure / unit.Cost;
        // Worth 10 level-1 units, at an intended strength of 4, a wave wants 3 units (2.5 rounded
        // up). The rounded value is the cap, because more units would overshoot even at level 1:
        // worth 2.4, a wave gets 2 units, and the level has to supply the rest.
        var wanted = Math.Min(Math.Ceiling(atLevelOne / Strength(IntendedLevel(tower, wave))), Math.Round(atLevelOne));
        var count = Math.Clamp((int)wanted, 1, recipe.MaxUnitsPerWave);

        // The level makes up for what a whole number of units cannot express.
        var level = Enumerable.Range(1, HighestLevel).MinBy(tried => Math.Abs(Strength(tried) * unit.Cost * count - pressure));
        return new WaveSpec
        {
            Land = land,
            Stage = stage,
            Tower = tower,
            Wave = wave,
            unitId = unit.UnitId,
            UnitLevel = level,
            UnitCount = count,
        };
    }

    private UnitSpec UnitOf(int land, int stage, int tower, int wave)
    {
        var slot = wave - 1;
        // Later waves rotate with the tower. With 4 fixed waves out of 10, tower 2 takes slot 5
        // for wave 5 and wraps to slot 4 for wave 10, while tower 1 keeps the line-up as written.
        // If all waves are fixed, the remainder by zero is never reached.
        if (slot >= recipe.FixedWaves)
        {
            slot = recipe.FixedWaves + (slot - recipe.FixedWaves + tower - 1) % (WaveSpec.WavesPerTower - recipe.FixedWaves);
        }

        var number = recipe.Stages[stage - 1].Lineup[slot];
        // Exactly one unit of the land must bear the number, or the recipe is reported as wrong.
        var found = units.Where(unit => unit.LandId == land && RazedazidUtil.GetStageId(unit.UnitId) == number).ToList();
        return found.Count == 1
            ? found[0]
            : throw new DataLocation(DesignRecipe.FileName).Error($"stage {stage} names unit {number}, which land {land} lacks");
    }

    private double Pressure(int stage, int tower) => recipe.Stages[stage - 1].Pressure * recipe.Towers[tower - 1].Pressure;

    /// <summary>From two thirds of the tower's level in the first wave to four thirds in the last.</summary>
    private double IntendedLevel(int tower, int wave) =>
        Math.Max(1, recipe.Towers[tower - 1].Level * (2 + 2.0 * (wave - 1) / (WaveSpec.WavesPerTower - 1)) / 3);

    /// <summary>How many level-1 units one unit of this level is worth.</summary>
    private double Strength(double level) =>
        (1 + StatGrowthPerLevel * (level - 1)) * (1 + recipe.AbilityStrengthPerLevel * (level - 1));
}
