/*
 * Checks the currency counters: which ones the bar shows, how they follow their owners, what a
 * click on them does, and how the reward panel and element gauge present their numbers. The game
 * is signed in with an early save as the instance is built, so tests can use the bar straight away
 * or enter the lobby for clicks. The bar keeps its setups as a stack of which only the top one
 * shows. The reward panel and the gauge are placed in a view of their own and read their figures
 * from shared battle state, which the tests write directly.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class CounterTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().SignIn(PreparedSave.Early);

    private static CurrencyBar Bar => CurrencyBar.I;

    private static string Visible =>
        string.Join(" ", Bar.Buttons.Where(button => button.IsShown).Select(button => button.currencyId));

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyTheTopmostSetupShows()
    {
        Bar.SceneObject.SetActive(true);
        Bar.PushCurrencySetup(ECurrency.EtherElement, ECurrency.Key);
        // The stage's unlock unit becomes owned before the next push. Of the three counters pushed
        // then, only Stone shows; asking for a counter does not guarantee that it appears.
        PlayerDataManager.I.AddUnit(PlayerDataManager.I.CurrentStageUnlockUnitId, 1);
        Bar.PushCurrencySetup(ECurrency.Stone, ECurrency.RuneSlot, ECurrency.KillCount);
        game.RunFrames(2);
        Assert.Equal("Stone", Visible);

        // Two setups were pushed but three are popped: the last pass shows that popping an empty
        // stack is harmless. No frame runs between, so a pop takes effect at once.
        foreach (var left in (string[])["EtherElement Key", "", ""])
        {
            Bar.PopCurrencySetup();
            Assert.Equal(left, Visible);
        }
    }

    [Fact]
    public void ACounterFollowsItsOwnerUnlessItIsFrozen()
    {
        Bar.SceneObject.SetActive(true);
        Bar.PushCurrencySetup(ECurrency.EtherElement, ECurrency.Key);
        var (ether, keys) = (Counter(ECurrency.EtherElement), Counter(ECurrency.Key));

        // ChangeCurrency takes a difference, so subtracting the present amount lands exactly on
        // 12345.
        PlayerDataManager.I.ChangeCurrency(ECurrency.EtherElement, 12345 - ether.Amount);
        CashDataManager.I.ChangeCurrency(ECurrency.Key, 77 - keys.Amount);
        Bar.SyncButton(ECurrency.Key);
        Assert.Equal(("12.3 K", "77"), (TextOf(ether), TextOf(keys)));

        // The owner goes on to 13345, but a frozen counter keeps 12345 even when all buttons are
        // synced.
        ether.IgnoreSync = true;
        PlayerDataManager.I.ChangeCurrency(ECurrency.EtherElement, 1000);
        Bar.SyncAllButtons();
        Assert.Equal(12345, ether.Amount);

        (keys.MaxAmount, keys.ShowMaxAmount) = (40, true);
        keys.Sync();
        // With a maximum of 40, both 77 and 55 read "40/40", so no count is left to animate and
        // the task is complete on return. Only the text is capped; Amount keeps 55.
        Assert.True(keys.SetValue(55, animation: true).IsCompleted);
        Assert.Equal(("40/40", 55), (TextOf(keys), keys.Amount));
    }

    [Fact]
    public void KeysAndStonesLeadToTheStoreAndStayUsableOverIt()
    {
        game.EnterLobby();

        game.Click(Counter(ECurrency.Key));
        var store = game.WaitFor<PopupStore>();
        game.RunSeconds(0.5f);
        game.Click(Counter(ECurrency.Stone));
        game.RunSeconds(0.5f);

        // The second click reached its counter above the store and reused the open popup instead
        // of adding another.
        Assert.Same(store, Assert.Single(game.FindAll<PopupStore>()));
    }

    [Fact]
    public void TheRunsCountersSayWhatTheyAreFor()
    {
        game.EnterLobby();

        foreach (var currency in new[] { ECurrency.EtherElement, ECurrency.RelicFragment, ECurrency.KillCount })
        {
            game.Click(Counter(currency));
            game.RunSeconds(0.5f);
            Assert.Contains(RichText.Strip(Localizer.Translate($"Goods/#{currency}Hint")!), game.Texts);
            // Each tooltip is closed before the next click, so that a hint cannot be mistaken for
            // the one before it.
            game.PressEscape();
            game.WaitUntilNo<PopupTooltip>();
        }
    }

    [Fact]
    public void RewardsAppearOnceEarnedCountUpAndDouble()
    {
        View<PellgroveView>(GameRewardPanel.Template().Into(out GameRewardPanel panel)).SetParent(null);
        game.RunFrames(2);
        Assert.Equal("0", Shown());

        (BridgeSystem.I.globalStat.EtherElementReward, BridgeSystem.I.globalStat.KeyReward) = (600, 400);
        var counting = panel.CountUpVfx(0);
        game.RunSeconds(0.25f);
        // A quarter second in, the key counter must be on its way to 400, neither still at 0 nor
        // already there.
        Assert.InRange(int.Parse(TextOf(panel.currencyButtonDic[ECurrency.Key])), 100, 300);
        game.Run(counting);
        Assert.Equal("600, 400", Shown());

        // Set before the doubling; two frames later the panel must still show the doubled figures,
        // 1200 and 800.
        panel.stopUpdate = true;
        game.Run(panel.DoubleVfx());
        game.RunFrames(2);
        Assert.Equal($"{RazedazidUtil.FormatCost(1200)}, 800", Shown());

        string Shown() => string.Join(", ", panel.currencyButtonDic.Values.Where(counter => counter.IsShown).Select(TextOf));
    }

    /// <summary>
    /// In these rows the sections equal the production rounded up, with 5 as the most: 0.4 gives 1,
    /// 2.3 gives 3 and 6 gives 5. The text drops the pool's fraction, so 3.99 reads "3".
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0, 0.5f, false, 1, 0.5f, "0")]
    [InlineData(0.4f, 0, 1, false, 1, 1, "1")]
    [InlineData(2.3f, 4, 0.5f, false, 3, 0.5f, "0")]
    [InlineData(6, 0, 3.99f, false, 5, 0.57f, "3")]
    [InlineData(2.3f, 0, 100, true, 3, 1, "100")]
    public void AnElementGaugeCyclesThroughItsSections(
        float production, int spent, float pool, bool clampMax, int sections, float fill, string text)
    {
        View<PellgroveView>(ElementGauge.Template(EElement.R).Into(out ElementGauge gauge).Into(out PellgroveGauge bar))
            .SetParent(null);
        // Replaces the whole component, so nothing from the save adds to the production given
        // here.
        BattleWorld.I.Entities.Singleton<GlobalStatECS>() = new GlobalStatECS { ProductionBaseR = production };
        BridgeSystem.I.ElementSpent[EElement.R] = spent;

        gauge.clampMax = clampMax;
        // Assigned after clampMax and checked without running a frame, so the gauge must be up to
        // date right after this.
        gauge.val = pool;

        Assert.Equal((sections, text), (gauge.sections, bar.valueText.Text));
        Assert.Equal(fill, bar.gaugeFill, 0.001);
    }

    private static CurrencyButton Counter(ECurrency currency) => Bar.Buttons.Single(button => button.currencyId == currency);

    private static string TextOf(CurrencyButton counter) => counter.texts["value"].Text;
}
