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

    /// <summary>A private copy of what the server document is known to hold; null makes the next write a whole one.</summary>
    private PlayerData? lastFirestoreData;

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

        // Together, so that a crash cannot leave one player's record under another's code.
        LocalStore.WriteTogether(GameConfig.GetSaveSetting(), (OwnerKey, FbAuthManager.I.UserCode), (RecordKey, data));
        await PerformSave(data);
    }

    /// <summary>The server half of a save. A failure is reported, not thrown: the next save sends those changes again.</summary>
    public async Task PerformSave(PlayerData data)
    {
        OrderedDictionary<string, object?> request = [];
        try
        {
            var document = RecordDocument(FbAppManager.GetFirestoreInstance());
            var copy = LocalStore.Copy(data);
            var fields = SerializePlayerData(copy);
            if (lastFirestoreData is null)
            {
                request = fields;
                await document.WriteAsync(request);
            }
            else if ((request = ChangedPaths(SerializePlayerData(lastFirestoreData), fields)).Count > 0)
            {
                await document.UpdateAsync(request);
            }

            lastFirestoreData = copy;
            LocalStore.Write(ServerCopyKey, copy, GameConfig.GetSaveSetting());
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
    /// </summary>
    public async Task SaveBeforeQuit()
    {
        List<Task> writes = [runeWrites];
        if (hasPlayerRecord && !isSettingUp && !IsDeletingAccount)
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

    /// <summary>A key that is no longer written is sent as null, which the reader takes for absent.</summary>
    private static OrderedDictionary<string, object?> ChangedPaths(
        OrderedDictionary<string, object?> before, OrderedDictionary<string, object?> after)
    {
        OrderedDictionary<string, object?> update = [];
        foreach (var (path, (oldValue, newValue)) in Util.FindDifferences(before, after))
        {
            Log.Info($"Path : {path}, From : {AsLogText(oldValue)}, To : {AsLogText(newValue)}");
            update[path] = newValue;
        }

        Log.Info(update.Count == 0 ? "No Differences." : "Difference : " + DocumentJson.Write(update, indented: true));
        return update;

        static string AsLogText(object? value) => value is null or string ? $"{value}" : DocumentJson.Write(value);
    }

    private void RequestSave() => Save().Forget();
}
