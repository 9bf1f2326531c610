/*
 * Checks what the player's log calls write to the test server: which document they choose, what an
 * entry holds and what happens when a write fails. Each test acts on the player, waits for the
 * writing to end and reads the stored documents back with admin access.
 */
namespace Razedazid.Game.Tests.Progression;

public sealed class PlayLogTests : ProgressionTest
{
    /// <summary>
    /// Log days begin nine hours ahead of UTC, so 20:00 UTC already belongs to the next day's
    /// document.
    /// </summary>
    private static string Today => $"{GameClock.UtcNow.AddHours(9):yyyyMMdd}";

    /// <summary>
    /// A document holds at most 1000 entries: with 999 the login still fits into the first, and
    /// with 1000 it opens a second.
    /// </summary>
    [Theory]
    [InlineData(999, 1, 1000)]
    [InlineData(1000, 2, 1)]
    public void ALoginGoesIntoTheDaysFirstDocumentWithRoom(int entriesBefore, int shard, int entriesAfter)
    {
        Server.Admin.Put(
            $"LoginLog/{Today}_1",
            Enumerable.Range(0, entriesBefore).ToDictionary(index => $"{index}", _ => (object?)""));
        // The entry's key holds the time to the second, so it is worked out just before the login
        // is logged.
        var field = $"{FbAuthManager.I.UserCode}_{GameClock.UtcNow.AddHours(9):HHmmss}";

        var writing = Player.LoginLog();
        // The tower changes while the write is under way; the entry must still hold the values
        // from the moment of the call.
        Player.IncreaseTowerId();
        Await(writing);

        var document = Server.Admin.Get($"LoginLog/{Today}_{shard}")!;
        var entry = (IReadOnlyDictionary<string, object?>)document[field]!;
        Assert.Equal(entriesAfter, document.Count);
        Assert.Equal("C V time DLSTW region userCurrency userLanguage referrer OS", string.Join(' ', entry.Keys));
        Assert.Equal("0_1_1_1_0", entry["DLSTW"]);
    }

    [Fact]
    public void RevenueIsLoggedEvenWhenThePlayersOwnLogFails()
    {
        // Only writes under log/ fail, and only inside this block; the revenue entry must arrive
        // regardless, and the failure is logged instead of thrown.
        using (Server.Faults.Fail("write log/"))
        {
            Await(Player.EarningLog("ad_key", 0.25, "USD"));
        }

        var entry = (IReadOnlyDictionary<string, object?>)Assert.Single(Server.Admin.Get($"RevenueLog/{Today}_1")!).Value!;
        Assert.Equal<object?>([0.25, "USD"], [entry["value"], entry["currency"]]);
        Assert.Contains(Logged, line => line.StartsWith("EarningLog Firestore Push Error: "));
    }

    [Fact]
    public void ResultsCarryTheSpawnsOfTheirTowerOrStage()
    {
        Player.UnitSpawnLog(EUnitId.Fire_2);
        // Clearing the tower's costs between two spawns leaves one spawn for the tower and two for
        // the stage, which tells the two totals apart.
        Player.LandData.TowerUnitTotalCosts.Clear();
        Player.UnitSpawnLog(EUnitId.Fire_2);
        var cost = (long)GameConfig.I.UnitSpecs[EUnitId.Fire_2].Cost;

        Await(Task.WhenAll(Player.TowerClearLog(), Player.StageClearLog()));

        Assert.Equal(cost, LoggedCost("TowerClearLog", "TowerUnitTotalCosts"));
        Assert.Equal(2 * cost, LoggedCost("StageClearLog", "UnitTotalCosts"));

        object? LoggedCost(string collection, string field)
        {
            // Also requires that the collection holds exactly one document.
            var document = Server.Admin.Get($"{collection}/{Assert.Single(Server.Admin.List(collection))}")!;
            return ((IReadOnlyDictionary<string, object?>)document[field]!)["Fire_2"];
        }
    }
}
