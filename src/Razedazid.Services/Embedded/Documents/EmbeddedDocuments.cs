/*
 * Handles for collections and documents hold only a path and pass each call to the outer class.
 * That takes the current user at once, queues a job named after the verb and path, and checks the
 * access rules inside the job before it reads or writes. Writes and updates share Change, which
 * loads the stored document, applies an edit and puts the result back. Listeners are registered
 * with the server together with their own access check.
 */
namespace Razedazid.Services.Embedded;

/// <summary>One database as a player sees it: every call is checked against the account signed in when it was made.</summary>
internal sealed class EmbeddedDocuments(Server server, IAuth auth, string database) : IDocumentDatabase
{
    public IDocumentCollection Collection(string name) => new CollectionHandle(this, DocumentPath.Segment(name));

    private Task<DocumentSnapshot> Read(DocumentPath path) => Call("read", path.ToString(), (rules, _) =>
    {
        Require(rules.CanRead(path), path);
        // A missing document is no error: the snapshot then carries null fields.
        return new DocumentSnapshot(path.Id, server.Documents.Get(path));
    });

    private Task<CollectionSnapshot> Read(string collection) => Call("read", collection, (rules, _) =>
    {
        Require(rules.CanList(collection), collection);
        return ListenerSet.Compare([], server.Documents.ListJson(database, collection));
    });

    private Task Write(DocumentPath path, OrderedDictionary<string, object?> fields) =>
        Change("write", path, (rules, stored, now) =>
        {
            Require(rules.CanWrite(path, fields, exists: stored != null), path);
            // With {a: 1} stored, writing {b: 2} to a day log leaves both fields, while any other
            // document ends up as {b: 2} alone.
            var result = stored != null && AccessRules.IsDayLog(path) ? stored : [];
            foreach (var (name, value) in FieldTree.Resolve(fields, now))
            {
                result[name] = value;
            }

            return result;
        });

    private Task Update(DocumentPath path, OrderedDictionary<string, object?> values) =>
        Change("update", path, (rules, stored, now) =>
        {
            // Checked before existence, so an account without the right gets the same refusal
            // whether or not the document exists.
            Require(rules.CanUpdate(path, values), path);
            if (stored == null)
            {
                throw new ServiceException(EServiceError.NotFound, $"There is no document to update at {path}.");
            }

            // The fields are applied in order to the map in memory. If one is refused, the
            // exception comes before Put and the stored document keeps all its old values.
            foreach (var (field, value) in values)
            {
                var result = FieldTree.Resolve(value, stored.At(field), now);
                // CanUpdate lets a sum through without knowing its outcome, so the resolved amount
                // is tested here: in CashData 0 is kept and -20 is refused.
                Require(AccessRules.CanHold(path, result), path);
                stored.SetAt(field, result);
            }

            return stored;
        });

    private Task<bool> Change(string verb, DocumentPath path, Edit edit) => Call(verb, path.ToString(), (rules, now) =>
    {
        // Reading and writing happen in one job on the single worker, so no other queued call can
        // change the document in between.
        server.Commit(() => server.Documents.Put(path, edit(rules, server.Documents.Get(path), now)), writtenByClient: path);
        return true;
    });

    private Task<T> Call<T>(string verb, string path, Func<AccessRules, DateTime, T> work)
    {
        // Taken before queueing, so signing out or switching accounts later does not change whose
        // rights apply. The name built below, such as "read NoticeData/welcome", is what
        // ServiceFaults matches by its start.
        var user = auth.CurrentUser;
        return server.Calls.Call($"{verb} {path}", now => work(server.RulesFor(user), now));
    }

    private IDisposable Listen(DocumentPath path, Action<DocumentSnapshot> listener)
    {
        var user = auth.CurrentUser;
        // The check is passed as a callback that throws on refusal, and the user in it stays the
        // one who began to listen.
        return server.Listeners.Watch(path, listener, () => Require(server.RulesFor(user).CanRead(path), path));
    }

    private IDisposable Listen(string collection, Action<CollectionSnapshot> listener)
    {
        var user = auth.CurrentUser;
        return server.Listeners.Watch(
            database, collection, listener, () => Require(server.RulesFor(user).CanList(collection), collection));
    }

    /// <summary>
    /// A null id asks for a new one. Either way the id must be a single segment, or a slash would
    /// shift which part is the collection.
    /// </summary>
    private DocumentHandle Document(string collection, string? id) =>
        new(this, new DocumentPath(collection, DocumentPath.Segment(id ?? server.Ids.NewDocumentId()), database));

    private static void Require(bool allowed, object path)
    {
        if (!allowed)
        {
            throw new ServiceException(EServiceError.PermissionDenied, $"This account may not do that to {path}.");
        }
    }

    /// <summary>
    /// Gets null when nothing is stored and returns the complete document to store. It may change
    /// the given map and return it.
    /// </summary>
    private delegate OrderedDictionary<string, object?> Edit(
        AccessRules rules, OrderedDictionary<string, object?>? stored, DateTime now);

    private sealed class CollectionHandle(EmbeddedDocuments owner, string path) : IDocumentCollection
    {
        public string Path => path;

        public IDocument Document(string id) => owner.Document(path, id);

        public IDocument NewDocument() => owner.Document(path, null);

        public Task<CollectionSnapshot> ReadAsync() => owner.Read(path);

        public IDisposable Listen(Action<CollectionSnapshot> listener) => owner.Listen(path, listener);
    }

    private sealed class DocumentHandle(EmbeddedDocuments owner, DocumentPath path) : IDocument
    {
        public string Id => path.Id;

        public string Path => path.ToString();

        /// <summary>
        /// "Earning" under the document "log/user:abc" becomes "log/user:abc/Earning", which the
        /// access rules split again to find the owner.
        /// </summary>
        public IDocumentCollection Collection(string name) => new CollectionHandle(owner, $"{path}/{DocumentPath.Segment(name)}");

        public Task<DocumentSnapshot> ReadAsync() => owner.Read(path);

        // Async, so that a value no document can hold fails the task like any other error.
        public async Task WriteAsync(IReadOnlyDictionary<string, object?> fields) =>
            await owner.Write(path, DocumentValue.CopyMap(fields));

        /// <summary>
        /// The keys are dotted field paths, so one nested value can change while its neighbours
        /// stay.
        /// </summary>
        public async Task UpdateAsync(IReadOnlyDictionary<string, object?> valuesByPath) =>
            await owner.Update(path, DocumentValue.CopyMap(valuesByPath));

        public IDisposable Listen(Action<DocumentSnapshot> listener) => owner.Listen(path, listener);
    }
}
