namespace Razedazid.Game.Shop;

/// <summary>The player's copy of the account-currency document. Times are UTC.</summary>
public sealed class CashData
{
    /// <summary>A missing currency counts as 0.</summary>
    public Dictionary<ECurrency, int> Currencies { get; private set; } = [];

    /// <summary>By product id: the time from which it can be bought again.</summary>
    public Dictionary<string, DateTime> PurchasableDates { get; private set; } = [];

    /// <summary>The reward timers, by name.</summary>
    public Dictionary<string, DateTime> UpdateDates { get; private set; } = [];

    public void Reset() => (Currencies, PurchasableDates, UpdateDates) = ([], [], []);
}

/// <summary>A rise of an account currency that is waiting to be shown.</summary>
public sealed record AcquiredCurrencyLog(ECurrency currency, int before, int after);
