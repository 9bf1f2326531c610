using System.Text.Json;
using System.Text.Json.Serialization;

namespace Razedazid.Foundation;

/// <summary>The base of the library's converters. Each handles one type, and reports bad data as a JsonException.</summary>
public abstract class PellgroveJsonConverter<T> : JsonConverter<T>
{
    /// <summary>Reads the value that begins at the reader's current token.</summary>
    public abstract T? ReadJson(ref Utf8JsonReader reader, JsonSerializerOptions options);

    public abstract void WriteJson(Utf8JsonWriter writer, T value, JsonSerializerOptions options);

    public sealed override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ReadJson(ref reader, options);

    public sealed override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        WriteJson(writer, value, options);
}
