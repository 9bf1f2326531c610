using System.Text.Json;
using System.Text.Json.Serialization;

namespace Razedazid.Game.Rules;

/// <summary>The text of one design file.</summary>
/// <param name="Warnings">Hears of what the import ignores. Without one, warnings go to the log.</param>
public sealed record DesignFile(string Name, string Text, Action<string>? Warnings = null)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new ObjectToStringConverter() },
    };

    public DataLocation Location => new(Name, Warnings: Warnings);

    public T ReadObject<T>() => Deserialize<T>(Parse(), Location);

    /// <summary>Converts every record of the file's array. Errors call a record by its position and its id field.</summary>
    public TResult[] ReadRecords<TSource, TResult>(string? idField, Func<TSource, DataLocation, TResult> convert)
    {
        var root = Parse();
        if (root.ValueKind != JsonValueKind.Array)
        {
            throw Location.Error("is not an array of records");
        }

        var results = new TResult[root.GetArrayLength()];
        foreach (var (index, record) in root.EnumerateArray().Index())
        {
            var at = Location with { Record = Describe(record, index, idField) };
            results[index] = convert(Deserialize<TSource>(record, at), at);
        }

        return results;
    }

    private static string Describe(JsonElement record, int index, string? idField) =>
        idField is not null && record.ValueKind == JsonValueKind.Object && record.TryGetProperty(idField, out var id)
            ? id.ToString()
            : $"#{index + 1}";

    private static T Deserialize<T>(JsonElement element, DataLocation at)
    {
        try
        {
            return element.Deserialize<T>(Options) ?? throw at.Error("is null");
        }
        catch (JsonException error)
        {
            // The position that the reader appends counts from the start of the record, so it would only mislead.
            var field = error.Path?.TrimStart('$', '.');
            throw (string.IsNullOrEmpty(field) ? at : at.At(field)).Error(error.Message.Split(" Path: ")[0], error);
        }
    }

    private JsonElement Parse()
    {
        try
        {
            return JsonSerializer.Deserialize<JsonElement>(Text, Options);
        }
        catch (JsonException error)
        {
            throw Location.Error($"is not valid JSON at line {error.LineNumber + 1}", error);
        }
    }
}
