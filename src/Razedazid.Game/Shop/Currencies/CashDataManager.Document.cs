/*
 * Keeps the local balances in step with the account's currency document. Snapshots come in through
 * CashDataChangedCallback, which adds the unsaved changes to the stored amounts; SaveToFirestore
 * sends those changes as increments. A change moves from waiting to sent when its save starts, is
 * dropped once stored, and waits again after a failure. Init has to run for each account, because
 * it ties the unsaved changes to the user. Saves and the read in Init take turns through the
 * Saving slot.
 */
using System.Globalization;

namespace Razedazid.Game.Shop;

public sealed partial class CashDataManager
{
    private const string Collection = "CashData";

    private IDisposable? _listener;
    private UnsavedChanges _unsaved = new("");

    public async Task Init()
    {
        Log.Info("Call Init CashData");
        StopListening();
        // Balances start again from 0, so the read below queues a gain for each positive amount it
        // applies.
        Data = new CashData();
        // For the same user the changes survive a repeated Init, so those of a failed save are
        // still sent. Another user must not inherit them.
        if (_unsaved.UserId != FbAuthManager.I.UserId)
        {
            _unsaved = new UnsavedChanges(FbAuthManager.I.UserId);
        }

        // No save may run between the read and the listener, where nobody would see its echo.
        var document = FbAppManager.GetUserDocument(Collection);
        using var turn = await _unsaved.Saving.Enter();
        CashDataChangedCallback(await document.ReadAsync());
        // Another Init may have attached its listener while this one waited for the slot or the
        // read.
        StopListening();
        _listener = document.Listen(CashDataChangedCallback);
    }

    /// <summary>
    /// Stores every local change so far. After a failure the changes stay held, and the next save carries them.
    /// </summary>
    public async Task SaveToFirestore()
    {
        // Init may replace the field during the awaits below. The local keeps the marks on the
        // changes that this save sends.
        var unsaved = _unsaved;
        var document = FbAppManager.GetUserDocument(Collection);
        using var turn = await unsaved.Saving.Enter();
        var update = BuildUpdate(unsaved);
        if (update.Count == 0)
        {
            return;
        }

        // Marked before the write, so that a change made during it stays apart: with 10 sent and 3
        // added meanwhile, success drops the 10 and the 3 waits for the next save.
        unsaved.MarkSent();
        try
        {
            await document.UpdateAsync(update);
            unsaved.MarkStored();
        }
        catch
        {
            unsaved.MarkFailed();
            throw;
        }
    }

    public void CashDataChangedCallback(DocumentSnapshot? snapshot)
    {
        if (snapshot is not { Exists: true })
        {
            return;
        }

        // This has to come before the amounts are applied, because the echo already contains what
        // was sent. With 100 stored and -30 sent, the echo says 70; counting the -30 again would
        // show 40.
        if (snapshot.IsOwnWrite)
        {
            _unsaved.MarkStored();
        }

        ApplyAmounts(snapshot.Fields);
        if (snapshot.Fields.GetValueOrDefault("PurchasableTime") is IReadOnlyDictionary<string, object?> cooldowns)
        {
            // Cooldowns are merged: a product that the snapshot leaves out keeps its earlier time.
            foreach (var cooldown in cooldowns)
            {
                Data.PurchasableDates[cooldown.Key] = TimeOf(cooldown);
            }
        }

        if (snapshot.Fields.GetValueOrDefault("Timestamps") is IReadOnlyDictionary<string, object?> timers)
        {
            ApplyTimers(timers);
        }
    }

    private static OrderedDictionary<string, object?> BuildUpdate(UnsavedChanges unsaved)
    {
        // An invalid name stops a save, while ApplyAmounts only logs it. An exception here comes
        // before MarkSent, so the changes are still waiting.
        var paths = CurrencyPaths(onInvalidName: name => throw new InvalidDataException("Invalid currencyType: " + name));
        return new(unsaved.Waiting
            .Where(change => IsAccountCurrency(change.Key))
            .Select(change => KeyValuePair.Create<string, object?>(paths[change.Key], ServerValue.Add(change.Value))));
    }

