/*
 * Checks how the player moves through lands and stages and what a cleared stage pays out.
 * SetupData and ProceedToNextStage prepare a stage with its units, shop and penalties, while
 * ClearStage grants the reward and then shows it. ClearStage waits for its popups to be closed, so
 * tests that go through them keep its task and drive the game by hand. Saving and input can be
 * blocked on the way, and several tests end by checking that they are free again, also after a
 * failure.
 */
namespace Razedazid.Game.Tests.Progression;

public sealed class StageTests : ProgressionTest
{
    [Fact]
    public void ANewRecordWalksThroughBothLandsIntoTheReplays()
    {
        // A stage key is land * 100 + stage, so 102 is land 1, stage 2.
        foreach (var (land, stage) in GameConfig.I.Stages.Select(key => (key / 100, key % 100)))
        {
            Assert.Equal((land, stage, 1, 0), (Player.LandId, Player.StageId, Player.TowerId, Player.StageLevel));
            Assert.Empty(Player.GetLandPenalties());
            var newUnit = Player.CurrentStageUnlockUnitId;
            var unlockOffer = Player.ShopDatas[5];
            Assert.Equal((newUnit, ECurrency.KillCount, true), (unlockOffer.UnitId, unlockOffer.currency, unlockOffer.pinned));
            Assert.Equal(Player.UnitSet, Player.LandData.UnitPool.Order());
            // Each stage adds the unit unlocked in the one before, so the number of units owned
            // equals the stage number. A new land starts again at one.
            Assert.Equal(stage, Player.UnitSet.Count);
            // The unlock offer counts as a unit offer, so stage 1 has 2, stage 2 has 3 and later
            // stages stay at 4.
            AssertShopIsFullAndNeedsNoRepair(unitOffers: Math.Min(4, stage + 1));

            Player.AddUnit(newUnit);
            Assert.Contains(newUnit, Player.LandData.UnitPool);
            var expectedNext = (Player.NextLandId, Player.NextStageId);
            Await(Player.ProceedToNextStage());
            Assert.Equal(expectedNext, (Player.LandId, Player.StageId));
        }

        for (var level = 1; level <= 2; level++)
        {
            // After the last stage the game returns to land 2, stage 1, one level higher. Each
            // level brings one more penalty, and there is no unlock offer.
            Assert.Equal((2, 1, level), (Player.LandId, Player.StageId, Player.StageLevel));
            Assert.Equal(level, Player.GetLandPenalties().Values.Sum());
            Assert.Equal([EUnitId.Ice_1], Player.UnitSet);
            Assert.Equal(18, Player.LandData.UnitPool.Count);
            Assert.DoesNotContain(Player.ShopDatas, offer => offer.currency == ECurrency.KillCount);
            AssertShopIsFullAndNeedsNoRepair(unitOffers: 4);
            // Jumps to the land's last stage, so that the next advance begins another replay.
            Player.LandData.StageId = 8;
            Await(Player.ProceedToNextStage());
        }

        Assert.False(IsInputBlocked);
    }

    [Fact]
    public void AStageKeepsRelicsAndOwnershipButALandStartsAfresh()
    {
        Player.AddUnit(EUnitId.Fire_2, 5);
        Player.DeployUnit(EUnitId.Fire_2);
        Player.RecallUnit(EUnitId.Fire_1);
        Player.AddRelic(ERelicId.Potato, 2);
        Player.AddProduction(EElement.R, 3);
        Player.ChangeCurrency(ECurrency.EtherElement, 70);
        Player.ChangeCurrency(ECurrency.RelicFragment, 40);
        (int, int, int, int, int) Holdings() => (
            Player.GetUnitLevel(EUnitId.Fire_2), Player.GetRelicLevel(ERelicId.Potato), Player.GetMaxProductionLevel(),
            Player.GetCurrency(ECurrency.EtherElement), Player.GetCurrency(ECurrency.RelicFragment));

        Await(Player.SetupData(1, 2));
        // Fire_2 drops from 5 to 1, which keeps it owned. The relic and its fragments stay, while
        // productions and ether go back to 0.
        Assert.Equal((1, 2, 0, 0, 40), Holdings());
        Assert.Equal([EUnitId.Fire_2], Player.DeployedUnits);

        // Setting up stage 1 starts the land afresh, so even the relic, the fragments and the
        // deployed Fire_2 are lost.
        Await(Player.SetupData(1, 1));
        Assert.Equal((0, 0, 0, 0, 0), Holdings());
        Assert.Equal([EUnitId.Fire_1], Player.DeployedUnits);
    }

