/*
 * Turns document values into JSON text and back. Write first reduces its input to the document
 * types with DocumentValue.Copy, then walks it through WriteValue; ReadMap parses the text and
 * rebuilds the values through ReadValue. The two walks mirror each other, so a change to the tags,
 * the "$" escaping or the number format on one side needs its counterpart on the other.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Razedazid.Services;

/// <summary>
/// Document values as JSON text, without loss: a double always has a fraction or an exponent, a timestamp is
/// <c>{ "$time": "2026-01-31T09:00:00Z" }</c>, and a field name that starts with "$" gets a second one.
/// </summary>
public static class DocumentJson
{
    /// <summary>
    /// A field's own name cannot be mistaken for a tag, because WriteMap doubles a leading "$".
    /// </summary>
    private const string TimeTag = "$time";
    private const string NonFiniteTag = "$number";

    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// An unsupported type fails in Copy with a ServiceException, before any of it is written.
    /// </summary>
    public static string Write(object? value, bool indented = false)
    {
        using var buffer = new MemoryStream();
        var options = new JsonWriterOptions { Indented = indented, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // The writer must be disposed before the buffer is read, since it flushes its last output
        // only then.
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            WriteValue(writer, DocumentValue.Copy(value));
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Fails with a JsonException on malformed text and on a root that is not a map. That includes
    /// an array, a plain value and a lone tagged object, which reads as a time or a number.
    /// </summary>
    public static OrderedDictionary<string, object?> ReadMap(string json)
    {
        using var document = JsonDocument.Parse(json, Lenient);
        return ReadValue(document.RootElement) as OrderedDictionary<string, object?>
            ?? throw new JsonException("A document must be a JSON object.");
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case long integer:
                writer.WriteNumberValue(integer);
                break;
            case double number:
                WriteDouble(writer, number);
                break;
            case DateTime time:
                // Copy has already made the time UTC, so the round-trip format ends in "Z" and
                // keeps fractions of a second.
                WriteTagged(writer, TimeTag, time.ToString("O", CultureInfo.InvariantCulture));
                break;
            case List<object?> items:
                writer.WriteStartArray();
                items.ForEach(item => WriteValue(writer, item));
                writer.WriteEndArray();
                break;
            case OrderedDictionary<string, object?> map:
                WriteMap(writer, map);
                break;
            default:
                writer.WriteStringValue(value.ToString());
                break;
        }
    }

    private static void WriteMap(Utf8JsonWriter writer, OrderedDictionary<string, object?> map)
    {
        writer.WriteStartObject();
        foreach (var (name, value) in map)
        {
            // A field called "$time" is written as "$$time", and ReadField takes the extra sign
            // off again.
            writer.WritePropertyName(name.StartsWith('$') ? "$" + name : name);
            WriteValue(writer, value);
        }

        writer.WriteEndObject();
    }

    private static void WriteDouble(Utf8JsonWriter writer, double number)
    {
        // 3.0 formats as "3", which would come back as a long, so it is written raw as 3.0. 1E+20
        // already has an exponent and stays as it is. NaN and the infinities have no JSON number
        // form and go out as tagged text.
        var text = number.ToString("R", CultureInfo.InvariantCulture);
        if (double.IsFinite(number))
        {
            writer.WriteRawValue(LooksLikeDouble(text) ? text : text + ".0");
        }
        else
        {
            WriteTagged(writer, NonFiniteTag, text);
        }
    }

    private static void WriteTagged(Utf8JsonWriter writer, string tag, string text)
    {
        writer.WriteStartObject();
        writer.WriteString(tag, text);
        writer.WriteEndObject();
    }

    /// <summary>
    /// The order of the cases matters. Numbers are tested for a fraction or exponent before being
    /// read as long, and an integer beyond the range of long fails. Objects are tested for the two
    /// tags before being read as maps. The time styles keep the result in UTC instead of shifting
    /// it to the local zone.
    /// </summary>
    private static object? ReadValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when LooksLikeDouble(element.GetRawText()) => element.GetDouble(),
        JsonValueKind.Number => element.GetInt64(),
        JsonValueKind.Array => element.EnumerateArray().Select(ReadValue).ToList(),
        JsonValueKind.Object when element.TryGetProperty(TimeTag, out var time) => DateTime.Parse(
            time.ToString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal),
        JsonValueKind.Object when element.TryGetProperty(NonFiniteTag, out var number) =>
            double.Parse(number.ToString(), CultureInfo.InvariantCulture),
        JsonValueKind.Object => new OrderedDictionary<string, object?>(element.EnumerateObject().Select(ReadField)),
        _ => null,
    };

    private static KeyValuePair<string, object?> ReadField(JsonProperty field) =>
        new(field.Name.StartsWith("$$", StringComparison.Ordinal) ? field.Name[1..] : field.Name, ReadValue(field.Value));

    /// <summary>
    /// Works on the spelling, not the value: 5 is a long, while 5.0 and 5e0 are doubles.
    /// WriteDouble and ReadValue both rely on it, which is what keeps the two types apart.
    /// </summary>
    private static bool LooksLikeDouble(string number) => number.AsSpan().ContainsAny(".eE");
}
