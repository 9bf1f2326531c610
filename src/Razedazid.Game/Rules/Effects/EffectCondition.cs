namespace Razedazid.Game.Rules;

/// <summary>Compares a reference, on the left, with a formula.</summary>
public struct EffectCondition
{
    public ECondition Condition;
    public ReferenceValue Rv;
    public float ValueParam1;
    public ValueFormula Value;

    /// <summary>Shown in descriptions instead of <see cref="Value"/> when it is not 0.</summary>
    public float TValue;
    public int Precision;
}
