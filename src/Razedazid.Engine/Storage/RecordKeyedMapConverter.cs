/*
 * Serializes dictionaries whose keys are not primitives, enums or strings as a JSON array of
 * objects holding Key and Value. The serializer asks the factory whether a type qualifies, then
 * the factory builds a Pairs converter closed over the map, key and value types. That converter
 * passes the array back to the serializer with the same options, so keys and values use their
 * usual converters.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Razedazid.Engine.Storage;

/// <summary>A JSON member name cannot be a record, so a map with such keys is stored as a list of pairs.</summary>
internal sealed class RecordKeyedMapConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        KeyAndValueTypes(typeToConvert) is [var key, _] && !key.IsPrimitive && !key.IsEnum && key != typeof(string);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(
            typeof(Pairs<,,>).MakeGenericType([typeToConvert, .. KeyAndValueTypes(typeToConvert)!]))!;

    /// <summary>
    /// Searches implemented interfaces, and an interface does not list itself, so a member declared
    /// as IDictionary&lt;,&gt; gives null and is not converted.
    /// </summary>
    private static Type[]? KeyAndValueTypes(Type type) => type.GetInterfaces()
        .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IDictionary<,>))
        ?.GetGenericArguments();

    private sealed class Pairs<TMap, TKey, TValue> : JsonConverter<TMap>
        where TMap : IDictionary<TKey, TValue>, new()
    {
        public override TMap Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var map = new TMap();
            foreach (var pair in JsonSerializer.Deserialize<Pair[]>(ref reader, options)!)
            {
                // The indexer lets the last of several equal keys win, where Add would throw.
                map[pair.Key] = pair.Value;
            }

            return map;
        }

        public override void Write(Utf8JsonWriter writer, TMap value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.Select(entry => new Pair(entry.Key, entry.Value)), options);

        private sealed record Pair(TKey Key, TValue Value);
    }
}
