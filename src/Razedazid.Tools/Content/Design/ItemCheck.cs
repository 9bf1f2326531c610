/*
 * Checks relics, runes, curses, proficiency abilities and the starting relics against what drawing
 * from them needs. Check goes through the rules in turn and calls CheckVictoryChoices once for
 * each land found in the stage list, with None already removed from the relics. Stage numbers are
 * keys of the form land times 100 plus stage, and the unlock rules compare those keys directly.
 */
namespace Razedazid.Tools;

/// <summary>
/// The shop, the victory choices, the rune boxes and the curses all have something to draw from the first stage on.
/// </summary>
public sealed class ItemCheck : RuleCheck
{
    private const int FirstStage = 101;
    private const int VictoryChoices = 3;
    private const int MaxProfAbilitiesPerItem = 7;

    protected override void Check(ProjectContent content)
    {
        var design = content.Design;
        var relics = design.RelicSpecs.Values.Where(relic => relic.RelicId != ERelicId.None).ToList();
        foreach (var relic in relics)
        {
            var name = $"Relic {relic.RelicId}";
            Require(relic.MaxLevel > 0, name, "needs a MaxLevel");
            Require(relic.Grade != EGrade.Special, name, "is Special, which nothing offers");
            // Only Normal relics with a condition are held to this: BeginStage 201 passes because
            // 201 % 100 is 1, while 203 is reported.
            Require(relic.Grade != EGrade.Normal || !relic.UnlockCondition.HasCondition
                || relic.UnlockCondition.BeginStage % 100 == 1,
                name, "must unlock at a land's first stage, when the shop's pool is built");
        }

        foreach (var land in design.Stages.Select(key => key / 100).Distinct())
        {
            CheckVictoryChoices(relics, land);
        }

        Require(design.RuneSpecs.Values.Any(rune => rune.RuneId != ERuneId.None && IsOpenAtStart(rune.UnlockCondition)),
            "runes.json", "needs a rune from stage 1-1");
        Require(design.PenaltySpecs.Values.Any(curse =>
            curse.PenaltyId != EPenaltyId.None && IsOpenAtStart(curse.UnlockCondition)),
            "curses.json", "needs a curse from stage 1-1");

        foreach (var (category, count) in design.ProfAbilitySpecs.Values.CountBy(ability => ability.ProficiencyCategory))
        {
            Require(count <= MaxProfAbilitiesPerItem,
                "proficiency-abilities.json", $"has more than {MaxProfAbilitiesPerItem} abilities for {category}");
        }

        // The settings name relics as text, so the name must match the enum member exactly, case
        // included.
        foreach (var relic in design.GlobalSetting.StartingRelics)
        {
            Require(Enum.GetNames<ERelicId>().Contains(relic), "settings.json", $"the starting relic {relic} does not exist");
        }
    }

    private static bool IsOpenAtStart(UnlockCondition condition) => !condition.HasCondition || condition.BeginStage <= FirstStage;

    private void CheckVictoryChoices(List<RelicSpec> relics, int land)
    {
        // A relic with no DependentRace passes the race test for every land, as All is true when
        // empty. For land 2 the key is 201, so such a relic counts there even if it opened during
        // land 1.
        var open = relics.FindAll(relic =>
            relic.UnlockCondition.BeginStage <= StageSpec.Key(land, 1)
            && relic.DependentRace.All(race => RazedazidUtil.GetLandId(race) == land));
        foreach (var grade in new[] { EGrade.Elite, EGrade.Boss })
        {
            Require(open.Count(relic => relic.Grade == grade) >= VictoryChoices,
                "relics.json", $"needs {VictoryChoices} {grade} relics from stage {land}-1");
        }
    }
}
