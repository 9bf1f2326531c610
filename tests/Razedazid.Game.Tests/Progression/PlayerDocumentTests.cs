/*
 * Checks how a player's data is turned into a stored document and back. Writing is compared with
 * an exact expected text; reading is tried with nulls, with single bad entries, which are skipped,
 * and with malformed documents, which must fail as a whole. The last test covers validation, which
 * repairs data already in memory. Two helpers at the end turn the short JSON of the tests into a
 * document or into player data.
 */
namespace Razedazid.Game.Tests.Progression;

public sealed class PlayerDocumentTests
{
    [Fact]
    public void TheDocumentKeepsItsStoredNamesAndLeavesOutWhatIsEmpty()
    {
        var data = new PlayerData();
        data.LandDatas.Remove(2);
        // A stored 0 is not empty: this entry must be written, while maps without entries are
        // mostly left out.
        data.LandCleared[1] = 0;
        data.ProficiencyLevels[new GameItemId(ERelicId.Potato)] = 2;
        // Abilities of units, relics and productions share one map in memory but are written to
        // three. The empty entry for Ice_1 disappears, so the units' map is written as {}.
        data.ProfAbilities[new GameItemId(EElement.B)] = new() { [EProfAbilityId.ProductionDoubleUp] = 1 };
        data.ProfAbilities[new GameItemId(EUnitId.Ice_1)] = [];
        // A booster count of 0 leaves the whole BoosterData out of the expected document.
        data.LandData.BoosterData.Count = 0;
        // Deliberately out of id order, since the list must be stored in the order it has.
        data.LandData.DeployedUnits = [EUnitId.Ice_2, EUnitId.Fire_1];
        // Unit abilities are stored as JSON text inside the document, and there the 0 of Dash is
        // kept.
        data.LandData.UnitAbilities[EUnitId.Fire_1] = new() { [EAbilityId.PowerUp] = 1, [EAbilityId.Dash] = 0 };

        var expected = Document("""
            { 'LandId': 1, 'StonePatch': false, 'LandCleared': { '1': 0 }, 'ProficiencyRelicLevels': { 'Potato': 2 },
              'ProfUnitAbilities': {}, 'ProfRelicAbilities': {}, 'ProfProductionAbilities': { 'B': { 'ProductionDoubleUp': 1 } },
              'DailyData': { 'keysByKill': 0, 'adsWatched': 0 },
              'LandDatas': { '1': {
                'StageId': 1, 'TowerId': 1, 'WaveId': 0, 'RefreshCount': 0, 'EtherRelicPurchasedCount': 0,
                'CurrentStageCleared': false, 'CurrentStageBattleCount': 0, 'CurrentTowerBattleCount': 0,
                'CurrentTowerRelicFragmentCount': 0, 'CurrentLandRelicFragmentCount': 0, 'StageLoggingStarted': false,
                'DeployedUnits': ['Ice_2', 'Fire_1'], 'UnitAbilitiesJson': '{\'Fire_1\':{\'PowerUp\':1,\'Dash\':0}}' } } }
            """);
        // Comparing the written texts makes the order of the fields count too.
        Assert.Equal(DocumentJson.Write(expected), DocumentJson.Write(PlayerDataManager.SerializePlayerData(data)));
    }

    [Fact]
    public void NullsLeftByEarlierSavesReadAsEmpty()
    {
        var data = Read("""
            { 'LandId': 1, 'TutorialWatched': null, 'LandCleared': null, 'ProfUnitAbilities': null, 'DailyData': null,
              'LandDatas': { '1': { 'UnitAbilitiesJson': null, 'Productions': null, 'ShopDatas': null, 'BoosterData': null } } }
            """);

        Assert.Equal((0, 0, 0), (data.TutorialWatched.Count, data.LandCleared.Count, data.LandData.UnitAbilities.Count));
        // A missing StageId reads as 0, not as the 1 of new data, while a null BoosterData becomes
        // a fresh one with a count of 1.
        Assert.Equal((0, 1), (data.LandData.StageId, data.LandData.BoosterData.Count));
        // Reading adds no land that the document does not name.
        Assert.Equal([1], data.LandDatas.Keys);
    }

