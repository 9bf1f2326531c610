namespace Razedazid.Game.Shop;

/// <summary>Owns the account currencies, the reward timers and the product cooldowns.</summary>
public sealed partial class CashDataManager : Component
{
    private const string AdsKeyTimer = "NextAdsKeyReward";
    private const string KeyEnhancementTimer = "NextKeyEnhancementReward";

    public static CashDataManager I => Singleton<CashDataManager>.Instance;

    public CashData Data { get; private set; } = new();

    public int GetCurrency(ECurrency e) => e < ECurrency.ServerOnly ? 0 : Data.Currencies.GetValueOrDefault(e);

    /// <summary>Refuses a run currency, no change and a result below 0. The caller saves afterwards.</summary>
    public bool ChangeCurrency(ECurrency e, int delta)
    {
        var after = (long)GetCurrency(e) + delta;
        if (e < ECurrency.ServerOnly || delta == 0 || after is < 0 or > int.MaxValue)
        {
            return false;
        }

        _unsaved.Add(e, delta);
        Hold(e, (int)after);
        return true;
    }

    public void SetCurrency(ECurrency e, int value) => ChangeCurrency(e, Math.Max(0, value) - GetCurrency(e));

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
        if (IsTimerDue())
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
