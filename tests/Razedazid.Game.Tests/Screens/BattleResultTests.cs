/*
 * Plays the end of a battle through its popups, from the rewards of a finished battle to the
 * choice of a relic, and checks what the player owns afterwards. Each test starts a prepared save
 * through GameDriver, brings up the result with EndBattle or by opening a victory popup, and then
 * clicks and waits as a player would. Balances are read before and after, and the constructor
 * records every service request so that reward calls can be counted or held back.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class BattleResultTests : IDisposable
{
    /// <summary>
    /// Serves both to count the key grants among the requests and to name the call that is held
    /// back.
    /// </summary>
    private const string KeyCall = "call ReceiveCombatRewards";

    private readonly GameDriver game = new();
    private readonly List<string> requests = [];

    public BattleResultTests() => game.Services.Faults.Requested += requests.Add;

    /// <summary>
    /// Looked up on each use, because the instance belongs to the game started by the test.
    /// </summary>
    private static PlayerDataManager Player => PlayerDataManager.I;

    private static (int Ether, int Fragments, int Kills, int Keys) Purse => (
        Player.GetCurrency(ECurrency.EtherElement), Player.GetCurrency(ECurrency.RelicFragment),
        Player.GetCurrency(ECurrency.KillCount), Player.GetCurrency(ECurrency.Key));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(13, 5, 0, false)]
    [InlineData(13, 0, 3, false)]
    [InlineData(13, 5, 3, true)]
    [InlineData(0, 0, 0, false)]
    public void TheRewardsAreGrantedOnceAndDoubledByAnAd(int ether, int fragments, int keys, bool watchAd)
    {
        game.StartInBattle(PreparedSave.Early).SetBattleRewards(ether, fragments, kills: 0, keys).EndBattle(win: false);
        // The purse is read after the battle has ended but before anything is claimed, so the
        // expected sums start from here.
        var (before, factor) = (Purse, watchAd ? 2 : 1);
        game.RunSeconds(1);
        game.PressEscape();
        // Finding the button after Escape shows that the key does not dismiss the result. The ad
        // is offered only when there is ether to double.
        Assert.Equal(ether > 0, Util.IsInteractable(game.Find("adsButton")));

        if (watchAd)
        {
            game.Click("adsButton");
            game.Click("PopupPlaceholderAd/Close");
            game.RunSeconds(1);
            // Closing the ad early must grant nothing and must leave the button usable for a
            // second try.
            Assert.Equal(before, Purse);
            game.Click("adsButton");
        }

        game.Click(watchAd ? "claim" : "Proceed");
        game.WaitFor<LobbyView>();
        game.RunSeconds(3);

        // With 13 ether, 5 fragments, 3 keys and an ad the purse grows by 26, 10 and 6; kills stay
        // as they were.
        var expected =
            (before.Ether + (ether * factor), before.Fragments + (fragments * factor), before.Kills, before.Keys + (keys * factor));
        Assert.Equal(expected, Purse);
        Assert.Equal(fragments * factor, Player.LandData.CurrentLandRelicFragmentCount);
        // Doubled keys still arrive through a single call, and without keys no call is made.
        Assert.Equal(keys > 0 ? 1 : 0, requests.Count(request => request == KeyCall));
        // The counter on the screen must have caught up with the purse, and none may be left with
        // its syncing switched off.
        Assert.Equal(Purse.Keys, CurrencyBar.I.gameObjects["Key"].Require<CurrencyButton>().Amount);
        Assert.DoesNotContain(CurrencyBar.I.Buttons, counter => counter.IgnoreSync);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnTheWayBackToTheLobbyTheBattlefieldIsSeenOnlyUnderAPopup(bool win)
    {
        // Setting the tower to the stage's own id makes a win clear the stage, which the last
        // assertion relies on.
        game.StartInBattle(PreparedSave.Early, player => player.LandData.TowerId = player.LandData.StageId)
            .SetBattleRewards(ether: 100, fragments: 0, kills: 0, keys: 2).EndBattle(win).RunSeconds(3);
        // Notes each frame that shows neither a popup nor the lobby. The watch must begin before
        // the rewards are taken, and its list is read only at the end.
        var bareFrames = ShownFrames.Note(
            () => !PellgrovePopupManager.I.IsAnyPopupDrawn && Singleton<LobbyView>.OrNull is null, () => GameTime.Frame);

        // Through the relic, the keys, the boxes and the runes they hold.
        game.TakeTheRewardsUntil(() => Singleton<LobbyView>.OrNull is not null);

        Assert.Empty(bareFrames);
        Assert.Equal(win, Player.LandData.CurrentStageCleared);
    }

    [Fact]
    public void AnOlderKeyGainDoesNotEndTheWaitAndALostGrantDoesNotHoldThePlayer()
    {
        game.StartInBattle(PreparedSave.Early).SetBattleRewards(ether: 1, fragments: 0, kills: 0, keys: 3).EndBattle(win: false);
        // This gain is made before the hold begins, so its own request goes through while the
        // battle's grant stays pending.
        CashDataManager.I.ChangeCurrency(ECurrency.Key, 1);
        using var held = game.Services.Faults.Hold(KeyCall);

        game.Click("Proceed");
        game.RunSeconds(CashDataManager.GainWaitSeconds - 1);
        // One second before the limit the input is still blocked, so the older gain was not
        // mistaken for the awaited one.
        Assert.True(game.IsInputBlocked);

        // The grant is still held here, so only the time limit can close the popup, about a second
        // from now.
        game.WaitUntilNo<PopupDefeat>(timeoutSeconds: 3);
    }

    [Fact]
    public void AClickOnTheDialogSkipsTheOpening()
    {
        // After 0.35 seconds the opening is still playing, so the reward part is not there yet;
        // two frames after the click it must be.
        game.StartInBattle(PreparedSave.Early).EndBattle(win: false).RunSeconds(0.35f);
        Assert.Null(game.TryFind("PopupDefeat/reward"));

        game.Click(Screen.Size / 2);
        game.RunFrames(2);

        Assert.NotNull(game.TryFind("PopupDefeat/reward"));
        Assert.Contains(game.Texts, text => text.StartsWith(Util.loc("UI/#최종웨이브") + "\n", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(BattleAddresses.VictoryTower, EGrade.Elite)]
    [InlineData(BattleAddresses.VictoryStage, EGrade.Boss)]
    public void AChosenRelicGainsALevel(string address, EGrade grade)
    {
        game.StartInBattle(PreparedSave.Midway).Open<PopupVictory>(address);
        // Escape must not dismiss the choice, as the offers are looked up right after it.
        game.PressEscape();
        var offers = game.FindAll<RelicRewardItem>();
        Assert.Equal(3, offers.DistinctBy(offer => offer.relicId).Count());
        Assert.All(offers, offer => Assert.Equal(grade, GameConfig.I.RelicSpecs[offer.relicId].Grade));
        // The level is read before the click because the relic may already be owned; the result is
        // one above it, whatever it was.
        var (relic, level) = (offers[1].relicId, Player.GetRelicLevel(offers[1].relicId));

        game.RunSeconds(2);
        game.Click(game.Find("Take", offers[1].SceneObject));
        game.WaitUntilNo<PopupVictory>();

        // A time scale of 1 shows that the battle runs again once the choice is made.
        Assert.Equal((level + 1, 1), (Player.GetRelicLevel(relic), GameTime.Scale));
    }

    [Fact]
    public void ABuffsNameInAnOfferIsExplainedAndTheRestOfItsTextTakesTheOffer()
    {
        game.StartInBattle(PreparedSave.Early).Open<PopupVictory>(BattleAddresses.VictoryTower);
        var offer = game.Find<RelicRewardItem>();
        // The offer is switched to a relic whose text mentions Burn, and Reload brings the texts
        // into line with the new id.
        offer.relicId = ERelicId.FireWand;
        offer.Reload();
        game.RunSeconds(2.1f);
        // Points are grouped by the link they lie on; the null key holds those on plain text.
        var (level, points) = (Player.GetRelicLevel(ERelicId.FireWand), GameDriver.PointsByLink(offer.texts["desc"]));

        game.Click(points["Burn"].First());
        game.WaitFor<TooltipBuff>();
        game.PressEscape();
        game.WaitUntilNo<PopupTooltip>();
        // Reading the explanation neither takes the relic nor resumes the paused battle.
        Assert.Equal((level, 0), (Player.GetRelicLevel(ERelicId.FireWand), GameTime.Scale));

        game.Click(points[null].First());
        game.WaitUntilNo<PopupVictory>();
        Assert.Equal(level + 1, Player.GetRelicLevel(ERelicId.FireWand));
    }

    [Fact]
    public void TheBattleStaysPausedBehindTheRelicChoice()
    {
        game.StartInBattle(PreparedSave.Midway).Open<PopupVictory>(BattleAddresses.VictoryTower);
        var (elapsed, firstOffer) = (BridgeSystem.I.ElapsedCombatTime, game.Find<RelicRewardItem>());

        game.Click("PopupVictory/button");
        game.Click("claim");
        game.RunSeconds(1);
        // A second popup is opened and closed on top, because closing it must not restart the
        // battle under the choice that remains.
        game.Open<PopupItemInfo>(BattleAddresses.ItemInfo, info => info.Init(new GameItemId(Player.RelicSet[0])));
        game.PressEscape();
        game.WaitUntilNo<PopupItemInfo>();
        game.RunSeconds(1);

        Assert.Equal(elapsed, BridgeSystem.I.ElapsedCombatTime);
        // The first offer is gone and three others stand in its place, so the clicks above did
        // renew the choice.
        Assert.False(firstOffer.IsAlive());
        Assert.Equal(3, game.FindAll<RelicRewardItem>().Count);
    }

    [Fact]
    public void WithEveryRelicAtItsMaximumThereIsAWayOut()
    {
        game.StartInBattle(PreparedSave.Early, player =>
        {
            foreach (var relic in Enum.GetValues<ERelicId>().Where(id => id != ERelicId.None))
            {
                // AddRelic takes a difference: a relic at level 2 with a maximum of 5 gets 3 more.
                player.AddRelic(relic, RazedazidUtil.GetMaxLevel(relic) - player.GetRelicLevel(relic));
            }
        });
        game.Open<PopupVictory>(BattleAddresses.VictoryTower);

        // With nothing left to offer, the close button is what lets the player leave.
        Assert.Empty(game.FindAll<RelicRewardItem>());
        game.Click("PopupVictory/closeButton");
        game.WaitUntilNo<PopupVictory>();
    }
}
