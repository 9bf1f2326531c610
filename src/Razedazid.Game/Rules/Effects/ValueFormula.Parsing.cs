/*
 * Turns the text of an amount into terms and factors: ParseAndFill splits it at the signs into
 * products, and ParseProduct splits each product at * and / into factors. Parse starts from an
 * empty formula, while ParseAndFill adds to the terms already there. A term beyond MaxTerms makes
 * AddValueTerm throw, but a surplus factor only causes a warning.
 */
using System.Text.RegularExpressions;

namespace Razedazid.Game.Rules;

public partial struct ValueFormula
{
    public static ValueFormula Parse(string? text, bool isPercent = false, Action<string>? warn = null)
    {
        var formula = default(ValueFormula);
        formula.ParseAndFill(text, isPercent, warn);
        return formula;
    }

    /// <summary>Appends the terms of a text. <paramref name="warn"/> hears of what was not understood or did not fit.</summary>
    public void ParseAndFill(string? valueString, bool isPercent, Action<string>? warn = null)
    {
        var minus = false;
        // The capturing group in the pattern makes Split return the signs too: "0.5*N-2" gives
        // "0.5*N", "-" and "2". Null or empty text counts as "0", one term worth 0.
        foreach (var piece in Signs().Split(string.IsNullOrEmpty(valueString) ? "0" : valueString))
        {
            var token = piece.Trim();
            if (token is "+" or "-")
            {
                // Holds for the next product. The empty piece before a leading sign adds no term.
                minus = token == "-";
            }
            else if (token.Length > 0)
            {
                AddValueTerm(ParseProduct(token, warn) with { MinusSign = minus, IsPercent = isPercent });
            }
        }
    }

    private static ValueTerm ParseProduct(string operand, Action<string>? warn)
    {
        var term = default(ValueTerm);
        var isDivision = false;
        foreach (var piece in ProductOperators().Split(operand))
        {
            var token = piece.Trim();
            if (token is "*" or "/")
            {
                isDivision = token == "/";
                continue;
            }

            if (term.MultiplierCount == ValueTerm.MaxMultipliers)
            {
                // Warning is enough, as AddMultiplier ignores a factor when the term is full.
                warn?.Invoke($"the factor '{token}' is dropped: a term holds {ValueTerm.MaxMultipliers}");
            }

            term.AddMultiplier(ParseFactor(token, isDivision, warn));
        }

        return term;
    }

    private static Multiplier ParseFactor(string token, bool isDivision, Action<string>? warn)
    {
        if (EffectWords.TryParseNumber(token, out var number))
        {
            return new Multiplier(number, isDivision);
        }

        if (bool.TryParse(token, out var flag))
        {
            return new Multiplier(flag ? 1 : 0, isDivision);
        }

        // The constant 1 leaves the reference unscaled, since GetGlobalValue applies both the
        // reference and the constant.
        return new Multiplier(1, isDivision) { Rv = EffectWords.ParseReference(token, warn) };
    }

    [GeneratedRegex("([+-])")]
    private static partial Regex Signs();

    [GeneratedRegex("([*/])")]
    private static partial Regex ProductOperators();
}
