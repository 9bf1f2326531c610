using System.Diagnostics.CodeAnalysis;

namespace Razedazid.Game.Rules;

/// <summary>One write: a formula, times up to three references, applied to a variable.</summary>
public struct Effect
{
    public const int MaxValueMultipliers = 3;

    public EOperation Operation;
    public VariableValue Vv;
    public EffectActionEvent ActionEvent;

    /// <summary>The decimals that descriptions show.</summary>
    public short Precision;
    public float ValueParam1;

    // Only the references of these three count, never their constants or division flags.
    public Multiplier ValueMultiplier1;
    public Multiplier ValueMultiplier2;
    public Multiplier ValueMultiplier3;
    public ValueFormula Value;

    [UnscopedRef]
    public readonly ref readonly Multiplier GetValueMultiplier(int i) =>
        ref i == 1 ? ref ValueMultiplier2 : ref i == 2 ? ref ValueMultiplier3 : ref ValueMultiplier1;
}

/// <summary>The action event that an effect on the variable <see cref="EVariable.ActionEvent"/> creates.</summary>
public struct EffectActionEvent
{
    public EActionEventId ActionEventId;
}
