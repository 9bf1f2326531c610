/*
 * Writes log entries to Firestore in two shapes. Logins and ad earnings are packed as fields into
 * day documents split into numbered shards, while a stage or tower clear gets a document of its
 * own. Day entries pass from NewDayEntry through AppendToDayLog, which holds one slot while
 * TryAppend looks for a shard with room. Clear results go through WriteResultLog without that
 * slot. Failures inside the try blocks of both paths end in the error log and don't reach the
 * caller.
 */
using System.Globalization;

namespace Razedazid.Game.Progression;

// Statistics for the service side, never read back. Each entry is gathered at the call; one that fails is logged and lost.
public sealed partial class PlayerDataManager
{
    /// <summary>
    /// A document holding 999 fields still takes one more; at 1000 the entry moves on from shard 1
    /// to shard 2.
    /// </summary>
    private const int FieldsPerDayDocument = 1000;
    private const string LoggedSystem = "AOS";

    // Two entries that both found no day document would otherwise write over each other.
    private readonly AsyncSlot dayLogSlot = new();

    public Task LoginLog() => AppendToDayLog("LoginLog", SharedLog("LoginLog"), NewDayEntry(), 1);

    /// <summary>Logs an ad's revenue for the player and for the day. <paramref name="id"/> is not part of the entry.</summary>
    public async Task EarningLog(string id, double value, string currencyCode)
    {
        // Both logs receive this one entry, so day, time and field name agree between them.
        var entry = NewDayEntry(("value", value), ("currency", currencyCode));
        // Awaited first because the shared log starts its search at the shard returned here, not
        // at 1.
        var shard = await AppendToDayLog("EarningLog", FbAppManager.GetUserDocument("log").Collection("Earning"), entry, 1);
        await AppendToDayLog("RevenueLog", SharedLog("RevenueLog"), entry, shard);
    }

    public Task StageClearLog() => WriteResultLog(
        "StageClearLog",
        ("CurrentStageBattleCount", LandData.CurrentStageBattleCount),
        ("UnitSpawnCounts", ConvertEnumDictionaryToString(LandData.UnitSpawnCounts)),
        ("UnitTotalCosts", ConvertEnumDictionaryToString(LandData.UnitTotalCosts)));

    public Task TowerClearLog() => WriteResultLog(
        "TowerClearLog",
        ("CurrentTowerBattleCount", LandData.CurrentTowerBattleCount),
        ("TowerUnitSpawnCounts", ConvertEnumDictionaryToString(LandData.TowerUnitSpawnCounts)),
        ("TowerUnitTotalCosts", ConvertEnumDictionaryToString(LandData.TowerUnitTotalCosts)));

    /// <summary>Counts a deployment for the stage and the tower. The counts reach storage with the next save.</summary>
    public void UnitSpawnLog(EUnitId unitId)
    {
        // Rounded down per deployment, before summing: two units at 2.7 add 4, not 5.
        var cost = RazedazidUtil.ToFloorInt(GameConfig.I.UnitSpecs[unitId].Cost);
        // These counts also weigh each unit's share in ShareStagePoints, so a change here alters
        // proficiency rewards, not only the logs.
        LandData.UnitSpawnCounts.Increase(unitId, 1);
        LandData.UnitTotalCosts.Increase(unitId, cost);
        LandData.TowerUnitSpawnCounts.Increase(unitId, 1);
        LandData.TowerUnitTotalCosts.Increase(unitId, cost);
    }

    private static IDocumentCollection SharedLog(string name) => FbAppManager.GetFirestoreInstance().Collection(name);

    private static (string, object?)[] LocaleFields()
    {
        var locale = DeviceLocale.Current;
        return [("region", locale.Region), ("userCurrency", locale.Currency), ("userLanguage", locale.Language)];
    }

    private DayEntry NewDayEntry(params (string Name, object? Value)[] details)
    {
        // Korea is UTC+9 all year, so a fixed offset is enough; 15:30 UTC counts as 00:30 of the
        // next day.
        var koreanTime = GameClock.UtcNow.AddHours(9);
        var time = koreanTime.ToString("HHmmss", CultureInfo.InvariantCulture);
        var fields = Fields(
        [
            ("C", FbAuthManager.I.UserCode),
            ("V", RazedazidGame.Version),
            ("time", time),
            ("DLSTW", $"{StageLevel}_{LandId}_{StageId}_{TowerId}_{WaveId}"),
            .. details,
            .. LocaleFields(),
            ("referrer", InstallReferrer.Text),
            ("OS", LoggedSystem),
        ]);
        // The player's code in the field name keeps entries of different players apart within a
        // shared document.
        return new DayEntry(
            koreanTime.ToString("yyyyMMdd", CultureInfo.InvariantCulture),
            $"{FbAuthManager.I.UserCode}_{time}",
            fields);
    }

    /// <summary>
    /// Adds the entry to the day's first document with room, from <paramref name="shard"/> on, and returns its index.
    /// </summary>
    private async Task<int> AppendToDayLog(string logName, IDocumentCollection collection, DayEntry entry, int shard)
    {
        // Held over the whole search and write, and released on return even when the append
        // failed.
        using var turn = await dayLogSlot.Enter();
        try
        {
            while (!await TryAppend(collection.Document($"{entry.Day}_{shard}"), entry))
            {
                // Advances the parameter itself, so the caller gets the shard reached, also after
                // an error.
                shard++;
            }

            Log.Info($"{logName} Firestore Push Success: {entry.Day}_{shard}, Field: {entry.Field}");
        }
        catch (Exception error)
        {
            Log.Error($"{logName} Firestore Push Error: {error.Message}");
        }

        return shard;
    }

    private static async Task<bool> TryAppend(IDocument document, DayEntry entry)
    {
        var snapshot = await document.ReadAsync();
        if (snapshot.Fields.Count >= FieldsPerDayDocument)
        {
            return false;
        }

        var field = Fields((entry.Field, entry.Values));
        // A first entry has to create its document; later ones update it, which keeps the fields
        // already there.
        await (snapshot.Exists ? document.UpdateAsync(field) : document.WriteAsync(field));
        return true;
    }

    private async Task WriteResultLog(string collection, params (string Name, object? Value)[] statistics)
    {
        try
        {
            // A new document per result means concurrent writes can't collide, so no slot is
            // taken.
            var document = SharedLog(collection).NewDocument();
            await document.WriteAsync(Fields(
            [
                ("code", FbAuthManager.I.UserCode),
                ("uid", FbAuthManager.I.UserId),
                ("version", RazedazidGame.Version),
                ("timestamp", ServerValue.Timestamp),
                ("D", StageLevel),
                ("L", LandId),
                ("S", StageId),
                ("T", TowerId),
                ("ClearedCurrentStage", LandData.CurrentStageCleared),
                .. statistics,
                .. LocaleFields(),
                ("OS", LoggedSystem),
            ]));
            Log.Info($"{collection} Firestore Push Success: {document.Id}");
        }
        catch (Exception error)
        {
            Log.Error($"{collection} Firestore Push Error: {error.Message}");
        }
    }

    /// <summary>
    /// Day selects the document, Field is the key inside it, and Values is the map stored under
    /// that key.
    /// </summary>
    private sealed record DayEntry(string Day, string Field, OrderedDictionary<string, object?> Values);
}
