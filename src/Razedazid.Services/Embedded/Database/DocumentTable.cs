/*
 * Maps document paths to rows that hold the fields as JSON text. Reads can return that text or the
 * parsed map, and each write stores a whole document. Callers check permissions first, and open a
 * transaction when several statements belong together.
 */
namespace Razedazid.Services.Embedded;

/// <summary>The stored documents, without any access check.</summary>
internal sealed class DocumentTable(ServerDatabase database)
{
    /// <summary>
    /// Null when there is no such row, which Get passes on.
    /// </summary>
    public string? GetJson(DocumentPath path) => database.QueryOne(
        "SELECT json FROM documents WHERE db = ?1 AND collection = ?2 AND id = ?3", path.Database, path.Collection, path.Id);

    public OrderedDictionary<string, object?>? Get(DocumentPath path) =>
        GetJson(path) is { } json ? DocumentJson.ReadMap(json) : null;

    /// <summary>Id to JSON text, in the order of the ids.</summary>
    public OrderedDictionary<string, string> ListJson(string databaseName, string collection) => new(database
        .Query("SELECT id, json FROM documents WHERE db = ?1 AND collection = ?2 ORDER BY id", databaseName, collection)
        .Select(row => KeyValuePair.Create(row[0], row[1])));

    /// <summary>
    /// Replaces the whole row. To change one field, read the document, edit the map and put all of
    /// it back, or the other fields are lost.
    /// </summary>
    public void Put(DocumentPath path, IReadOnlyDictionary<string, object?> fields) => database.Execute(
        "INSERT OR REPLACE INTO documents VALUES (?1, ?2, ?3, ?4)",
        path.Database, path.Collection, path.Id, DocumentJson.Write(fields));

    /// <summary>
    /// The key matches one row at most, so the count tells whether the document existed.
    /// </summary>
    public bool Delete(DocumentPath path) => database.Execute(
        "DELETE FROM documents WHERE db = ?1 AND collection = ?2 AND id = ?3", path.Database, path.Collection, path.Id) > 0;

    /// <summary>Deletes the document and its sub-collections from every database.</summary>
    public void DeleteTree(DocumentPath path) => database.Execute(
        "DELETE FROM documents WHERE (collection = ?1 AND id = ?2) OR instr(collection, ?3) = 1",
        path.Collection, path.Id, $"{path}/");

    /// <summary>
    /// Covers every database, since the condition names none. A document without a uid yields NULL,
    /// which equals nothing, and stays.
    /// </summary>
    public void DeleteByOwner(string collection, string userId) =>
        database.Execute("DELETE FROM documents WHERE collection = ?1 AND json ->> 'uid' = ?2", collection, userId);
}
