using System.Globalization;
using System.Text;

namespace Razedazid.Game.Progression;

// Getting the record at sign-in.
public sealed partial class PlayerDataManager
{
    public OrderedDictionary<string, DateTime> timeRecords { get; private set; } = [];

    /// <summary>The local copy when it is readable and this player's, else the server document.</summary>
    public async Task LoadPlayerData()
    {
        ForgetRecord();
        var local = ReadLocalCopy();
        Data = local ?? await PerformLoad();
        if (local is null && HasLocalRecord())
        {
            // Unreadable or another player's, and about to be saved over.
            LocalStore.KeepCopy();
        }

        Data.Validate();
        hasPlayerRecord = true;
        await FixLandData();
        AnnounceRun();
    }

    public async Task CreatePlayerData()
    {
        ForgetRecord();

        // A record that is here already belongs to an account that was lost or left, and may be all that remains of it.
        if (HasLocalRecord() && LocalStore.KeepCopy() is { } kept)
        {
            StorageNotices.Add("Storage/NewAccount", kept);
        }

        hasPlayerRecord = true;
        await SetupData(landId: 1, stageId: 1, proficiency: 0, updateBg: true);
    }

    /// <summary>Reads the server document from the default database, or from the one named.</summary>
    public async Task<PlayerData> PerformLoad(string databaseId = "")
    {
        try
        {
            var isDefault = databaseId.Length == 0;
            var database = isDefault ? FbAppManager.GetFirestoreInstance() : FbAppManager.GetFirestoreBackupInstance(databaseId);
            var snapshot = await RecordDocument(database).ReadAsync();
            var data = snapshot.Exists ? DeserializePlayerData(snapshot.Fields) : new PlayerData();
            if (!snapshot.Exists)
            {
                lastFirestoreData = null;
            }
            else if (isDefault)
            {
                lastFirestoreData = AsStored(data, snapshot.Fields);
            }

            Log.Info("PlayerData 불러오기 성공");
            return data;
        }
        catch (Exception error)
        {
            Log.Error("PlayerData 불러오기 실패: " + error.Message);
            lastFirestoreData = null;
            throw;
        }
    }

    /// <summary>Adds the proficiency points kept in the backup database. A failure is only logged.</summary>
    public async Task LoadBackupedProficiency()
    {
        try
        {
            var backup = await PerformLoad(OnlineServices.Settings.BackupDatabase);
            if (backup.ProficiencyPoints.Count == 0)
            {
                return;
            }

            Log.Info("Backuped Proficiency Data Loaded");
            foreach (var (item, points) in backup.ProficiencyPoints)
            {
                if (item.type is EGameItemType.Production or EGameItemType.Unit or EGameItemType.Relic)
                {
                    AddProfPoints(item, points);
                }
            }

            var backupJson = Encoding.UTF8.GetString(RecordCodec.Encode(backup));
            FbFstManager.I.Log("backuped-proficiency-loaded", Fields(("backupData", backupJson)));
            await Save();
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }

    public Task InitClientData() => Task.CompletedTask;

    public async Task LoadClientData()
    {
        timeRecords = [];
        try
        {
            var snapshot = await RecordDocument(FbAppManager.GetFirestoreInstance()).ReadAsync();
            if (snapshot.Fields.GetValueOrDefault("TimeRecords") is IReadOnlyDictionary<string, object?> records)
            {
                timeRecords = new(records.Select(record =>
                    KeyValuePair.Create(record.Key, Convert.ToDateTime(record.Value, CultureInfo.InvariantCulture))));
            }
        }
        catch (Exception error)
        {
            Log.Error("ClientData 불러오기 실패: " + error.Message);
        }
    }

    /// <summary>Takes the locally kept copy of the last server write as the base of the next one.</summary>
    public void LoadFirestoreData()
    {
        var written = LocalStore.Read<PlayerData?>(ServerCopyKey, null, GameConfig.GetSaveSetting());
        written?.Validate();
        lastFirestoreData = written is null ? null : SerializePlayerData(written);
    }

    private static bool HasLocalRecord()
    {
        try
        {
            return LocalStore.Has(RecordKey, GameConfig.GetSaveSetting());
        }
        catch (InvalidDataException damage)
        {
            // The store has set its file aside by itself.
            Log.Error(damage.Message);
            return false;
        }
    }

    private static PlayerData? ReadLocalCopy()
    {
        try
        {
            var settings = GameConfig.GetSaveSetting();
            if (LocalStore.Has(OwnerKey, settings) && LocalStore.Read<string>(OwnerKey, settings) != FbAuthManager.I.UserCode)
            {
                Log.Info("User Changed");
                return null;
            }

            return LocalStore.Read<PlayerData?>(RecordKey, null, settings);
        }
        catch (Exception error)
        {
            Log.Error("Local File 불러오기 실패 - Firestore로 재시도될 것 : " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// The record's document without the lands and boosters that the reader made up for absent ones. The next save then
    /// sends them whole; a single changed path would leave the server with half of one.
    /// </summary>
    private static OrderedDictionary<string, object?> AsStored(PlayerData data, IReadOnlyDictionary<string, object?> document)
    {
        var copy = LocalStore.Copy(data);
        var storedLands = AsMap(document.GetValueOrDefault("LandDatas"));
        if (storedLands is null)
        {
            copy.LandDatas.Clear();
            return SerializePlayerData(copy);
        }

        foreach (var (landId, land) in storedLands)
        {
            if (AsMap(land)?.GetValueOrDefault("BoosterData") is null)
            {
                copy.LandDatas[ParseInt(landId)].BoosterData.Count = 0;
            }
        }

        return SerializePlayerData(copy);
    }

    // An earlier login pass may have left another account's data behind.
    private void ForgetRecord()
    {
        Data = new PlayerData();
        lastFirestoreData = null;
        hasPlayerRecord = false;
    }
}
