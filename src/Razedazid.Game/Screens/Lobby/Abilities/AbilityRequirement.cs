/*
 * Reads an ability's highest level and the unit level its next level needs from one table in the
 * game configuration, and writes the requirement into a label.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>What the next level of a unit's ability asks for.</summary>
internal static class AbilityRequirement
{
    private const int Unreachable = 999;

    public static int MaxLevel(EAbilityId ability) => GameConfig.I.AbilitySpecs[ability].RequiredUnitLevel.Length;

    public static void Show(SceneObject label, EAbilityId ability, int level)
    {
        if (level < MaxLevel(ability))
        {
            // The present level is the index of the next one's requirement: with five entries,
            // levels 0 to 4 read the table and level 5 takes the other branch.
            Util.SetTerm(label, "UI/#요구유닛레벨", ("LEVEL", GameConfig.I.AbilitySpecs[ability].RequiredUnitLevel[level]));
        }
        else
        {
            Util.SetTerm(label, "UI/#최대 레벨", ("LEVEL", Unreachable));
        }
    }
}
