/*
 * Turns the formulas of a define list into the named values that its description text shows.
 * GetTermValues first walks the defines and collects a ValueT for each effect and condition, then
 * names and formats them. ValueT.Of evaluates and scales a formula, and Format turns the result
 * into text.
 */
using System.Globalization;

namespace Razedazid.Game.Rules;

public partial struct DefineList
{
    /// <summary>The first effect's value as a description shows it, as a whole number.</summary>
    public readonly float GetValue0(in ThisData thisData) =>
        RazedazidUtil.ToFloorInt(Define1.Effect1.Value.GetGlobalValue(thisData) * Define1.Effect1.Value.DisplayScale);

    /// <summary>The parameters of the owner's description: Value0, OneMinusValue0, ..., Range, CValue0, ...</summary>
    public readonly (string Name, object? Value)[] GetTermValues(ThisData thisData)
    {
        // Numbering runs on across defines: if the first has 2 effects, the second define's first
        // effect is Value2. Conditions are counted separately.
        var effects = new List<ValueT>();
        var conditions = new List<ValueT>();
        for (var i = 0; i < DefineCount; i++)
        {
            ref readonly var define = ref GetDefine(i);
            for (var j = 0; j < define.EffectCount; j++)
            {
                ref readonly var effect = ref define.GetEffect(j);
                // Must come before ValueT.Of, which evaluates the formula against thisData;
                // otherwise the previous parameter would still be in place.
                thisData.ValueParam1 = effect.ValueParam1;
                effects.Add(ValueT.Of(effect.Value, thisData, effect.Precision));
            }

            foreach (ref readonly var condition in define.Conditions.Conditions.Span)
            {
                thisData.ValueParam1 = condition.ValueParam1;
                conditions.Add(ValueT.Of(condition.Value, thisData, condition.Precision, condition.TValue));
            }
        }

        var values = new List<(string Name, object? Value)>();
        foreach (var (k, effect) in effects.Index())
        {
            values.Add(($"Value{k}", effect.Format(effect.Value)));
            values.Add(($"OneMinusValue{k}", effect.Format(effect.OneMinusValue)));
        }

        // Shows at most one decimal, so 3 gives "3" and 2.5 gives "2.5".
        values.Add(("Range", thisData.Range.ToString("0.#", CultureInfo.InvariantCulture)));
        foreach (var (k, condition) in conditions.Index())
        {
            values.Add(($"CValue{k}", condition.Format(condition.Value)));
        }

        return [.. values];
    }

    private readonly record struct ValueT(double Value, double OneMinusValue, int Precision)
    {
        public static ValueT Of(in ValueFormula formula, in ThisData thisData, int precision, float shownInstead = 0)
        {
            var value = formula.GetGlobalValue(thisData);
            var scale = formula.DisplayScale;
            // A shownInstead other than 0 replaces only the first number. With value 0.25 and
            // scale 100 the pair is 25 and 75; with shownInstead 0.5 it is 50 and still 75.
            return new ValueT((shownInstead != 0 ? shownInstead : value) * scale, (1 - value) * scale, precision);
        }

        /// <summary>
        /// Precision 0 goes through ToFloorInt, so 12.5 shows as "12", while precision 1 shows
        /// "12.5".
        /// </summary>
        public string Format(double number) => Precision == 0
            ? RazedazidUtil.ToFloorInt(number).ToString(CultureInfo.InvariantCulture)
            : number.ToString($"F{Precision}", CultureInfo.InvariantCulture);
    }
}
