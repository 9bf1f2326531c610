namespace Razedazid.Services;

/// <summary>One document at one moment. The typed reads fail on a missing field and on one of another type.</summary>
public sealed class DocumentSnapshot(string id, IReadOnlyDictionary<string, object?>? fields, bool isOwnWrite = false)
{
    public string Id { get; } = id;

    public bool Exists { get; } = fields != null;

    /// <summary>Empty when the document does not exist.</summary>
    public IReadOnlyDictionary<string, object?> Fields { get; } = fields ?? new OrderedDictionary<string, object?>();

    /// <summary>This is the first snapshot to contain a write that this client made to the document.</summary>
    public bool IsOwnWrite { get; } = isOwnWrite;

    public bool Has(string field) => Fields.ContainsKey(field);

    public string GetText(string field) => Get<string>(field);

    public DateTime GetTime(string field) => Get<DateTime>(field);

    public IReadOnlyDictionary<string, object?> GetMap(string field) => Get<IReadOnlyDictionary<string, object?>>(field);

    public long[] GetIntegers(string field) =>
        [.. Get<List<object?>>(field).Select(value => value as long? ?? throw WrongType(field, "a list of integers"))];

    private T Get<T>(string field) => Fields[field] is T value ? value : throw WrongType(field, $"of type {typeof(T).Name}");

    private InvalidCastException WrongType(string field, string expected) =>
        new($"Field '{field}' of document '{Id}' is not {expected}.");
}
