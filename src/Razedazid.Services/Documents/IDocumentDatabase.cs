namespace Razedazid.Services;

/// <summary>Collections of documents. Calls take effect in the order they were made.</summary>
public interface IDocumentDatabase
{
    IDocumentCollection Collection(string name);
}

public interface IDocumentCollection
{
    string Path { get; }

    IDocument Document(string id);

    /// <summary>A document with a generated id; nothing is stored until it is written.</summary>
    IDocument NewDocument();

    /// <summary>Reads every document once; each is reported as added.</summary>
    Task<CollectionSnapshot> ReadAsync();

    /// <summary>Reports every existing document as added, then each change, until the result is disposed.</summary>
    IDisposable Listen(Action<CollectionSnapshot> listener);
}

/// <summary>The address of one document. Writes copy their values at the call: see <see cref="DocumentValue"/>.</summary>
public interface IDocument
{
    string Id { get; }

    string Path { get; }

    IDocumentCollection Collection(string name);

    /// <summary>A missing document is no error: its snapshot does not exist.</summary>
    Task<DocumentSnapshot> ReadAsync();

    /// <summary>Replaces the whole document.</summary>
    Task WriteAsync(IReadOnlyDictionary<string, object?> fields);

    /// <summary>Sets the fields at the given dotted paths, creating the maps on the way. Fails on a missing document.</summary>
    Task UpdateAsync(IReadOnlyDictionary<string, object?> valuesByPath);

    Task UpdateAsync(string path, object? value) => UpdateAsync(new Dictionary<string, object?> { [path] = value });

    /// <summary>
    /// Reports the current state, then each change, until the result is disposed. The snapshot of a write arrives before
    /// the write's task completes.
    /// </summary>
    IDisposable Listen(Action<DocumentSnapshot> listener);
}
