using System.Collections;
using System.Globalization;

namespace Razedazid.Services;

/// <summary>
/// A document holds null, <c>bool</c>, <c>long</c>, <c>double</c>, <c>string</c>, UTC <c>DateTime</c>,
/// <c>List&lt;object?&gt;</c> and <c>OrderedDictionary&lt;string, object?&gt;</c>. Other numbers, enums (by name), maps and
/// sequences are converted to these on the way in.
/// </summary>
public static class DocumentValue
{
    public static OrderedDictionary<string, object?> CopyMap(IEnumerable<KeyValuePair<string, object?>> map) =>
        new(map.Select(entry => KeyValuePair.Create(entry.Key, Copy(entry.Value))));

    /// <summary>A deep copy made of document types only.</summary>
    public static object? Copy(object? value) => value switch
    {
        null or bool or long or double or string or ServerValue => value,
        Enum member => member.ToString(),
        sbyte or byte or short or ushort or int or uint or ulong => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        float or decimal => Convert.ToDouble(value, CultureInfo.InvariantCulture),
        DateTime { Kind: DateTimeKind.Local } time => time.ToUniversalTime(),
        DateTime time => DateTime.SpecifyKind(time, DateTimeKind.Utc),
        DateTimeOffset time => time.UtcDateTime,
        IEnumerable<KeyValuePair<string, object?>> map => CopyMap(map),
        IDictionary map => CopyMap(Entries(map)),
        IEnumerable items => items.Cast<object?>().Select(Copy).ToList(),
        _ => throw new ServiceException(EServiceError.InvalidArgument, $"A document cannot hold a {value.GetType().Name}."),
    };

    public static string ToText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static IEnumerable<KeyValuePair<string, object?>> Entries(IDictionary map)
    {
        foreach (DictionaryEntry entry in map)
        {
            yield return new(ToText(entry.Key), entry.Value);
        }
    }
}
