namespace Razedazid.Game.Shop;

public sealed partial class CashDataManager
{
    /// <summary>How long, in unscaled seconds, a screen waits for a grant before it gives the input back.</summary>
    public const float GainWaitSeconds = 10;

    /// <summary>The rises not shown yet, oldest first. A flow that waits for a grant clears it before its request.</summary>
    public List<AcquiredCurrencyLog> AcquiredCurrencyLogs { get; } = [];

    public void CallOnChangedCurrencies(ECurrency currency, int before, int after)
    {
        if (after > before)
        {
            AcquiredCurrencyLogs.Add(new AcquiredCurrencyLog(currency, before, after));
        }
    }

    public bool HasCurrencyAcquireOfType(ECurrency type) => AcquiredCurrencyLogs.Exists(gain => gain.currency == type);

    public Task ProcessAllLogsSilently()
    {
        AcquiredCurrencyLogs.Clear();
        return Task.CompletedTask;
    }

    /// <summary>False when no gain of the currency was queued in time.</summary>
    public Task<bool> WaitForGain(ECurrency currency, CancellationToken token = default) =>
        Wait.Until(() => HasCurrencyAcquireOfType(currency), GainWaitSeconds, token);

    /// <summary>
    /// The currencies with a gain in the first frame that has any, in ascending order; none when time runs out.
    /// </summary>
    public async Task<ECurrency[]> WaitForAnyGain()
    {
        await Wait.Until(() => AcquiredCurrencyLogs.Count > 0, GainWaitSeconds);
        return [.. AcquiredCurrencyLogs.Select(gain => gain.currency).Distinct().Order()];
    }

    /// <summary>
    /// Shows one popup for each currency, each after the one before has closed, then re-syncs the currency bar.
    /// </summary>
    public async Task ShowGains(IEnumerable<ECurrency> currencies)
    {
        foreach (var currency in currencies)
        {
            await Wait.UntilGone(await ShowCurrencyAcquirePopup(currency, unblockAfterShowPopup: false));
        }

        Singleton<CurrencyBar>.OrNull?.SyncAllButtons();
    }

    /// <summary>Shows the oldest gain of the currency. Without one it returns null, and does not unblock either.</summary>
    public async Task<PopupCurrencyAcquired?> ShowCurrencyAcquirePopup(ECurrency currency, bool unblockAfterShowPopup)
    {
        if (AcquiredCurrencyLogs.Find(gain => gain.currency == currency) is not { } gain)
        {
            return null;
        }

        AcquiredCurrencyLogs.Remove(gain);
        var popup = await PellgrovePopupManager.I.ShowPopup<PopupCurrencyAcquired>(PopupCurrencyAcquired.Address);
        try
        {
            if (unblockAfterShowPopup)
            {
                PellgroveInteractionManager.I.Unblock();
            }

            await popup.Init(gain, true, 1f).WasCancelled();
        }
        catch (Exception error)
        {
            // The goods are the player's already, and the caller still has to wait for this popup to close.
            Log.Warning(error);
        }

        return popup;
    }
}