    [Fact]
    public void AFailedAdvanceFreesSavingAndInput()
    {
        // Without the data for land 1, stage 2, the advance from stage 1 throws, and it must still
        // release both blocks.
        GameConfig.I.StageSpecs.Remove(102);

        Assert.Throws<KeyNotFoundException>(() => Await(Player.ProceedToNextStage()));

        Assert.False(Player.BlockSave || IsInputBlocked);
    }

    [Fact]
    public void CursesAreDrawnOnlyFromThoseReached()
    {
        // With 99 clears the penalties add up to 100. Their draw is limited to those that begin at
        // or before key 101, which is land 1, stage 1.
        Player.Data.LandCleared[1] = 99;
        Await(Player.SetupStagePenalty(1));
        Assert.Equal(100, Player.GetLandPenalties().Values.Sum());
        Assert.All(
            Player.GetLandPenalties().Keys,
            id => Assert.InRange(GameConfig.I.PenaltySpecs[id].UnlockCondition.BeginStage, 0, 101));

        // At stage 0 there is no penalty to draw from, and the setup must end with none instead of
        // failing.
        Player.LandData.StageId = 0;
        Await(Player.SetupStagePenalty(1));
        Assert.Empty(Player.GetLandPenalties());
    }

    [Fact]
    public void ClearsMakeALandHarderAndRankOnTheLeaderboard()
    {
        Player.Data.LandCleared = new() { [1] = 2, [2] = 1 };
        Await(Player.SetupData(2, 4));
        Player.IncreaseTowerId();

        Assert.Equal(8, Player.NthTower);
        Assert.Equal(1.25f, Player.DifficultyForDisplay, 0.0001f);
        Assert.Equal(0.075f, Player.GetAdditionalDifficultyRateUnit(10), 0.0001f);
        Assert.Equal(0f, Player.GetAdditionalDifficultyRateUnit(1));
        Assert.Equal(Player.GetEnemyTowerMaxHp() * 1.15f, Player.EnemyTowerMaxHealth, 1f);
        Player.ReportLeaderBoardScore();
        Settle();
        // The score reads as 3, 02, 04, 02: the 3 equals the clears of both lands together, then
        // come land, stage and tower.
        Assert.Equal(3_020_402, Await(Server.GameServices.GetBestScoreAsync(OnlineServices.Settings.LeaderboardId)));
    }

    [Fact]
    public void LoadingDropsUnknownRelicsAndStartsAnOpenedLand()
    {
        var land = Player.LandData;
        // Two unknown ids go into both the owned relics and the pool, which matches the four log
        // lines expected below. Potato is known and must survive.
        land.Relics[(ERelicId)900] = land.Relics[(ERelicId)901] = land.Relics[ERelicId.Potato] = 1;
        land.RelicPool.AddRange([(ERelicId)900, (ERelicId)901]);
        land.ShopDatas[^1].RelicId = (ERelicId)900;
        land.TowerId = 5;
        Await(Player.Save());

        Await(Player.LoadPlayerData());
        Assert.Equal([ERelicId.Potato], Player.RelicSet);
        Assert.Equal(4, Logged.Count(line => line.StartsWith("invalid relic id")));
        Assert.Equal(1, Player.TowerId);

        // Land 1 now counts as cleared, so the repair moves the player on to land 2, whose first
        // unit is Ice_1.
        Player.ClearLand(1);
        Await(Player.FixLandData());
        Assert.Equal([EUnitId.Ice_1], Player.DeployedUnits);
    }

    [Fact]
    public void AClearBeforeTheLastTowerRerollsTheShopAndShowsNothing()
    {
        // Stage 2 starts at a tower that is not its last, so this clear gives no reward. The
        // reward tests call IncreaseTowerId first.
        Await(Player.SetupData(1, 2));

        Await(Player.ClearStage(1, 2, false));

        Assert.True(Player.LandData.CurrentStageCleared);
        Assert.Contains(Player.ShopDatas, offer => offer.refreshed);
        Assert.DoesNotContain(Logged, line => line.StartsWith("Reward"));
        Assert.False(IsInputBlocked);
    }