    [Fact]
    public void BadEntriesOfEnumMapsAndListsAreSkipped()
    {
        var land = Read("""
            { 'LandId': 1, 'LandDatas': { '1': {
                'Currencies': { 'EtherElement': 120, 'etherelement': 5, 'Gold': 1, '77': 1, 'KillCount': null },
                'Units': { 'Fire_1': 3, '1': 4, 'Fire_2': 'many' },
                'DeployedUnits': ['Ice_2', 'fire_3', null, '40'],
                'BoosterData': { 'RemainPlayTime': 36.5 } } } }
            """).LandData;

        // Map keys must match a name exactly: the lower-case spelling and the number 77 are
        // dropped, as is a null value.
        Assert.Equal([new(ECurrency.EtherElement, 120)], land.Currencies.ToList());
        Assert.Equal([new(EUnitId.Fire_1, 3)], land.Units.ToList());
        // Lists are looser than maps: the text 40 is accepted as a number, although the key 1 in
        // Units is not.
        Assert.Equal([EUnitId.Ice_2, (EUnitId)40], land.DeployedUnits);
        // Once BoosterData is present, its missing count reads as 0 but its missing defeats as 4,
        // and 36.5 comes back as 36.
        Assert.Equal((0, 4, 36f), (land.BoosterData.Count, land.BoosterData.RemainDefeatCount, land.BoosterData.RemainPlayTime));
    }

    /// <summary>
    /// These are faults of structure, such as no LandId, a list in place of a map, a key that
    /// cannot be read or a null land. Skipping them could pass off a damaged save as a valid one,
    /// so reading has to throw.
    /// </summary>
    [Theory]
    [InlineData("{ 'StonePatch': true }")]
    [InlineData("{ 'LandId': 1, 'TutorialWatched': [] }")]
    [InlineData("{ 'LandId': 1, 'LandCleared': { 'one': 0 } }")]
    [InlineData("{ 'LandId': 1, 'ProfUnitAbilities': { 'Dragon': {} } }")]
    [InlineData("{ 'LandId': 1, 'LandDatas': { '1': null } }")]
    [InlineData("{ 'LandId': 1, 'LandDatas': { '1': { 'UnitPool': {} } } }")]
    [InlineData("{ 'LandId': 1, 'LandDatas': { '1': { 'ShopDatas': [{ 'currency': 'Gold' }] } } }")]
    [InlineData("{ 'LandId': 1, 'LandDatas': { '1': { 'UnitAbilitiesJson': 3 } } }")]
    public void AMalformedDocumentFailsAsAWhole(string json)
    {
        // Parsed outside the assertion, so a typing error in a case cannot pass as the expected
        // failure.
        var document = Document(json);
        Assert.ThrowsAny<Exception>(() => PlayerDataManager.DeserializePlayerData(document));
    }

    [Fact]
    public void ValidationMovesOlderPointsAndFillsGaps()
    {
        var unit = new GameItemId(EUnitId.Fire_1);
        var data = new PlayerData { ProficiencyUnitPoints = new() { [EUnitId.Fire_1] = 30 }, LandCleared = null! };
        data.ProficiencyPoints[unit] = 10;
        data.LandData.BoosterData = null!;

        data.Validate();

        // The older 30 takes the place of the 10 and is not added to it; the older map is then
        // empty, so validating again has nothing to move.
        Assert.Equal(30, data.ProficiencyPoints[unit]);
        Assert.Equal((0, 0, 1), (data.ProficiencyUnitPoints.Count, data.LandCleared.Count, data.LandData.BoosterData.Count));
    }

    /// <summary>
    /// Single quotes spare the cases their escapes, but no value can then contain an apostrophe.
    /// </summary>
    private static OrderedDictionary<string, object?> Document(string json) => DocumentJson.ReadMap(json.Replace('\'', '"'));

    private static PlayerData Read(string json) => PlayerDataManager.DeserializePlayerData(Document(json));
}
