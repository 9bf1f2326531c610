/*
 * Reads a JSON scalar as text and writes text back as a plain JSON string, so a value read from a
 * number or boolean is written as a string.
 */
using System.Globalization;
using System.Text.Json;

namespace Razedazid.Foundation;

/// <summary>Lets a text field be authored as any scalar: numbers give their text, booleans "1" or "0".</summary>
public sealed class ObjectToStringConverter : PellgroveJsonConverter<string>
{
    /// <summary>
    /// Whole numbers are tried first, which keeps long ones exact; others pass through double, so
    /// 1.50 becomes "1.5".
    /// </summary>
    public override string? ReadJson(ref Utf8JsonReader reader, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.Number when reader.TryGetInt64(out var whole) => whole.ToString(CultureInfo.InvariantCulture),
            JsonTokenType.Number => reader.GetDouble().ToString(CultureInfo.InvariantCulture),
            JsonTokenType.True => "1",
            JsonTokenType.False => "0",
            _ => reader.GetString(),
        };

    public override void WriteJson(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}