    [Fact]
    public void AStageShowsItsKeysThenItsBoxesAndOpensEveryBoxHeld()
    {
        Await(Player.SetupData(1, 2));
        Player.IncreaseTowerId();
        // These two boxes are held before the clear and must be opened together with those from
        // the reward.
        SetAccountCurrency(ECurrency.RuneBoxT12345, 2);
        var reward = GameConfig.I.StageRewards[102].Reward;

        // Not awaited here, because the task cannot finish until the popups below are closed.
        var clearing = Player.ClearStage(1, 2, false);
        // The keys are shown first while the boxes are still queued; at the second popup the queue
        // is empty.
        foreach (var stillQueued in (ECurrency[][])[[ECurrency.RuneBoxT12345], []])
        {
            var gain = Game.WaitFor<PopupCurrencyAcquired>();
            Game.RunUntil(() => !IsInputBlocked);
            Assert.Equal(stillQueued, CashDataManager.I.AcquiredCurrencyLogs.Select(log => log.currency));
            Await(gain.CloseAsync());
        }

        // The runes are already there while the draw popup is open, so they do not depend on its
        // being closed.
        Game.RunUntil(() => Player.RuneSet.Count > 0 && !IsInputBlocked);
        Await(Game.WaitFor<PopupRandomRuneDraw>().CloseAsync());
        Await(clearing);
        Assert.False(IsInputBlocked);

        // A new game has to read what was stored, which proves that the runes and currencies were
        // saved.
        Restart();
        Await(Player.LoadRunes());
        Assert.Equal(2 + reward["runeBoxT12345"], Player.RuneSet.Sum(Player.GetRuneCount));
        Assert.Equal((reward["key"], 0), (Game.Stored(ECurrency.Key), Game.Stored(ECurrency.RuneBoxT12345)));
    }

    [Fact]
    public void RuneBoxesSurviveQuittingAtTheKeyPopup()
    {
        Await(Player.SetupData(1, 2));
        Player.IncreaseTowerId();
        // The task is left behind on purpose: the game ends at the first popup, before the boxes
        // are opened, and they must already be stored.
        Player.ClearStage(1, 2, false).Forget();
        Game.WaitFor<PopupCurrencyAcquired>();

        Restart();

        Assert.Equal(GameConfig.I.StageRewards[102].Reward["runeBoxT12345"], Game.Stored(ECurrency.RuneBoxT12345));
    }

    [Fact]
    public void AKeyRewardThatIsNeverSeenDoesNotHoldTheGame()
    {
        var clearing = Player.ClearStage(1, 1, false);

        Game.RunUntil(() =>
        {
            // Runs at every check of the condition and removes the gain before it can be shown, so
            // the clear has to give up waiting and complete.
            CashDataManager.I.AcquiredCurrencyLogs.Clear();
            return clearing.IsCompletedSuccessfully;
        });

        Assert.Contains(Logged, line => line.EndsWith("did not arrive in time to be shown."));
        Assert.False(IsInputBlocked);
    }

    [Fact]
    public void ARewardThatCannotBeShownLeavesTheStageClearedAndInputFree()
    {
        BreakPopup("SmallPopup-CurrencyAcquired");
        var keysBefore = Player.GetCurrency(ECurrency.Key);

        // The error reaches the caller, but the keys have been granted and the stage marked as
        // cleared before the popup is built.
        Assert.Throws<InvalidDataException>(() => Await(Player.ClearStage(1, 1, false)));

        Assert.Equal(keysBefore + GameConfig.I.StageRewards[101].Reward["key"], Player.GetCurrency(ECurrency.Key));
        Assert.True(Player.LandData.CurrentStageCleared && !IsInputBlocked);
    }

    /// <summary>
    /// Each row breaks one thing: a code given as text, a code other than 0, rewards that are a
    /// list, and an amount that is no number.
    /// </summary>
    [Theory]
    [InlineData("{ 'resultCode': '0', 'rewards': {} }", "Invalid or missing resultCode.")]
    [InlineData("{ 'resultCode': 3, 'rewards': {} }", "Cloud Function returned a non-zero resultCode: 3")]
    [InlineData("{ 'resultCode': 0, 'rewards': [] }", "No valid rewards found in the result.")]
    [InlineData("{ 'resultCode': 0, 'rewards': { 'key': 'many' } }", "Failed to parse rewards.")]
    public void ABadRewardAnswerSaysWhatIsWrong(string answer, string message) =>
        Assert.Equal(
            message,
            Assert.Throws<InvalidDataException>(() => PlayerDataManager.ReadStageRewards(Document(answer))).Message);

    private void AssertShopIsFullAndNeedsNoRepair(int unitOffers)
    {
        var kinds = Player.ShopDatas.ConvertAll(offer => offer.productType);
        Assert.Equal([EGameItemType.Refresh, .. Enumerable.Repeat(EGameItemType.Production, 4)], kinds[..5]);
        Assert.Equal(
            (unitOffers, 2),
            (kinds.Count(kind => kind == EGameItemType.Unit), kinds.Count(kind => kind == EGameItemType.Relic)));
        // The first five offers carry no unit or relic and would count as duplicates of each
        // other, so they are skipped.
        Assert.Distinct(Player.ShopDatas.Skip(5).Select(offer => (offer.UnitId, offer.RelicId)));

        // On a healthy shop the repair must change nothing, so the encoded land data has to be
        // equal before and after.
        var before = RecordCodec.Encode(Player.LandData);
        Assert.False(Player.FixUnitPool());
        Player.FixShopData();
        Assert.Equal(before, RecordCodec.Encode(Player.LandData));
    }
}
