namespace Razedazid.Services.Embedded;

/// <summary>
/// The operator's access: any document by its path, such as "GlobalData/ForClientsAndroid". Each call waits for the calls
/// made before it and has finished when it returns; listeners hear of a change at the next pump.
/// </summary>
public sealed class DocumentAdmin
{
    private readonly Server server;

    internal DocumentAdmin(Server server) => this.server = server;

    /// <summary>The id of the account that is signed in on this data folder, if any.</summary>
    public string? SignedInUserId => server.Calls.Await(_ => EmbeddedAuth.StoredUser(server)?.UserId);

    public OrderedDictionary<string, object?>? Get(string path, string database = "") =>
        server.Calls.Await(_ => server.Documents.Get(DocumentPath.Parse(path, database)));

    /// <summary>The ids of a collection's documents.</summary>
    public IReadOnlyList<string> List(string collection, string database = "") =>
        server.Calls.Await(_ => server.Documents.ListJson(database, collection).Keys.ToList());

    public void Put(string path, IReadOnlyDictionary<string, object?> fields, string database = "") =>
        Edit(DocumentPath.Parse(path, database), (_, now) => FieldTree.Resolve(DocumentValue.CopyMap(fields), now));

    /// <param name="path">The document's path.</param>
    /// <param name="json">Its fields, in the form of <see cref="DocumentJson"/>.</param>
    /// <param name="database">The name of a database other than the default one.</param>
    public void Put(string path, string json, string database = "") => Put(path, DocumentJson.ReadMap(json), database);

    /// <summary>Sets one field by its dotted path, creating the document when there is none.</summary>
    public void Set(string path, string field, object? value) => Edit(DocumentPath.Parse(path), (stored, now) =>
    {
        stored.SetAt(field, FieldTree.Resolve(DocumentValue.Copy(value), stored.At(field), now));
        return stored;
    });

    /// <summary>False when there was no such document.</summary>
    public bool Delete(string path, string database = "") =>
        server.Calls.Await(_ => server.Commit(() => server.Documents.Delete(DocumentPath.Parse(path, database))));

    private void Edit(
        DocumentPath path, Func<OrderedDictionary<string, object?>, DateTime, OrderedDictionary<string, object?>> edit) =>
        server.Calls.Await(now =>
        {
            server.Commit(() => server.Documents.Put(path, edit(server.Documents.Get(path) ?? [], now)));
            return true;
        });
}
