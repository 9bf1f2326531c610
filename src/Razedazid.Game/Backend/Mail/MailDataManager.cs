/*
 * Mirrors the player's mail collection in a list and sends claims and deletions to a server
 * function. Claiming or deleting does not touch the list: the mail leaves it when the listener
 * reports the document as removed. Listener snapshots and the reads of Reload both end in
 * ProcessMail, which changes the list, sorts it and raises OnMailChanged. Init attaches the
 * listener, and destroying the component releases it.
 */
namespace Razedazid.Game.Backend;

/// <summary>The live copy of the player's mailbox. Only the server adds and removes mail.</summary>
public sealed class MailDataManager : Component
{
    private const string ClaimFunction = "ReceiveMailRewards";

    /// <summary>
    /// Lets one ReceiveAll run at a time; a second call waits for its turn and then claims whatever
    /// is listed by then.
    /// </summary>
    private readonly AsyncSlot semaphoreAddressableScene = new();
    private IDisposable? mailListenerRegistration;
    private bool isInitialized;

    public event Action? OnMailChanged;

    public static MailDataManager I => Singleton<MailDataManager>.Instance;

    /// <summary>Newest first; empty before <see cref="Init"/>.</summary>
    public List<MailData> MailCollection { get; set; } = [];

    /// <summary>Claims the mails and shows what they brought, one popup for each currency.</summary>
    public static async Task Claim(IReadOnlyList<MailData> mails)
    {
        ECurrency[] gains = [];
        using (PellgroveInteractionManager.I.Blocking(showAnim: true, maxAlpha: 0.9f, Util.loc("UI/#우편수령중")))
        {
            // Emptied before the request goes out, so that gains logged while the answer is on its
            // way are not wiped.
            CashDataManager.I.AcquiredCurrencyLogs.Clear();
            // An empty list sends no request. The wait for gains follows only a successful claim
            // of something that pays account currency; in the other cases the gains stay empty.
            if (mails.Count > 0 && await RequestClaim(mails) && mails.Any(GrantsAccountCurrency))
            {
                gains = await CashDataManager.I.WaitForAnyGain();
            }
        }

        // Outside the using block, so input is no longer blocked when the gains are shown.
        await CashDataManager.I.ShowGains(gains);
    }

    /// <summary>Removes a mail without its rewards.</summary>
    public static async Task Delete(MailData mail)
    {
        using var block = PellgroveInteractionManager.I.Blocking();
        await FbFunctionsManager.I.CallHttpsFunction(
            ClaimFunction, new() { ["mailIds"] = new[] { mail.mailId }, ["deleteOnly"] = true });
    }

    public Task Init()
    {
        MailCollection = [];
        // A repeated Init drops the earlier listener first, otherwise each change would be
        // processed twice.
        mailListenerRegistration?.Dispose();
        mailListenerRegistration = GetMailPrivateCollectionReference().Listen(MailListener);
        isInitialized = true;
        return Task.CompletedTask;
    }

    public IDocumentCollection GetMailPrivateCollectionReference() =>
        FbAppManager.GetUserDocument("MailData").Collection("Mails");

    public bool HasMail() => MailCollection.Count > 0;

    public async Task ReceiveAll()
    {
        using var turn = await semaphoreAddressableScene.Enter();
        // Claims a copy, because the listener may change the list while the request is awaited.
        await Claim([.. MailCollection]);
    }

    /// <summary>Adds the mails that are not listed yet.</summary>
    public void Reload() => ReloadAsync().InBackground();

    public void OnLocalizeEvent()
    {
        // The language can change before Init has run, when there is no mailbox to read again yet.
        if (isInitialized)
        {
            Reload();
        }
    }

    public void MailListener(CollectionSnapshot snapshot)
    {
        foreach (var change in snapshot.Changes)
        {
            // One unreadable mail must not hide the ones after it.
            Guard.Run(() => ProcessMail(change.Document, change));
        }
    }

    public void ProcessMail(DocumentSnapshot document, DocumentChange change)
    {
        if (!Enabled)
        {
            return;
        }

        // The index is -1 for a mail that is not listed. The guards below then skip its change or
        // removal, and skip the addition of one that is listed, so reading the collection again
        // creates no duplicates.
        var index = MailCollection.FindLastIndex(mail => mail.mailId == document.Id);
        switch (change.Kind)
        {
            case EDocumentChange.Added when index < 0:
                MailCollection.Insert(0, new MailData(document));
                break;
            case EDocumentChange.Modified when index >= 0:
                MailCollection[index] = new MailData(document);
                break;
            case EDocumentChange.Removed when index >= 0:
                MailCollection.RemoveAt(index);
                break;
        }

        // Comparing b with a puts the latest start first. The sort is not stable, so mails with
        // equal start times may swap places.
        MailCollection.Sort((a, b) => b.startTime.CompareTo(a.startTime));
        OnMailChanged?.Invoke();
    }

    protected override void OnCreated()
    {
        Singleton<MailDataManager>.Set(this);
        Localizer.LanguageChanged += OnLocalizeEvent;
    }

    protected override void OnDestroyed()
    {
        Localizer.LanguageChanged -= OnLocalizeEvent;
        mailListenerRegistration?.Dispose();
    }

    /// <summary>
    /// Relies on the declared order of ECurrency: only values after ServerOnly count, and only with
    /// an amount above zero.
    /// </summary>
    private static bool GrantsAccountCurrency(MailData mail) =>
        mail.rewards.Any(reward => reward.Key > ECurrency.ServerOnly && reward.Value > 0);

    private static async Task<bool> RequestClaim(IReadOnlyList<MailData> mails)
    {
        var ids = mails.Select(mail => mail.mailId).ToArray();
        var (_, answer) = await FbFunctionsManager.I.CallHttpsFunction(ClaimFunction, new() { ["mailIds"] = ids });
        // An answer without a result code counts as success, just as code 0 does.
        return FuncReturn.ResultCode(answer) is null or 0;
    }

    private async Task ReloadAsync() => MailListener(await GetMailPrivateCollectionReference().ReadAsync());
}
