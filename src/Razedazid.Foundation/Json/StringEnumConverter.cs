using System.Text.Json;

namespace Razedazid.Foundation;

/// <summary>Reads an enumeration from its member name in any case, or its number as text; writes the name.</summary>
public sealed class StringEnumConverter<T> : PellgroveJsonConverter<T>
    where T : struct, Enum
{
    public override T ReadJson(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException($"Unexpected token {reader.TokenType} when parsing enum.");
        }

        var text = reader.GetString();
        return Enum.TryParse<T>(text, ignoreCase: true, out var member)
            ? member
            : throw new JsonException($"Unable to parse '{text}' to enum {typeof(T).Name}");
    }

    public override void WriteJson(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
