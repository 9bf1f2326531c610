/*
 * Shows how a battle ended and pays out its rewards. OnStarted sets the look for a win or a loss
 * and starts the opening. Both buttons lead to OnClickProceed, the ad button by way of
 * OnFinishedAds, which first sets adsDouble to 2. From there GrantAndClose runs Grant, floats the
 * popup away and closes it. Payouts are computed by Granted from the battle's reward and
 * adsDouble, so the multiplier must be set before granting begins.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>The result of every battle, won or lost. It pays out what the battle has earned, doubled after an ad.</summary>
public sealed partial class PopupDefeat : PellgrovePopup
{
    private const int AmountPerIcon = 100;
    private const int MaxIcons = 100;

    public GameRewardPanel gameRewardPanel = null!;
    public AdsButton AdsButton = null!;
    public SceneObject GoCloseButton = null!;
    public SceneObject winMark = null!;
    public SceneObject loseMark = null!;

    /// <summary>Set by the opener, before the popup starts.</summary>
    public bool bWin;

    /// <summary>
    /// Paid in this order. Key is last, so the wait for it holds back none of the others.
    /// </summary>
    private readonly ECurrency[] currencies =
        [ECurrency.EtherElement, ECurrency.RelicFragment, ECurrency.KillCount, ECurrency.Key];

    /// <summary>
    /// Multiplies the payouts: 1, or 2 once the ad is finished.
    /// </summary>
    private int adsDouble = 1;

    public void Refresh()
    {
        Util.SetTerm(gameObjects["title"], "UI/#전투결과");
        // With nothing earned in any of the currencies, an ad would have nothing to double.
        Util.SetInteractable(gameObjects["adsButton"], currencies.Any(currency => Earned(currency) != 0));
        GoCloseButton.SetActive(true);
        Util.RefreshContentFitter(this);
    }

    public void OnClickAds()
    {
        // Set before the click is processed, so that the callback is in place whenever the ad
        // ends.
        AdsButton.OnAfterClick = OnFinishedAds;
        AdsButton.ProcessClick("EndCombat");
    }

    public void OnFinishedAds()
    {
        adsDouble = 2;
        OnClickProceed();
    }

    public void OnClickProceed() => GrantAndClose().Forget();

    protected override void OnShown() => BridgeSystem.I.Pause();

    protected override void OnHidden() => BridgeSystem.I.ApplySpeed();

    protected override void OnStarted()
    {
        base.OnStarted();
        Overlay!.Require<Button>().OnClick.Add(OnOverlayClicked);
        Refresh();
        winMark.SetActive(bWin);
        loseMark.SetActive(!bWin);
        gameObjects["confetti"].SetActive(bWin);
        DoAnim().Forget();
    }

    private static int Earned(ECurrency currency) => BridgeSystem.I.GetCurrencyReward(currency);

    private static void AddToRun(ECurrency currency, int amount)
    {
        var player = PlayerDataManager.I;
        player.ChangeCurrency(currency, amount);
        // Gained fragments also count toward the tower and the land. A negative amount would
        // change the balance but leave both counts alone.
        if (currency == ECurrency.RelicFragment && amount > 0)
        {
            player.LandData.CurrentTowerRelicFragmentCount += amount;
            player.LandData.CurrentLandRelicFragmentCount += amount;
        }
    }

    /// <summary>
    /// The amount is what is to be granted, already doubled after an ad. The call is not awaited;
    /// its success shows as a new Key gain. If none comes in time, a warning is logged and the
    /// payout goes on, so that the popup can still close.
    /// </summary>
    private static async Task ReceiveKeys(int amount)
    {
        // An older gain must not pass for this one.
        CashDataManager.I.AcquiredCurrencyLogs.Clear();
        FbFunctionsManager.I.CallHttpsFunction("ReceiveCombatRewards", new()
        {
            ["ether"] = Earned(ECurrency.EtherElement),
            ["fragment"] = Earned(ECurrency.RelicFragment),
            ["kill"] = Earned(ECurrency.KillCount),
            ["key"] = amount,
        }).Forget();

        if (!await CashDataManager.I.WaitForGain(ECurrency.Key))
        {
            Log.Warning("The battle's keys did not arrive in time.");
        }

        CurrencyBar.I.SyncButton(ECurrency.Key);
    }

    /// <summary>
    /// Earning 35 grants 35, or 70 after an ad.
    /// </summary>
    private int Granted(ECurrency currency) => (int)(Earned(currency) * (double)adsDouble);

    private async Task GrantAndClose()
    {
        try
        {
            // Input is blocked only while granting. The finally below closes the popup even when
            // granting or the exit throws.
            using (PellgroveInteractionManager.I.Blocking())
            {
                await Grant();
            }

            await FloatAway();
        }
        finally
        {
            Close();
        }
    }

    private async Task Grant()
    {
        // Started first and not awaited: it runs up to its own first await before returning, so
        // FlyToBar reads the balances before AddToRun changes them.
        CurrencyAnim().Forget();
        Util.SetInteractable(GoCloseButton, false);
        Util.SetInteractable(gameObjects["adsButton"], false);
        gameRewardPanel.stopUpdate = true;
        if (adsDouble == 2)
        {
            await gameRewardPanel.DoubleVfx();
        }

        foreach (var currency in currencies.Where(currency => Granted(currency) != 0))
        {
            if (currency == ECurrency.Key)
            {
                await ReceiveKeys(Granted(currency));
            }
            else
            {
                AddToRun(currency, Granted(currency));
            }
        }
    }

    /// <summary>Flies the rewards to the currency bar. It starts before they are granted, and outlasts the popup.</summary>
    private async Task CurrencyAnim()
    {
        // A currency without a counter drops out here. It gets no flight, but Grant still pays it.
        var counters = currencies.Select(CurrencyBar.I.CounterOf).OfType<CurrencyButton>().ToList();
        counters.ForEach(counter => counter.IgnoreSync = true);
        try
        {
            await Task.WhenAll(counters.Select(counter => counter.currencyId).Where(id => Granted(id) != 0).Select(FlyToBar));
        }
        finally
        {
            // Runs after a failed flight too, so that no counter is left ignoring syncs.
            foreach (var counter in counters)
            {
                counter.IgnoreSync = false;
                counter.Sync();
            }
        }
    }

    private Task FlyToBar(ECurrency currency)
    {
        var source = gameRewardPanel.currencyButtonDic[currency];
        var icon = source.gameObjects["icon"].CloneDormant();
        var before = PlayerDataManager.I.GetCurrency(currency);
        // With a balance of 50 and 30 earned, an ad makes this 50 + 60 = 110.
        var after = before + Granted(currency);
        return VfxSpawner.I.SpawnCurrencyCollectVfx(
            currency, before, after, AmountPerIcon, source.Transform.Position, MaxIcons, new Template(icon.CloneDormant));
    }
}
