namespace Razedazid.Services.Embedded;

/// <summary>Reads and changes a document by dotted paths.</summary>
internal static class FieldTree
{
    public static object? At(this IReadOnlyDictionary<string, object?> fields, string path) => path.Split('.')
        .Aggregate<string, object?>(
            fields, (node, name) => (node as IReadOnlyDictionary<string, object?>)?.GetValueOrDefault(name));

    public static void SetAt(this OrderedDictionary<string, object?> fields, string path, object? value)
    {
        var names = path.Split('.');
        if (names.Contains(""))
        {
            throw new ServiceException(EServiceError.InvalidArgument, $"'{path}' is no field path.");
        }

        names[..^1].Aggregate(fields, Map)[names[^1]] = value;
    }

    /// <summary>The map in the field, which is made when the field holds none.</summary>
    public static OrderedDictionary<string, object?> Map(this OrderedDictionary<string, object?> fields, string name)
    {
        if (fields.GetValueOrDefault(name) is not OrderedDictionary<string, object?> map)
        {
            fields[name] = map = [];
        }

        return map;
    }

    /// <summary>The value as it is to be stored over <paramref name="stored"/>, with its server values worked out.</summary>
    public static object? Resolve(object? value, object? stored, DateTime now) => value switch
    {
        ServerValue.Now => now,
        ServerValue.Sum sum => checked((stored as long? ?? 0) + sum.Amount),
        OrderedDictionary<string, object?> map => Resolve(map, now),
        List<object?> items => items.ConvertAll(item => Resolve(item, null, now)),
        _ => value,
    };

    public static OrderedDictionary<string, object?> Resolve(OrderedDictionary<string, object?> fields, DateTime now) =>
        new(fields.Select(field => KeyValuePair.Create(field.Key, Resolve(field.Value, null, now))));
}
