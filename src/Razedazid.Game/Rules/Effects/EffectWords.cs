using System.Globalization;

namespace Razedazid.Game.Rules;

/// <summary>
/// Reads the words of effect texts, such as "Self.Buff.Burn". Case does not matter, a number stands for the member of that
/// value, and an unknown word means None and is reported to the optional <c>warn</c>.
/// </summary>
internal static class EffectWords
{
    public static bool TryParseNumber(string? text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);

    public static T ParseWord<T>(string? word, Action<string>? warn = null)
        where T : struct, Enum
    {
        if (Enum.TryParse<T>(word, ignoreCase: true, out var member))
        {
            return member;
        }

        warn?.Invoke($"'{word}' is no {typeof(T).Name}");
        return default;
    }

    /// <summary>Reads "Reference", "Target.Reference" or "Target.Reference.Qualifier".</summary>
    public static ReferenceValue ParseReference(string text, Action<string>? warn)
    {
        var parts = text.Split('.');
        if (parts.Length == 1)
        {
            return new ReferenceValue { Reference = ParseWord<EReference>(text, warn) };
        }

        return ParseQualifier(parts, warn) with
        {
            TargetType = ParseWord<ETargetType>(parts[0], warn),
            Reference = ParseWord<EReference>(parts[1], warn),
        };
    }

    /// <summary>Reads "Target.Variable" or "Target.Variable.Qualifier".</summary>
    public static VariableValue ParseVariable(string text, Action<string>? warn)
    {
        var parts = text.Split('.');
        var qualifier = ParseQualifier(parts, warn);
        return new VariableValue
        {
            TargetType = ParseWord<ETargetType>(parts[0], warn),
            Variable = ParseWord<EVariable>(parts[1], warn),
            BuffId = qualifier.BuffId,
            ElementId = qualifier.ElementId,
            AttributeId = qualifier.AttributeId,
            ActionEventId = qualifier.ActionEventId,
        };
    }

    // The text does not say what kind of id the qualifier is, so every enumeration that knows the word takes it.
    private static ReferenceValue ParseQualifier(string[] parts, Action<string>? warn)
    {
        var ids = default(ReferenceValue);
        if (parts.Length < 3)
        {
            return ids;
        }

        var word = parts[2];
        var known = Enum.TryParse(word, ignoreCase: true, out ids.BuffId)
            | Enum.TryParse(word, ignoreCase: true, out ids.ElementId)
            | Enum.TryParse(word, ignoreCase: true, out ids.AttributeId)
            | Enum.TryParse(word, ignoreCase: true, out ids.ActionEventId);
        if (!known)
        {
            warn?.Invoke($"'{word}' is no buff, element, attribute or action event");
        }

        return ids;
    }
}
