namespace Razedazid.Game.Rules;

public struct RelicSpec
{
    public ERelicId RelicId;
    public EGrade Grade;
    public ETriggerType TriggerType;
    public UnlockCondition UnlockCondition;

    /// <summary>The races to whose land the relic is bound until that land has been cleared.</summary>
    public FixedList15<EUnitRace> DependentRace;

    /// <summary>Whether the relic answers the triggers of the player's units.</summary>
    public bool OnUnit;

    /// <summary>The strength at level 1.</summary>
    public float N;
    public int MaxLevel;
    public DefineList Defines;
}
