/*
 * Checks that the live player record reaches its two copies, one in the local store and one on the
 * server, and which of them a load takes. Changing the record starts a save by itself: the local
 * copy is written at once, while the server's part waits in line and needs Await or Settle to
 * finish. The server is sent the differences from what it is known to hold, or the whole document
 * when that is unknown. Tests read the copies directly through LocalCopy, ServerDocument and
 * PerformLoad, so that the live record cannot hide a save that went missing.
 */
namespace Razedazid.Game.Tests.Progression;

public sealed class SavingTests : ProgressionTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AfterAnyChangesBothCopiesLoadToTheLiveRecord(int seed)
    {
        // The same generator picks the changes and their arguments, so a seed repeats the whole
        // run of 25 rounds with 6 changes each.
        var random = new Random(seed);
        var changes = Changes(random);
        for (var round = 0; round < 25; round++)
        {
            for (var step = 0; step < 6; step++)
            {
                changes[random.Next(changes.Length)]();
            }

            Await(Player.Save());
            // The local copy must match the live record exactly. The server's copy is compared
            // after both sides pass through the document format, which does not store everything.
            Assert.Equal(RecordCodec.Encode(Player.Data), RecordCodec.Encode(LocalCopy()));
            var stored = PlayerDataManager.DeserializePlayerData(ServerDocument("PlayerData")!);
            Assert.Empty(Util.FindDifferences(AsTheServerKeepsIt(Player.Data), AsTheServerKeepsIt(stored)));

            // The comparison above overlooks the order of keys, which some maps must keep.
            Assert.Equal(DocumentJson.Write(AsTheServerKeepsIt(Player.Data)), DocumentJson.Write(AsTheServerKeepsIt(stored)));
        }
    }

    [Fact]
    public void LaterSavesSendOnlyTheChangedPath()
    {
        Player.ChangeCurrency(ECurrency.EtherElement, 10);
        Settle();
        // The server is known to hold 10 by now, and clearing the log leaves just the lines of the
        // next change.
        Logged.Clear();

        Player.ChangeCurrency(ECurrency.EtherElement, 5);
        // Read before anything is awaited, which shows that the local write does not wait for the
        // server.
        Assert.Equal(15, LocalCopy().LandData.Currencies[ECurrency.EtherElement]);
        Await(Player.Save());

        Assert.Equal(
            ["Path : LandDatas.1.Currencies.EtherElement, From : 10, To : 15"],
            Logged.Where(line => line.StartsWith("Path")));
        // The change had already started its own save, so the awaited one finds nothing left to
        // send.
        Assert.Contains("No Differences.", Logged);
    }

    // Each change starts from two relics and a unit with two proficiency abilities, all saved.
    [Theory]
    [InlineData("add", "LandDatas.1.Relics.LifeStone")]
    [InlineData("remove", "LandDatas.1.Relics")]
    [InlineData("clear", "LandDatas.1.Relics")]
    [InlineData("reset abilities", "ProfUnitAbilities.Fire_1")]
    public void AMapThatLosesOrReordersKeysIsSentWhole(string change, string path)
    {
        var unit = new GameItemId(EUnitId.Fire_1);
        Player.AddRelic(ERelicId.Potato);
        Player.AddRelic(ERelicId.PowerStone);
        Player.AddProfAbility(unit, EProfAbilityId.BaseHealth);
        Player.AddProfAbility(unit, EProfAbilityId.BasePower);
        // All of this must have reached the server first, or its paths would show up among those
        // of the tested change.
        Settle();
        Logged.Clear();

        // Adding a relic appends a key, so its own path is enough. Removing or clearing has to
        // send the parent map, because sending the remaining keys would not take the lost ones
        // away.
        Action act = change switch
        {
            "add" => () => Player.AddRelic(ERelicId.LifeStone),
            "remove" => () => Player.RemoveRelic(ERelicId.Potato),
            "clear" => Player.ClearRelic,
            _ => () => Player.ClearProfAbilities(unit),
        };
        act();
        Settle();

        // Each line reads "Path : X, From : ...", so the text before the first comma, less its
        // first seven characters, is X.
        Assert.Equal([path], Logged.Where(line => line.StartsWith("Path")).Select(line => line.Split(',')[0][7..]));
    }

    [Fact]
    public void OnlyAForcedSavePassesTheBlock()
    {
        Player.BlockSave = true;
        Player.SetTutorialWatched("intro");
        // The live record has changed, but the block also holds back the local copy.
        Assert.Empty(LocalCopy().TutorialWatched);

        Await(Player.Save(force: true));
        Assert.True(LocalCopy().TutorialWatched["intro"]);
    }

    [Fact]
    public void ChangesThatTheServerMissedGoOutWithTheNextSave()
    {
        // The failed save must not count this change as sent, or the next save would carry the
        // stone patch alone.
        WhileOffline(() => Player.SetTutorialWatched("intro"));
        Assert.Contains(Logged, line => line.StartsWith("PlayerData 저장 실패: "));

        Player.SetStonePatchProcessed();
        Settle();

        var stored = Await(Player.PerformLoad());
        Assert.True(stored.StonePatch && stored.TutorialWatched["intro"]);
    }

    [Theory]
    [InlineData(false, "update")]
    [InlineData(true, "write")]
    public void AFailedSaveReportsWhatItWasSending(bool whole, string operation)
    {
        if (whole)
        {
            // From the local copy, which leaves the server's content unknown.
            Await(Player.LoadPlayerData());
        }

        // The fault names one operation on one path, so the failure report, written under the log
        // path, still gets through.
        using (Server.Faults.Fail($"{operation} {SignedInGame.PathOf("PlayerData")}"))
        {
            Player.ChangeCurrency(ECurrency.EtherElement, 5);
            Settle();
        }

        var logs = SignedInGame.PathOf("log") + "/save-failed";
        var report = Server.Admin.Get(logs + "/" + Assert.Single(Server.Admin.List(logs)))!;
        var sent = (IReadOnlyDictionary<string, object?>)report["serializedData"]!;
        // A whole document has LandDatas as a top-level key, while an update is keyed by the
        // dotted path of what changed.
        Assert.Equal((whole, !whole), (sent.ContainsKey("LandDatas"), sent.ContainsKey("LandDatas.1.Currencies")));
        Assert.NotEqual("", report["errorMsg"]);
    }

    [Fact]
    public void TheLocalCopyWinsUnlessItIsDamagedOrSomeoneElses()
    {
        Player.ChangeCurrency(ECurrency.EtherElement, 10);
        Settle();
        // From here the local copy holds 15 and the server 10, so the amount loaded tells which
        // copy was used.
        WhileOffline(() => Player.ChangeCurrency(ECurrency.EtherElement, 5));
        Assert.Equal(15, EtherAfterLoading());

        LocalStore.Write(PlayerDataManager.OwnerKey, "someone else", GameConfig.GetSaveSetting());
        Assert.Equal(10, EtherAfterLoading());

        File.WriteAllText(Path.Combine(App.DataFolder, LocalStore.FileName), "damaged");
        // A new game has to read the damaged file from disk.
        Restart();
        Assert.Equal(10, EtherAfterLoading());

        // Here the store itself is readable, but the record in it is not, which must also lead to
        // the server's copy.
        LocalStore.Write(PlayerDataManager.RecordKey, "no record", GameConfig.GetSaveSetting());
        Assert.Equal(10, EtherAfterLoading());
        Assert.Contains(Logged, line => line.StartsWith("Local File 불러오기 실패"));

        int EtherAfterLoading()
        {
            Await(Player.LoadPlayerData());
            return Player.GetCurrency(ECurrency.EtherElement);
        }
    }

    [Fact]
    public void ABoosterThatTheServerLackedIsSentWhole()
    {
        Player.ChangeBoosterCount(-1);
        Await(Player.Save());
        // Without a local copy the load has to take the server's.
        LocalStore.DeleteAll();
        Await(Player.LoadPlayerData());

        Player.AddBoosterIfPossible(5f);
        Await(Player.Save());

        var booster = Await(Player.PerformLoad()).LandData.BoosterData;
        // Both fields must have arrived. An update with just the changed count would leave the
        // server's booster incomplete.
        Assert.Equal((1, 3), (booster.Count, booster.RemainDefeatCount));
    }

    [Fact]
    public void ALoadForgetsWhatAnEarlierPassKnewOfTheServer()
    {
        // Replaces the server's document behind the game's back. The load takes the local copy, so
        // a save that still trusted the earlier knowledge would find no difference and leave the
        // deployed units missing.
        WriteServerDocument("PlayerData", "{ 'LandId': 1 }");

        Await(Player.LoadPlayerData());
        Await(Player.Save());

        Assert.Equal([EUnitId.Fire_1], Await(Player.PerformLoad()).LandData.DeployedUnits);
    }

    [Fact]
    public void AFailedLoadLeavesNothingThatCouldBeSaved()
    {
        Player.SetStonePatchProcessed();
        Settle();
        // With the local copy gone and the server out of reach, the load has no source left.
        LocalStore.DeleteAll();
        WhileOffline(() => Assert.Throws<ServiceException>(() => Await(Player.LoadPlayerData())));

        // Even a forced save must do nothing now, since an empty record would replace the server's
        // good one.
        Await(Player.Save(force: true));
        Await(Player.SaveBeforeQuit());

        Assert.False(LocalStore.Has(PlayerDataManager.RecordKey, GameConfig.GetSaveSetting()));
        Assert.Equal(true, ServerDocument("PlayerData")!["StonePatch"]);
    }

    /// <summary>
    /// The first row is the one that saves. Each other row changes a single condition: the setup is
    /// closed, the account is being deleted, or the game is at the login.
    /// </summary>
    [Theory]
    [InlineData(EGameState.Lobby, true, false, true)]
    [InlineData(EGameState.Lobby, false, false, false)]
    [InlineData(EGameState.Lobby, true, true, false)]
    [InlineData(EGameState.Login, true, false, false)]
    public void QuittingSavesHeldPurchasesOfAnOpenSetupOnly(EGameState state, bool setupOpen, bool deleting, bool saved)
    {
        BridgeSystem.I.GameState = state;
        if (setupOpen)
        {
            const string address = "FullPopup-CombatSetup";
            // A plain popup under this address is enough to count as an open setup.
            Addresses.RegisterTemplate(address, () => SceneObject.Ui(address).With(new UiCanvas()).With(new PellgrovePopup()));
            Await(PellgrovePopupManager.I.ShowPopup(address));
        }

        // Without the block, the purchase would be saved as soon as it is made and the test could
        // not tell what quitting does.
        Player.BlockSave = true;
        Player.AddProduction(EElement.R);
        Player.AddRune((ERuneId.CalmRune, ERarityGrade.Rare));
        Player.IsDeletingAccount = deleting;

        Game.Quit();

        Assert.Equal(saved, LocalCopy().LandData.Productions.Count > 0);
        Assert.Equal(
            saved,
            PlayerDataManager.DeserializePlayerData(ServerDocument("PlayerData")!).LandData.Productions.Count > 0);
        // Runes follow a looser rule: they are written even with the setup closed, as in the
        // second row, but not during a deletion or at the login.
        Assert.Equal(!deleting && state != EGameState.Login, ServerDocument("RuneData")!.ContainsKey("Runes"));
    }

    [Fact]
    public void QuittingWaitsForTheSavesInLine()
    {
        Player.ChangeCurrency(ECurrency.EtherElement, 1);
        Player.ChangeCurrency(ECurrency.EtherElement, 2);

        var quitting = Player.SaveBeforeQuit();

        // Two saves are still in line, so the quit save cannot be finished yet.
        Assert.False(quitting.IsCompleted);
        Await(quitting);
        Assert.Equal(3, LocalCopy().LandData.Currencies[ECurrency.EtherElement]);
    }

    [Fact]
    public void BackedUpPointsAreAddedToTheCurrentOnes()
    {
        var unit = new GameItemId(EUnitId.Fire_1);
        Player.AddProfPoints(unit, 5);
        // Written to the backup database, not the main one. Its 30 points join the 5 held now,
        // giving 35.
        WriteServerDocument("PlayerData", "{ 'LandId': 1, 'ProficiencyUnitPoints': { 'Fire_1': 30 } }", database: "backup");

        Await(Player.LoadBackupedProficiency());

        Assert.Equal(35, LocalCopy().ProficiencyPoints[unit]);
    }

    private static PlayerData LocalCopy() =>
        LocalStore.Read<PlayerData>(PlayerDataManager.RecordKey, GameConfig.GetSaveSetting());

    // Through the document and back, which loses what the format does not store.
    private static OrderedDictionary<string, object?> AsTheServerKeepsIt(PlayerData data) =>
        PlayerDataManager.SerializePlayerData(
            PlayerDataManager.DeserializePlayerData(PlayerDataManager.SerializePlayerData(data)));

    private Action[] Changes(Random random)
    {
        // Next excludes its upper bound, so this gives ids 1 to 4. The small range makes additions
        // and removals often meet on the same key.
        EUnitId AnyUnit() => (EUnitId)random.Next(1, 5);
        ERelicId AnyRelic() => (ERelicId)random.Next(1, 4);
        // The actions draw their arguments when run, not when listed. The shop refresh runs
        // offline, so its server save fails and a later save must make up for it.
        return
        [
            () => Player.ChangeCurrency((ECurrency)random.Next(1, 4), random.Next(-20, 40)),
            () => Player.AddUnit(AnyUnit()),
            () => Player.RemoveUnit(AnyUnit()),
            () => Player.DeployUnit(AnyUnit()),
            () => Player.RecallUnit(AnyUnit()),
            () => Player.UnitSpawnLog(AnyUnit()),
            () => Player.AddRelic(AnyRelic()),
            () => Player.RemoveRelic(AnyRelic()),
            () => Player.AddProduction(EElement.R),
            () => Player.SetTutorialWatched($"talk.{random.Next(3)}"),
            () => Player.AddProfPoints(new GameItemId(AnyRelic()), 3),
            () => Player.AddProfAbility(new GameItemId(AnyUnit()), (EProfAbilityId)random.Next(1, 4)),
            () => Player.ClearProfAbilities(new GameItemId(AnyUnit())),
            () => Player.ChangeBoosterCount(-1),
            () => Player.AddBoosterIfPossible(22.5f),
            () => Player.ClearLand(1),
            () => WhileOffline(Player.RefreshShop),
            () => Await(Player.ProceedToNextStage()),
            Player.ClearUnit,
            Player.ClearTutorialRecords,
            Player.ClearProficiency,
        ];
    }
}
