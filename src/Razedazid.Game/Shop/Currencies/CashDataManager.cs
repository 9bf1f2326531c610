namespace Razedazid.Game.Shop;

/// <summary>Owns the account currencies, the reward timers and the product cooldowns.</summary>
public sealed partial class CashDataManager : Component
{
    private const string AdsKeyTimer = "NextAdsKeyReward";
    private const string KeyEnhancementTimer = "NextKeyEnhancementReward";

    /// <summary>The currencies that a server call under way may be about to debit, once for each such call.</summary>
    private readonly List<ECurrency> earmarked = [];

    public static CashDataManager I => Singleton<CashDataManager>.Instance;

    public CashData Data { get; private set; } = new();

    public int GetCurrency(ECurrency e) => e < ECurrency.ServerOnly ? 0 : Data.Currencies.GetValueOrDefault(e);

    /// <summary>
    /// Refuses a run currency, no change, a result below 0, and spending what is earmarked. The caller saves afterwards.
    /// </summary>
    public bool ChangeCurrency(ECurrency e, int delta)
    {
        var after = (long)GetCurrency(e) + delta;
        if (e < ECurrency.ServerOnly || delta == 0 || after is < 0 or > int.MaxValue || (delta < 0 && earmarked.Contains(e)))
        {
            return false;
        }

        _unsaved.Add(e, delta);
        Hold(e, (int)after);
        return true;
    }

    public void SetCurrency(ECurrency e, int value) => ChangeCurrency(e, Math.Max(0, value) - GetCurrency(e));

    /// <summary>
    /// Runs a server call that debits the currencies. Until it ends they cannot be spent here, so nothing is spent twice.
    /// </summary>
    public async Task<T> WhileEarmarked<T>(ECurrency[] currencies, Func<Task<T>> serverCall)
    {
        earmarked.AddRange(currencies);
        try
        {
            return await serverCall();
        }
        finally
        {
            Array.ForEach(currencies, currency => earmarked.Remove(currency));
        }
    }

    public bool IsPurchasable(string productId) => Data.PurchasableDates.GetValueOrDefault(productId) <= GameClock.UtcNow;

    public DateTime GetAdsKeyUpdateDate() => Data.UpdateDates.GetValueOrDefault(AdsKeyTimer, DateTime.MaxValue);

    /// <summary>Without a timer the reward counts as due, so the next battle start asks for it.</summary>
    public DateTime GetKeyEnhancementUpdateDate() => Data.UpdateDates.GetValueOrDefault(KeyEnhancementTimer, DateTime.MinValue);

    protected override void OnCreated()
    {
        Singleton<CashDataManager>.Set(this);
        QuitHooks.Add(SaveBeforeQuitting);
    }

    protected override void Tick()
    {
        // After a logout the call could only fail; the next sign-in applies the timers.
        if (IsTimerDue() && FbAppManager.GetAuthInstance().CurrentUser is not null)
        {
            // Empty until the server's next snapshot, so that it is asked only once.
            Data.UpdateDates.Clear();
            FbFunctionsManager.I.CallHttpsFunction("UpdateCashData").Forget();
        }
    }

    protected override void OnDestroyed()
    {
        QuitHooks.Remove(SaveBeforeQuitting);
        StopListening();
    }

    private bool IsTimerDue()
    {
        foreach (var (_, due) in Data.UpdateDates)
        {
            if (due <= GameClock.UtcNow)
            {
                return true;
            }
        }

        return false;
    }

    private void Hold(ECurrency currency, int amount)
    {
        var before = GetCurrency(currency);
        Data.Currencies[currency] = amount;
        CallOnChangedCurrencies(currency, before, amount);
    }
}
