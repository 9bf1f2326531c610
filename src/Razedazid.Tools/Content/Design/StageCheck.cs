/*
 * Compares stages, waves, costs and settings with each other, so a change to one design table can
 * fail a rule about another. Check visits each stage with CheckStage, then each wave, and last
 * calls CheckPrices for the amounts that the tutorials rely on. Worth is the shared measure: it
 * rates the opening wave in CheckStage and the ether that waves pay in CheckPrices.
 */
namespace Razedazid.Tools;

/// <summary>Every stage can be started from nothing and offers its unit, and the prices suit the tutorials.</summary>
public sealed class StageCheck : RuleCheck
{
    private const int MaxUnitLevel = 30;
    private const int LastProductionLevel = 400;

    // The amounts at which the tutorials start to point.
    private const int TutorialElement = 3;
    private const int TutorialProductionEther = 5;
    private const int TutorialUnitEther = 192;

    protected override void Check(ProjectContent content)
    {
        var design = content.Design;
        foreach (var (key, stage) in design.StageSpecs)
        {
            Require(design.Stages.Contains(key), $"Stage {key}", "is not a stage of the game");
            CheckStage(stage, design);
        }

        foreach (var (key, wave) in design.WaveSpecs)
        {
            Require(wave is { unitId: not EUnitId.None, UnitLevel: > 0, UnitCount: > 0 },
                $"Wave {key}", "needs a unit, level and count");
        }

        CheckPrices(design);
    }

    /// <summary>
    /// Each level above the first adds a tenth of the base price: 4 units of cost 3 at level 6 are
    /// worth 3 * 4 * 1.5 = 18.
    /// </summary>
    private static double Worth(WaveSpec wave, GameConfig design) =>
        design.UnitSpecs[wave.unitId].Cost * wave.UnitCount * (1 + 0.1 * (wave.UnitLevel - 1));

    private void CheckStage(StageSpec stage, GameConfig design)
    {
        var name = $"Stage {stage.Land}-{stage.Stage}";
        var waves = design.WaveSpecs.Values.Where(wave => wave.Land == stage.Land && wave.Stage == stage.Stage).ToList();
        Require(IsUnit(stage.BeginUnitId, 1), name, "BeginUnitId must be its land's unit 1");
        // Stage 3 must unlock unit 4 of its land, since unit 1 is there from the beginning.
        Require(IsUnit(stage.ShopUnlockUnitId, stage.Stage + 1), name, $"must unlock its land's unit {stage.Stage + 1}");
        var kills = waves.Where(wave => wave.unitId == stage.ShopUnlockUnitId).Sum(wave => wave.UnitCount);
        Require(stage.UnlockUnitKillCount > 0 && kills >= stage.UnlockUnitKillCount,
            name, $"its waves must hold enough of {stage.ShopUnlockUnitId} to pay its unlock price");

        // Levels and ether start again with every stage, so a bare army has to be able to earn something.
        var setting = design.GlobalSetting;
        // The starting cost plus what is produced during the first delay and one interval: 5 to
        // begin with, a rate of 2, a delay of 1 and an interval of 4 make 15.
        var budget = stage.BeginCost + setting.ProductionRateBase * (setting.SpawnFirstDelay + setting.SpawnInterval);
        // All passes when no wave is listed for tower 1, wave 1. A worth equal to the budget is
        // already too much.
        Require(
            waves.Where(wave => wave is { Tower: 1, Wave: 1 })
                .All(wave => Worth(wave, design) < budget && design.UnitSpecs[wave.unitId].Placement == EUnitPlacement.Ground),
            name, "its first wave must be on the ground and weaker than the level-1 army that meets it");

        bool IsUnit(EUnitId id, int number) =>
            design.UnitSpecs[id].LandId == stage.Land && RazedazidUtil.GetStageId(id) == number;
    }

    private void CheckPrices(GameConfig design)
    {
        const string File = "costs.json";
        Require(design.UnitSpecs[EUnitId.Fire_1].Cost <= TutorialElement,
            "Unit Fire_1", $"must cost at most {TutorialElement}, when the tutorial points at it");
        Require(design.GetProductionCost(1) == TutorialProductionEther,
            File, $"ProductionCosts[1] must be {TutorialProductionEther}, when the tutorial points at it");
        Require(design.GetUnitCost(2) <= TutorialUnitEther,
            File, $"UnitCosts[2] must be at most {TutorialUnitEther}, when the tutorial points at it");
        // Index 30 needs 31 entries, hence the strict comparison.
        Require(design.UnitCosts.Count > MaxUnitLevel, File, $"UnitCosts must reach index {MaxUnitLevel}");
        Require(design.ProductionCosts.Count > LastProductionLevel,
            File, $"ProductionCosts must reach index {LastProductionLevel}");

        // Tower is not part of the filter, so the waves numbered below WavesPerTower count for
        // every tower of the stage.
        var firstStageEther = design.GlobalSetting.CombatRewardMultiplier * design.WaveSpecs.Values
            .Where(wave => wave is { Land: 1, Stage: 1, Wave: < WaveSpec.WavesPerTower })
            .Sum(wave => Worth(wave, design));
        // Range(2, 3) gives 2, 3 and 4, the levels whose costs are summed. The larger of the two
        // needs must be covered, not both added together.
        Require(firstStageEther >= Math.Max(TutorialUnitEther, Enumerable.Range(2, 3).Sum(design.GetUnitCost)),
            "Stage 1-1", $"must pay {TutorialUnitEther} ether and three unit levels before its last wave, for the tutorials");
    }
}
