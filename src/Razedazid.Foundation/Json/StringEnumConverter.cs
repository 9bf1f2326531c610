using System.Text.Json;
using System.Text.Json.Serialization;

namespace Razedazid.Foundation;

/// <summary>Reads an enumeration from its member name in any case, or its number as text; writes the name.</summary>
public sealed class StringEnumConverter<T> : JsonConverter<T>
    where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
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

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
