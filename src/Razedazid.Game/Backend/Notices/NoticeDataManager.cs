/*
 * Keeps the notices in a list sorted by date and stores the ids of the opened ones on the device.
 * Listener snapshots reach ProcessNotice change by change, and it updates the list and raises
 * OnNoticeChanged. Whether a notice is unseen is decided by the stored ids, not by its opened
 * flag. Init loads those ids before it starts to listen, because newly added notices take their
 * flag from them.
 */
namespace Razedazid.Game.Backend;

/// <summary>The live copy of the notices, and which of them the player has opened.</summary>
public sealed class NoticeDataManager : Component
{
    private const string StoreKey = "NoticeData";

    private NoticeData noticeData = new();
    private IDisposable? noticeListenerRegistration;

    public event Action? OnNoticeChanged;

    public static NoticeDataManager I => Singleton<NoticeDataManager>.Instance;

    /// <summary>Newest first; empty before <see cref="Init"/>.</summary>
    public List<Notice> NoticeCollection { get; set; } = [];

    public Task Init()
    {
        NoticeCollection = [];
        noticeData = LoadOpened();
        // Reports the emptied list at once, without waiting for the first snapshot.
        OnNoticeChanged?.Invoke();
        AddNoticeListener(NoticeListener);
        return Task.CompletedTask;
    }

    // A method group makes a new delegate at each call, and the badges ask in every frame.
    public bool HasUnseenNotice()
    {
        foreach (var notice in NoticeCollection)
        {
            if (IsUnseen(notice))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The category must equal the notice's tab exactly, including case. A notice whose document
    /// has no tab counts under "notice".
    /// </summary>
    public bool HasUnseenNoticeOfCategory(string category)
    {
        foreach (var notice in NoticeCollection)
        {
            if (notice.tab == category && IsUnseen(notice))
            {
                return true;
            }
        }

        return false;
    }

    public void SetOpened(Notice notice)
    {
        notice.opened = true;
        // The id is added and saved only the first time, so opening a notice again neither grows
        // the list nor writes to storage.
        if (IsUnseen(notice))
        {
            noticeData.opendedList.Add(notice.noticeId);
            Save();
        }
    }

    public void Save() => LocalStore.Write(StoreKey, noticeData, GameConfig.GetSaveSetting());

    /// <summary>
    /// There is one registration at a time: a new listener replaces the current one. Passing
    /// something other than NoticeListener therefore stops the updates of NoticeCollection.
    /// </summary>
    public void AddNoticeListener(Action<CollectionSnapshot> listener)
    {
        noticeListenerRegistration?.Dispose();
        noticeListenerRegistration = GetNoticeCollectionReference().Listen(listener);
    }

    public IDocumentCollection GetNoticeCollectionReference() => FbAppManager.GetFirestoreInstance().Collection("NoticeData");

    public void NoticeListener(CollectionSnapshot snapshot)
    {
        foreach (var change in snapshot.Changes)
        {
            // One unreadable notice must not hide the ones after it.
            Guard.Run(() => ProcessNotice(change.Document, change));
        }
    }

    public void ProcessNotice(DocumentSnapshot document, DocumentChange change)
    {
        // A snapshot that arrives while the component is disabled leaves the list as it is and
        // raises no event.
        if (!Enabled)
        {
            return;
        }

        var index = NoticeCollection.FindLastIndex(notice => notice.noticeId == document.Id);
        switch (change.Kind)
        {
            case EDocumentChange.Added:
                NoticeCollection.Insert(0, new Notice(document) { opened = noticeData.opendedList.Contains(document.Id) });
                break;
            case EDocumentChange.Modified when index >= 0:
                // The right side is evaluated before the assignment, so the flag still comes from
                // the old entry and an edited notice stays opened.
                NoticeCollection[index] = new Notice(document) { opened = NoticeCollection[index].opened };
                break;
            case EDocumentChange.Removed when index >= 0:
                NoticeCollection.RemoveAt(index);
                break;
        }

        // Newest date first; notices with equal dates have no guaranteed order among themselves.
        NoticeCollection.Sort((a, b) => b.date.CompareTo(a.date));
        OnNoticeChanged?.Invoke();
    }

    protected override void OnCreated() => Singleton<NoticeDataManager>.Set(this);

    protected override void OnDestroyed() => noticeListenerRegistration?.Dispose();

    private static NoticeData LoadOpened()
    {
        // A record that cannot be read is logged and replaced by an empty one, so Init still
        // completes, and the notices then count as unseen.
        try
        {
            var settings = GameConfig.GetSaveSetting();
            return LocalStore.Has(StoreKey, settings) ? LocalStore.Read<NoticeData>(StoreKey, settings) : new NoticeData();
        }
        catch (Exception error)
        {
            Log.Error(error);
            return new NoticeData();
        }
    }

    private bool IsUnseen(Notice notice) => !noticeData.opendedList.Contains(notice.noticeId);
}
