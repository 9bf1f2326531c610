/*
 * Reads a JSON array into a plain array first, then builds the fixed list whose type matches
 * TFixedList, and writes by copying the list's items out again. Subclasses can change the error
 * texts only through the two virtual members.
 */
using System.Text.Json;

namespace Razedazid.Foundation;

/// <summary>Carries any of the fixed-capacity lists as a JSON array.</summary>
public class FixedListGenericConverter<T, TFixedList> : PellgroveJsonConverter<TFixedList>
    where TFixedList : struct
{
    private static string ListName => $"{typeof(TFixedList).Name.Split('`')[0]}<{typeof(T).Name}>";

    protected virtual string TooManyItems => $"Too many items for {ListName}. Capacity exceeded.";

    public override TFixedList ReadJson(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException(NotAnArray(reader.TokenType));
        }

        var items = JsonSerializer.Deserialize<T[]>(ref reader, options) ?? [];
        // The default value serves only for its type, which picks the arm; the length check then
        // turns an oversized array into a JsonException before any constructor runs. An empty
        // array needs no constructor and gives the default list.
        object list = default(TFixedList) switch
        {
            var empty when items.Length == 0 => empty,
            FixedList4<T> when items.Length <= FixedList4<T>.Capacity => new FixedList4<T>(items),
            FixedList7<T> when items.Length <= FixedList7<T>.Capacity => new FixedList7<T>(items),
            FixedList15<T> when items.Length <= FixedList15<T>.Capacity => new FixedList15<T>(items),
            FixedList63<T> when items.Length <= FixedList63<T>.Capacity => new FixedList63<T>(items),
            _ => throw new JsonException(TooManyItems),
        };
        // The result is held as object because the compiler cannot convert a concrete list
        // straight to TFixedList.
        return (TFixedList)list;
    }

    public override void WriteJson(Utf8JsonWriter writer, TFixedList value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, (value as IEnumerable<T>)?.ToList() ?? [], options);

    protected virtual string NotAnArray(JsonTokenType token) => $"Unexpected token {token} when parsing {ListName}.";
}
