namespace Razedazid.Game.Rules;

public struct AbilitySpec
{
    public EAbilityId AbilityId;
    public ETriggerType TriggerType;

    /// <summary>
    /// Entry k is the unit level needed to go from ability level k to k + 1, so the length is the maximum level.
    /// </summary>
    public FixedList63<short> RequiredUnitLevel;
    public ActionSpec Action;
    public DefineList Defines;
}

/// <summary>How a unit acts when the ability is its action.</summary>
public struct ActionSpec
{
    public float Range;
    public EActionTarget TargetType;
    public EUnitPlacement TargetPlace;

    /// <summary>How candidates are ordered, the most important criterion first.</summary>
    public FixedList15<ETargetSearch> TargetSearch;
    public float Cooltime;
    public float PreDelay;
    public float PostDelay;
    public AnimSpec Anim;
}

public struct AnimSpec
{
    public EActionAnimId AnimId;

    /// <summary>The moment within the animation at which the action takes effect.</summary>
    public float OccurTime;
    public float TotalTime;
}
