namespace Razedazid.Game.Rules;

/// <summary>An ability bought with the proficiency of a unit, a relic or an element's production.</summary>
public struct ProfAbilitySpec
{
    public EProfAbilityId ProficiencyId;
    public EGameItemType ProficiencyCategory;
    public ETriggerType TriggerType;
    public int Cost;
    public DefineList Defines;
}
