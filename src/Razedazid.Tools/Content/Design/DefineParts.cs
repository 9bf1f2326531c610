/*
 * Turns the counted slots and spans of a define into sequences that checks can query with LINQ.
 * AllEffects and AllConditions are the base. Formulas joins their values, and References takes the
 * factors of those formulas, adds the value multipliers and the conditions' own references, and
 * drops the empty ones.
 */
namespace Razedazid.Tools;

/// <summary>The fixed-size parts of a define as sequences.</summary>
public static class DefineParts
{
    public static IEnumerable<Effect> AllEffects(this EffectsDefine define) =>
        Enumerable.Range(0, define.EffectCount).Select(i => define.GetEffect(i));

    public static EffectCondition[] AllConditions(this EffectsDefine define) => define.Conditions.Conditions.Span.ToArray();

    /// <summary>
    /// A lambda cannot capture a span, so the terms are copied to an array first. MultiplierCount
    /// keeps unused slots out.
    /// </summary>
    public static IEnumerable<Multiplier> Factors(this ValueFormula formula) => formula.Terms.Span.ToArray()
        .SelectMany(term => Enumerable.Range(0, term.MultiplierCount).Select(i => term.GetMultiplier(i)));

    /// <summary>
    /// The effect's own ValueParam1 replaces the one in the context, in a copy that leaves the
    /// caller's untouched.
    /// </summary>
    public static float ValueIn(this Effect effect, ThisData context) =>
        effect.Value.GetGlobalValue(context with { ValueParam1 = effect.ValueParam1 });

    public static IEnumerable<ValueFormula> Formulas(this EffectsDefine define) =>
        define.AllEffects().Select(effect => effect.Value).Concat(define.AllConditions().Select(condition => condition.Value));

    /// <summary>Everything that the define reads: in conditions, formulas and value multipliers.</summary>
    public static IEnumerable<ReferenceValue> References(this EffectsDefine define) => define.Formulas()
        .SelectMany(Factors)
        .Concat(define.AllEffects().SelectMany(effect =>
            new[] { effect.ValueMultiplier1, effect.ValueMultiplier2, effect.ValueMultiplier3 }))
        .Select(factor => factor.Rv)
        .Concat(define.AllConditions().Select(condition => condition.Rv))
        .Where(reference => reference.Reference != EReference.None);
}
