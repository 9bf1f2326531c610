namespace Razedazid.Game.Rules;

/// <summary>What a list of defines knows about the item, ability or buff that it belongs to, during one evaluation.</summary>
public struct ThisData
{
    /// <summary>The strength of the item, which mostly grows with its level.</summary>
    public float N;
    public float Level;
    public float Damage;
    public ERarityGrade Grade;

    /// <summary>The combat time at which each define last fired.</summary>
    public FixedList7<float> LastActivationTime;
    public float ActivationCount;
    public EAbilityId ThisAbilityId;
    public EActionEventId ThisActionEventId;

    /// <summary>The parameter of the condition or effect that is being evaluated.</summary>
    public float ValueParam1;

    /// <summary>The distance that a description shows.</summary>
    public float Range;

    /// <summary>The unit whose power a description shows. Battles read the live stats instead.</summary>
    public UnitStat UnitStat;

    /// <summary>Rises from 0 towards 100 with the level, the faster the larger <see cref="ValueParam1"/> is.</summary>
    public readonly float SaturationCurve => (1f - 1f / (Level * ValueParam1 + 1f)) * 100f;
}
