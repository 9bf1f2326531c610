/*
 * Built by SpecLoader.ConvertToPenalty, with N copied as written and a missing unlock condition
 * left at default.
 */
namespace Razedazid.Game.Rules;

/// <summary>The design of a curse.</summary>
public struct PenaltySpec
{
    public EPenaltyId PenaltyId;
    public UnlockCondition UnlockCondition;
    public EItemCategory Category;
    public ETriggerType TriggerType;
    public bool OnUnit;
    public float N;
    public DefineList Defines;
}
