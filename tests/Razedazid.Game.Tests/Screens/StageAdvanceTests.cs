/*
 * Walks the road from a won battle or a cleared stage to the lobby of the next stage, and checks
 * what is paid, shown and restored on the way. The usual path is the reward popups, the prompt
 * with Move, the stage result with Next, and the stage notification; the player's stage advances
 * towards its end. Other tests leave that path by declining, escaping early or making a step fail.
 * Expected totals are computed before the step that pays them, since player data is shared through
 * a singleton.
 */
using Razedazid.Engine.Hosting;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class StageAdvanceTests : IDisposable
{
    // As in the window, where a popup is seen only once its pictures are painted.
    private readonly GameDriver game = new(new HeadlessOptions { FramesCanvasWithheld = 3 });

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <summary>
    /// Reads the amount on the currency bar instead of the player's record, so the tests check what
    /// is on view.
    /// </summary>
    private static int StoneShown => CurrencyBar.I.CounterOf(ECurrency.Stone)!.Amount;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AWonStagePaysRelicKeysRunesProficiencyAndStoneAndMovesOn()
    {
        game.StartInBattle(PreparedSave.Early with { Tower = 2 });
        var unit = Player.DeployedUnits[0];
        Player.LandData.UnitSpawnCounts[unit] = 5;
        var reward = GameConfig.I.StageRewards[Player.LandStageKey].Reward;
        // These sums must be taken before the battle ends, because the payout changes the very
        // values they start from. The extra relic level is the one picked in TakeARelic.
        var (keys, relics) = (Player.GetCurrency(ECurrency.Key) + reward["key"], Player.TotalRelicLevels + 1);
        var stone = Player.GetCurrency(ECurrency.Stone) + Player.StoneToAcquire;

        game.EndBattle(win: true).Click("Proceed");
        TakeARelic();
        Assert.Equal(
            [$"{Util.loc("Goods/#Key")} x {reward["key"]}", $"{Util.loc("Goods/#RuneBoxT12345")} x 1"], CollectStageRewards());
        Assert.Equal((keys, relics, 1), (Player.GetCurrency(ECurrency.Key), Player.TotalRelicLevels, Player.RuneSet.Count));

        game.Click(game.WaitFor("Move"));
        var next = game.WaitFor("PopupStageResult/Next");
        Assert.Equal([new GameItemId(unit)], game.FindAll<ProficiencyItem>().Select(card => card.itemId));
        // While the result is open the stone counter already shows the new total, but the stage is
        // still 2; it becomes 3 only after Next.
        Assert.Equal((2, stone), (Player.StageId, StoneShown));
        game.Click(next);
        game.WaitFor<StageNotification>();

        Assert.Equal((3, 1, 12), (Player.StageId, Player.TowerId, Player.GetProfPoint(new GameItemId(unit))));
        Assert.Contains("Banner", game.PlayedClips);
        AssertTheLobbyIsBack();
    }

    [Fact]
    public void TheKillCounterReturnsForTheNextStagesUnit()
    {
        game.StartOnClearedStage(PreparedSave.Early);
        var kills = CurrencyBar.I.CounterOf(ECurrency.KillCount)!;
        // Owning this stage's unlock unit beforehand leaves nothing to count kills for, so the
        // counter stays hidden until the next stage brings another unit.
        Player.AddUnit(Player.CurrentStageUnlockUnitId);
        game.Click("NextStage");
        game.Click("Move");
        var next = game.WaitFor("PopupStageResult/Next");
        Assert.False(kills.IsShown);

        game.Click(next);
        game.WaitFor<StageNotification>();

        Assert.True(kills.IsShown);
        Assert.Equal($"0/{Player.RequiredUnitCountForUnlock}", kills.texts["value"].Text);
    }

    [Fact]
    public void TheLobbysControlsComeBackOnlyUnderTheResult()
    {
        game.StartOnClearedStage(PreparedSave.Midway).Click("NextStage");
        var panels = new[] { "top", "bottom", "left" }.Select(key => LobbyView.I.gameObjects[key].Require<CanvasGroup>()).ToList();
        game.Click(game.WaitFor("Move"));

        // Runs frame by frame until the result is drawn, and the brightest panel may never gain
        // opacity on the way: 0.4 then 0.2 passes, 0.2 then 0.3 fails.
        for (var shown = 1f; game.TryFind<PopupStageResult>() is not { Canvas.IsDrawn: true }; game.RunFrames())
        {
            var now = panels.Max(panel => panel.Alpha);
            Assert.True(now <= shown, $"The lobby's controls came back to {now} before the result covered them.");
            shown = now;
        }

        game.RunSeconds(0.5f);
        Assert.All(panels, panel => Assert.Equal(1, panel.Alpha));
        Assert.Equal(Vector3.One, LobbyView.I.gameObjects["top"].Transform.LocalScale);
    }

    [Fact]
    public void AResultThatCannotBeShownLeavesTheLobbysControlsInReach()
    {
        game.StartOnClearedStage(PreparedSave.Midway).Click("NextStage");
        // The exception below is expected in the log, and with this left on it would fail the
        // test.
        game.FailOnLoggedError = false;
        Addresses.RegisterTemplate(PopupStageResult.Address, () => throw new InvalidDataException("This popup cannot be built."));
        game.Click(game.WaitFor("Move"));
        game.RunSeconds(5);

        Assert.Contains(game.Logged, entry => entry.Exception is InvalidDataException);
        // No result arrives to cover the lobby here, so the controls must come back without it,
        // and the rising units must stop as well.
        Assert.All(
            ["top", "bottom", "left"], key => Assert.Equal(1, LobbyView.I.gameObjects[key].Require<CanvasGroup>().Alpha));
        Assert.True(game.CanReach(game.Find("startButton")));
        Assert.False(VfxSystem.I.RiseUnits);
    }

    [Fact]
    public void TheStoreDoesNotOpenOverThePromptThatStopsTime()
    {
        game.StartOnClearedStage(PreparedSave.Early).Click("NextStage");
        game.WaitFor("Move");

        game.Click(CurrencyBar.I.CounterOf(ECurrency.Key)!);
        // Leaves the store a second to appear, so that a late opening is caught too.
        game.RunSeconds(1);

        Assert.Null(game.TryFind<PopupStore>());
    }

    [Fact]
    public void TheFirstClearOfALandOpensTheNextOne()
    {
        // Stage 8 with tower 8 is the end of the land, so winning it brings the new land popup,
        // which has to be answered before the victory popup beneath it.
        game.StartInBattle(PreparedSave.Midway with { Stage = 8, Tower = 8, Relics = 4 }).EndBattle(win: true).Click("Proceed");
        game.WaitFor<PopupNewLand>();
        game.RunSeconds(1);
        game.FindText(LandNames.Of(EUnitRace.Ice)!, game.Find("PopupNewLand"));
        game.Click("PopupNewLand/Proceed");
        game.Click("PopupVictory/Proceed");
        // The returned texts are not needed here; the call only clears the popups up to the next
        // stage prompt.
        CollectStageRewards();

        game.RunSeconds(1);
        Assert.True(game.Find<PopupNextStage>().goRelicIcon.ActiveSelf);
        game.Click("Move");
        game.Click(game.WaitFor("PopupStageResult/Next"));
        game.RunSeconds(3);
        // The relic page must show a card for each owned relic, in the order of the player's set.
        Assert.Equal(
            Player.RelicSet.Select(relic => new GameItemId(relic)), game.FindAll<ProficiencyItem>().Select(card => card.itemId));
        game.Click("PopupStageResult/Next");
        game.WaitFor<StageNotification>();

        Assert.Equal((2, 1), (Player.LandId, Player.StageId));
        AssertTheLobbyIsBack();
    }

    [Fact]
    public void TheRelicPageEndsOnWholeCards()
    {
        game.StartOnClearedStage(PreparedSave.Midway with { Stage = 8, Tower = 8, Relics = 10 }).Click("NextStage");
        game.Click(game.WaitFor("Move"));
        game.Click(game.WaitFor("PopupStageResult/Next"));
        game.RunSeconds(9);

        var strip = game.Find<PopupStageResult>().relicPanel.SceneObject.GetInParent<ScrollView>()!.Rect.WorldBounds;
        var cards = game.FindAll<ProficiencyItem>().Select(card => card.Rect.WorldBounds).ToList();
        // Seven cards or fewer would fit on the strip, and the check below would pass without any
        // scrolling.
        Assert.True(cards.Count > 7, $"Only {cards.Count} relics, which fit without scrolling.");
        // A card may lie wholly left, wholly right or wholly inside. With a strip from 0 to 700, a
        // card from 700 to 800 passes as outside, while one from 690 to 790 is cut and fails.
        Assert.All(cards, card => Assert.True(
            card.Max.X <= strip.X || card.X >= strip.Max.X || (card.X >= strip.X && card.Max.X <= strip.Max.X),
            $"A card from {card.X} to {card.Max.X} is cut by the strip from {strip.X} to {strip.Max.X}."));
    }

    [Fact]
    public void DecliningThePromptLeavesTheStageAsItIs()
    {
        game.StartOnClearedStage(PreparedSave.Early).Click("NextStage");
        game.RunSeconds(0.5f);
        // The open prompt stops game time, so declining it has to set the scale back to 1 as well
        // as keep stage 2.
        Assert.Equal(0, GameTime.Scale);

        game.PressEscape();
        game.RunSeconds(3);

        Assert.Equal((2, 1), (Player.StageId, GameTime.Scale));
        Assert.True(game.CanReach(game.Find("NextStage")));
    }

    [Fact]
    public void StoneThatNeverArrivesDoesNotHoldTheResult()
    {
        game.StartOnClearedStage(PreparedSave.Midway).Click("NextStage");
        // The using declaration keeps the hold until the method ends, so the stage has to reach 6
        // while the call is still held.
        using var held = game.Services.Faults.Hold("call ReceiveStoneRewards");

        game.Click("Move");
        game.Click(game.WaitFor("PopupStageResult/Next"));

        game.RunUntil(() => Player.StageId == 6);
    }

    [Fact]
    public void LeavingTheResultEarlyLosesNothing()
    {
        game.StartOnClearedStage(PreparedSave.Midway).Click("NextStage");
        // Taken before Move, while the stone is still owed; leaving early must end with the same
        // total as waiting for it.
        var stone = StoneShown + Player.StoneToAcquire;
        game.Click("Move");
        game.WaitFor<PopupStageResult>();
        // Escape is sent only once input is accepted, or it could be lost and the result would
        // stay open.
        game.RunUntil(() => !game.IsInputBlocked);

        game.PressEscape();
        game.WaitFor<StageNotification>();

        AssertTheLobbyIsBack();
        Assert.Equal((6, stone), (Player.StageId, StoneShown));
    }

    private void TakeARelic()
    {
        var offer = game.WaitFor<RelicRewardItem>();
        game.RunSeconds(2);
        // Searches inside the offer found above, since other offers may have a Take button of
        // their own.
        game.Click(game.Find("Take", offer.SceneObject));
    }

    /// <summary>Closes the goods popups and the rune draw as they come, and gives what the goods popups said.</summary>
    private List<string> CollectStageRewards()
    {
        List<string> goods = [];
        // Ends at the next stage prompt, or after ten goods popups so that an endless run of them
        // cannot trap the test.
        while (game.TryFind<PopupNextStage>() is null && goods.Count < 10)
        {
            game.RunUntil(() =>
                !game.IsInputBlocked && PellgrovePopupManager.I.HasAnyPopup && Player.LandData.CurrentStageCleared);
            // A popup of neither kind is left alone, and the loop looks again two frames later.
            if (game.TryFind<PopupCurrencyAcquired>() is { } popup)
            {
                goods.Add(popup.texts["desc"].Text);
                game.Click("PopupCurrencyAcquired/Close");
            }
            else if (game.TryFind<PopupRandomRuneDraw>() is not null)
            {
                game.RunSeconds(10);
                game.PressEscape();
                game.WaitUntilNo<PopupRandomRuneDraw>();
            }

            // Gives a closed popup time to go, so that its text is not collected twice.
            game.RunFrames(2);
        }

        return goods;
    }

    private void AssertTheLobbyIsBack()
    {
        // Six seconds let the notification and the fades finish; the checks then cover what the
        // transition touches: bar and background opacity, confetti, rising units, reach of the
        // start button and the speed of time.
        game.RunSeconds(6);
        Assert.All<Component>([CurrencyBar.I, RelicBar.I], bar => Assert.Equal(1, bar.Require<CanvasGroup>().Alpha));
        Assert.Equal(1, BackgroundViewBattle.I.image.Color.A);
        Assert.Empty(VfxSpawner.I.ConfettiRoot.SceneObject.Children);
        Assert.Null(game.TryFind("NextStage"));
        Assert.Null(game.TryFind<StageNotification>());
        Assert.False(VfxSystem.I.RiseUnits);
        Assert.True(game.CanReach(game.Find("startButton")));
        Assert.Equal(1, GameTime.Scale);
    }
}
