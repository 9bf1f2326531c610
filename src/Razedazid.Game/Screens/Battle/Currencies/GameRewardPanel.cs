namespace Razedazid.Game.Screens.Battle;

/// <summary>What the battle has earned so far. It only displays; the result popup grants.</summary>
public sealed class GameRewardPanel : PellgroveBehaviour
{
    private static readonly ECurrency[] Rewarded =
        [ECurrency.EtherElement, ECurrency.RelicFragment, ECurrency.KillCount, ECurrency.Key];

    public readonly OrderedDictionary<ECurrency, CurrencyButton> currencyButtonDic = [];

    /// <summary>Stops following the battle's totals, as before they are doubled.</summary>
    public bool stopUpdate;

    /// <summary>A row of counters, of which only ether shows before it has something to count.</summary>
    public static SceneObject Template(float counterHeight = 56)
    {
        var panel = new GameRewardPanel();
        var row = Row().Named("Rewards").Spaced(counterHeight / 5);
        foreach (var currency in Rewarded)
        {
            var counter = new CurrencyButton { currencyId = currency, ingameCurrency = true, threeDigit = true };
            panel.currencyButtonDic[currency] = counter;
            row.With(CurrencyButton.Template(counter, counterHeight).ClickThrough());
            counter.SceneObject.SetActive(currency == ECurrency.EtherElement);
        }

        return row.As(panel);
    }

    public async Task CountUpVfx(float delay)
    {
        Util.Foreach(currencyButtonDic.Values, counter => counter.ResetDisplayValue());
        await Wait.UnscaledSeconds(delay);
        Util.Foreach(currencyButtonDic.Values, counter => counter.SetValue(0, animation: false).Forget());
        await CountUpToRewards(factor: 1);
    }

    public Task DoubleVfx() => CountUpToRewards(factor: 2);

    protected override void OnStarted()
    {
        Util.Foreach(currencyButtonDic.Values, counter => counter.IgnoreSync = true);
        if (currencyButtonDic.TryGetValue(ECurrency.EtherElement, out var ether))
        {
            ether.SceneObject.SetActive(ether.currencyId == ECurrency.EtherElement);
        }
    }

    // Late, so that what the battle pays on the way out of a popup shows in the very frame the popup is gone.
    protected override void LateTick()
    {
        if (stopUpdate)
        {
            return;
        }

        var changed = false;
        foreach (var (currency, counter) in currencyButtonDic)
        {
            var reward = RewardOf(counter);
            if (reward != counter.Amount)
            {
                counter.SetValue(reward, animation: false).Forget();
                changed = true;
            }

            // A count-up may have reached the reward first, and the counter must still come out.
            var shown = reward > 0 || currency == ECurrency.EtherElement;
            if (counter.SceneObject.ActiveSelf != shown)
            {
                counter.SceneObject.SetActive(shown);
                changed = true;
            }
        }

        if (changed)
        {
            Util.RefreshContentFitter(this);
        }
    }

    private static int RewardOf(CurrencyButton counter) => BridgeSystem.I.GetCurrencyReward(counter.currencyId);

    private Task CountUpToRewards(int factor) => Task.WhenAll(
        currencyButtonDic.Values.Where(counter => RewardOf(counter) > 0)
            .Select(counter => counter.SetValue(factor * RewardOf(counter), animation: true)));
}
