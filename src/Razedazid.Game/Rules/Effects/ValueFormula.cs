namespace Razedazid.Game.Rules;

/// <summary>
/// An amount in the effect model: a signed sum of at most two terms, parsed once from a text such as "0.5*N+2".
/// </summary>
public partial struct ValueFormula
{
    public const int MaxTerms = 2;

    public FixedList4<ValueTerm> Terms;

    public readonly EReference FirstTermEnum => Terms.Span[0].Multiplier0.Rv.Reference;

    public readonly string FirstTermString => FirstTermEnum.ToString();

    /// <summary>What the value is multiplied by when it is shown: 100 for a percentage.</summary>
    public readonly float DisplayScale => Terms.Span is [{ IsPercent: true }, ..] ? 100f : 1f;

    public void Initialize() => Terms.Clear();

    public void AddValueTerm(in ValueTerm term)
    {
        if (Terms.Length >= MaxTerms)
        {
            throw new InvalidOperationException("Maximum number of ValueTerms reached.");
        }

        Terms.Add(term);
    }

    /// <summary>The value outside a battle. References that only a battle can answer are skipped.</summary>
    public readonly float GetGlobalValue(in ThisData thisData)
    {
        var sum = 0f;
        foreach (ref readonly var term in Terms.Span)
        {
            var value = term.StartValue;
            for (var i = 0; i < term.MultiplierCount; i++)
            {
                ref readonly var factor = ref term.GetMultiplier(i);
                if (ReadInLobby(factor.Rv, thisData) is { } reference)
                {
                    value = RazedazidUtil.Apply(factor, value, reference);
                }

                value = RazedazidUtil.Apply(factor, value, factor.Constant);
            }

            sum += term.MinusSign ? -value : value;
        }

        return sum;
    }

    private static float? ReadInLobby(in ReferenceValue rv, in ThisData thisData) => rv.Reference switch
    {
        EReference.N => thisData.N,
        EReference.Level => thisData.Level,
        EReference.Power when rv.TargetType == ETargetType.Self => thisData.UnitStat.Power,
        EReference.SaturationCurve => thisData.SaturationCurve,
        _ => null,
    };
}