    /// <summary>The dotted path of each account currency's amount, from the item catalogue.</summary>
    private static SortedDictionary<ECurrency, string> CurrencyPaths(Action<string> onInvalidName)
    {
        var paths = new SortedDictionary<ECurrency, string>();
        var items = IapManager.I.ItemsJ ?? throw new InvalidOperationException("The item catalogue is not loaded.");
        foreach (var (itemId, item) in items)
        {
            if ((string?)item?["currencyType"] is not { } name)
            {
                continue;
            }

            if (!Enum.TryParse<ECurrency>(name, ignoreCase: true, out var currency))
            {
                onInvalidName(name);
            }
            else if (IsAccountCurrency(currency))
            {
                // Add throws if two items name the same account currency, so each currency has one
                // path.
                paths.Add(currency, (string?)item["field"] ?? throw new InvalidDataException($"Item '{itemId}' has no field."));
            }
        }

        return paths;
    }

    private static bool IsAccountCurrency(ECurrency currency) => currency is > ECurrency.ServerOnly and < ECurrency.End;

    /// <summary>
    /// Follows a path one map at a time: "a.b" reads entry b of the map under a. A missing name
    /// gives null, and the caller leaves that balance alone; a stored null at the end of the path
    /// counts as 0.
    /// </summary>
    private static long? StoredAmount(IReadOnlyDictionary<string, object?> fields, string path)
    {
        object? node = fields;
        foreach (var name in path.Split('.'))
        {
            var map = node as IReadOnlyDictionary<string, object?>
                ?? throw new InvalidDataException($"'{path}' leads through no map.");
            if (!map.TryGetValue(name, out node))
            {
                return null;
            }
        }

        return Convert.ToInt64(node, CultureInfo.InvariantCulture);
    }

    private static DateTime TimeOf(KeyValuePair<string, object?> entry) =>
        entry.Value as DateTime? ?? throw new InvalidDataException($"The entry '{entry.Key}' is not a timestamp.");

    private void ApplyAmounts(IReadOnlyDictionary<string, object?> fields)
    {
        foreach (var (currency, path) in CurrencyPaths(onInvalidName: name => Log.Error("Invalid currencyType: " + name)))
        {
            if (StoredAmount(fields, path) is { } stored)
            {
                // With 100 stored, -30 waiting and 5 sent, the balance is 75. Rebase returns
                // nothing below 0, and the cap keeps the cast from overflowing.
                var amount = (int)Math.Min(_unsaved.Rebase(currency, stored), int.MaxValue);
                Log.Info($"Set Currency({currency}): {amount}");
                Hold(currency, amount);
            }
        }
    }

    private void ApplyTimers(IReadOnlyDictionary<string, object?> timers)
    {
        // Timers are replaced, not merged, so one that the server has removed goes away. This also
        // refills what Tick emptied when it asked for an update.
        Data.UpdateDates.Clear();
        foreach (var timer in timers)
        {
            var due = TimeOf(timer);
            // Tick calls the server when any held timer is due, so a timer of another name must
            // not get in here.
            if (timer.Key is AdsKeyTimer or KeyEnhancementTimer)
            {
                Data.UpdateDates[timer.Key] = due;
            }

            Log.Info($"Timestamps: {timer.Key} - {due:o}");
        }
    }

    /// <summary>
    /// Changes already sent count too: quitting during a save then waits for its slot and sends
    /// whatever is left.
    /// </summary>
    private Task SaveBeforeQuitting() => _unsaved.HasAny ? SaveToFirestore() : Task.CompletedTask;

    internal void StopListening()
    {
        _listener?.Dispose();
        _listener = null;
    }
}
