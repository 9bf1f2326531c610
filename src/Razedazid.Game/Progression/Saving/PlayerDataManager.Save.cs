namespace Razedazid.Game.Progression;

// A save writes the local copy at once and then brings the server document up to date: whole first, by changed paths later.
public sealed partial class PlayerDataManager
{
    public const string RecordKey = "PlayerData";
    public const string OwnerKey = "PlayerDataCode";
    public const string ServerCopyKey = "FirestoreData";

    private const string RecordCollection = "PlayerData";
    private const string CombatSetupPopup = "FullPopup-CombatSetup";

    private readonly AsyncSlot semaphore = new();

    /// <summary>
    /// What the server document is known to hold, as the writer puts it; null makes the next write a whole one. Kept as the
    /// document rather than the record, so that a save neither copies the record nor writes the old copy out again.
    /// </summary>
    private OrderedDictionary<string, object?>? lastFirestoreData;

    /// <summary>False while <see cref="Data"/> is a placeholder, which must never be written over a player's progress.</summary>
    private bool hasPlayerRecord;

    /// <summary>While true, only forced saves are made. Clearing it does not save.</summary>
    public bool BlockSave { get; set; }

    /// <summary>Set when the deletion of the account begins, so that quitting does not bring its data back.</summary>
    public bool IsDeletingAccount { get; set; }

    private static string UserDocumentId => FbAuthManager.ID_PREFIX + FbAuthManager.I.UserId;

    /// <summary>Does nothing until a record has been loaded or created.</summary>
    public Task Save(bool force = false) =>
        hasPlayerRecord && (force || !BlockSave) ? SavePlayerDataAsync(Data) : Task.CompletedTask;

    /// <summary>Saves run one at a time, in order; one that had to wait writes the record as it is at its turn.</summary>
    public async Task SavePlayerDataAsync(PlayerData data)
    {
        using var turn = await semaphore.Enter();
        var record = RecordCodec.Encode(data);

        // Together, so that a crash cannot leave one player's record under another's code.
        LocalStore.WriteEncoded(
            GameConfig.GetSaveSetting(), (OwnerKey, RecordCodec.Encode(FbAuthManager.I.UserCode)), (RecordKey, record));
        await PerformSave(data, record);
    }

    /// <summary>The server half of a save. A failure is reported, not thrown: the next save sends those changes again.</summary>
    public Task PerformSave(PlayerData data) => PerformSave(data, RecordCodec.Encode(data));

    /// <param name="record">The record's encoding, which becomes the local copy of what the server holds.</param>
    private async Task PerformSave(PlayerData data, byte[] record)
    {
        OrderedDictionary<string, object?> request = [];
        try
        {
            var document = RecordDocument(FbAppManager.GetFirestoreInstance());

            // Built before the first wait and sharing nothing with the record, so later changes cannot reach it.
            var fields = SerializePlayerData(data);
            if (lastFirestoreData is null)
            {
                request = fields;
                await document.WriteAsync(request);
            }
            else if ((request = ChangedPaths(lastFirestoreData, fields)).Count > 0)
            {
                await document.UpdateAsync(request);
            }

            lastFirestoreData = fields;
            LocalStore.WriteEncoded(GameConfig.GetSaveSetting(), (ServerCopyKey, record));
            Log.Info("PlayerData 저장 성공");
        }
        catch (Exception error)
        {
            Log.Error("PlayerData 저장 실패: " + error);
            FbFstManager.I.Log("save-failed", Fields(("serializedData", request), ("errorMsg", error.Message)));
        }
    }

    /// <summary>
    /// Awaited before the game quits: saves what only memory holds, then waits for the saves under way. The record is
    /// written only for an open combat setup, because elsewhere an unsaved change is half of a step that will be repeated.
    /// On the login screen nothing is written: what memory holds there may be another account's, or a pass's half.
    /// </summary>
    public async Task SaveBeforeQuit()
    {
        List<Task> writes = [runeWrites];
        var isOnLoginScreen = Singleton<BridgeSystem>.OrNull is { GameState: EGameState.Login };
        if (hasPlayerRecord && !isSettingUp && !IsDeletingAccount && !isOnLoginScreen)
        {
            writes.Add(SaveRunesIfDirty());
            if (Singleton<PellgrovePopupManager>.OrNull?.IsVisible(CombatSetupPopup) == true)
            {
                writes.Add(Save(force: true));
            }
        }

        await semaphore.WaitAsync();
        semaphore.Release();
        await Task.WhenAll(writes);
    }

    private static IDocument RecordDocument(IDocumentDatabase database) =>
        database.Collection(RecordCollection).Document(UserDocumentId);

    private void RequestSave() => Save().Forget();
}
