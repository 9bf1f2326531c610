/*
 * Turns documents in a collection into push messages. RequestPermissionAsync obtains a token,
 * starts the watch and then raises TokenReceived; Receive queues the deletion of each new or
 * changed document and raises MessageReceived with what ToMessage reads from it.
 */
namespace Razedazid.Services.Embedded;

/// <summary>
/// A document put into "PushMessages" is delivered once and removed. It holds a map "notification" with "title" and "body",
/// a map "data", or both.
/// </summary>
internal sealed class EmbeddedMessaging(Server server) : IPushMessaging
{
    private IDisposable? inbox;

    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    public async Task RequestPermissionAsync()
    {
        var token = await server.Calls.Call("push.permission", _ => server.Ids.NewAccountId());
        // Asking again raises a new token but keeps the first watch, so a message does not arrive
        // through two of them.
        inbox ??= server.Listeners.Watch("", Collections.PushMessages, Receive, checkAccess: () => { });
        TokenReceived?.Invoke(token);
    }

    private void Receive(CollectionSnapshot snapshot)
    {
        // Removals are skipped, since the deletes queued below come back as changes too.
        foreach (var (_, document) in snapshot.Changes.Where(change => change.Kind != EDocumentChange.Removed))
        {
            server.Calls.Post(() => server.Commit(() => server.Documents.Delete(new(Collections.PushMessages, document.Id))));
            MessageReceived?.Invoke(ToMessage(document));
        }
    }

    private static PushMessage ToMessage(DocumentSnapshot document)
    {
        var fields = document.Fields;
        var notice = document.Has("notification")
            ? new PushNotice(fields.At("notification.title") as string, fields.At("notification.body") as string)
            : null;
        // A missing "data", or one that is not a map, gives an empty map rather than null.
        var data = fields.At("data") as OrderedDictionary<string, object?> ?? [];
        return new PushMessage(notice, data.ToDictionary(entry => entry.Key, entry => DocumentValue.ToText(entry.Value)));
    }
}
