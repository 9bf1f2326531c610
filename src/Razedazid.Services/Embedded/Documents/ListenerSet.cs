/*
 * Tells subscribers when a watched document or collection differs from what they were last told.
 * Both Watch methods build a check that closes over the last reported JSON, and Add posts it to
 * the worker, where it is registered and run for the first time. Notify runs the checks again
 * after changes, and hands any resulting report to the call queue for delivery.
 */
namespace Razedazid.Services.Embedded;

/// <summary>
/// The live listeners. Each remembers what it last reported and compares, which also finds the changes of other processes.
/// The list belongs to the worker thread.
/// </summary>
internal sealed class ListenerSet(DocumentTable documents, CallQueue calls)
{
    private readonly List<Listener> listeners = [];

    /// <summary>Looks for a change; the result reports it on the main thread, and is null when there is none.</summary>
    private delegate Action? Check(DocumentPath? writtenByClient);

    /// <summary>
    /// Compares JSON text by document id, with removals listed first. Before {a:1, b:2} and after
    /// {b:3, c:4} give a Removed, b Modified and c Added.
    /// </summary>
    public static CollectionSnapshot Compare(OrderedDictionary<string, string> before, OrderedDictionary<string, string> after)
    {
        var removed = before.Where(old => !after.ContainsKey(old.Key)).Select(old => Change(EDocumentChange.Removed, old));
        var written = after
            .Where(now => before.GetValueOrDefault(now.Key) != now.Value)
            .Select(now => Change(before.ContainsKey(now.Key) ? EDocumentChange.Modified : EDocumentChange.Added, now));
        return new CollectionSnapshot([.. removed, .. written]);
    }

    public IDisposable Watch(DocumentPath path, Action<DocumentSnapshot> callback, Action checkAccess)
    {
        string? reported = "";
        return Add(checkAccess, writtenByClient =>
        {
            var json = documents.GetJson(path);
            if (json == reported)
            {
                return null;
            }

            // Updated when the report is queued, not when it is delivered, so the next check does
            // not report the same state twice.
            reported = json;
            var snapshot = new DocumentSnapshot(
                path.Id, json == null ? null : DocumentJson.ReadMap(json), path == writtenByClient);
            return () => callback(snapshot);
        });
    }

    public IDisposable Watch(string database, string collection, Action<CollectionSnapshot> callback, Action checkAccess)
    {
        // Null means nothing was reported yet, which differs from an empty collection: the first
        // check reports even when there are no documents.
        OrderedDictionary<string, string>? reported = null;
        return Add(checkAccess, _ =>
        {
            var current = documents.ListJson(database, collection);
            var snapshot = Compare(reported ?? [], current);
            var isFirst = reported == null;
            reported = current;
            return isFirst || snapshot.Changes.Count > 0 ? () => callback(snapshot) : null;
        });
    }

    public void Notify(DocumentPath? writtenByClient = null)
    {
        // Dispose may run on another thread and just sets a flag, so stopped listeners are dropped
        // here, on the thread that owns the list.
        listeners.RemoveAll(listener => listener.IsStopped);
        listeners.ForEach(listener => Notify(listener, writtenByClient));
    }

    private Listener Add(Action checkAccess, Check check)
    {
        var listener = new Listener(check);
        calls.Post(() =>
        {
            // Must come first: if it throws, the listener is never added and gets no data.
            checkAccess();
            listeners.Add(listener);
            Notify(listener, null);
        });
        return listener;
    }

    private void Notify(Listener listener, DocumentPath? writtenByClient)
    {
        if (listener.Check(writtenByClient) is { } report)
        {
            calls.Deliver(() =>
            {
                // The listener may have been disposed between queueing and delivery, so the flag
                // is read again.
                if (!listener.IsStopped)
                {
                    report();
                }
            });
        }
    }

    private static DocumentChange Change(EDocumentChange kind, KeyValuePair<string, string> document) =>
        new(kind, new DocumentSnapshot(document.Key, DocumentJson.ReadMap(document.Value)));

    private sealed class Listener(Check check) : IDisposable
    {
        private volatile bool isStopped;

        public Check Check => check;

        public bool IsStopped => isStopped;

        public void Dispose() => isStopped = true;
    }
}
