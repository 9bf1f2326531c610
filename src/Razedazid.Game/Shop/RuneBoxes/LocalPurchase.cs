/*
 * Carries out a purchase from balances held on the client. The constructor multiplies the
 * catalogue's cost and content by the count; Run then checks, pays, grants, opens any boxes and
 * starts the saves in the background. Each change that succeeds goes on a stack, from which Undo
 * reverses them if a later one is refused. An instance serves one purchase, as its stack, log and
 * save flags are not reset.
 */
namespace Razedazid.Game.Shop;

/// <summary>One purchase that is carried out on the client. It happens whole or not at all.</summary>
internal sealed class LocalPurchase
{
    private readonly IapManager _catalogue;
    private readonly string _productId;
    private readonly Item[] _cost;
    private readonly Item[] _content;
    private readonly Stack<(ECurrency Currency, int Delta)> _applied = [];
    private readonly OrderedDictionary<string, object?> logDictionary;
    private bool saveRunes;
    private bool saveCashes;

    public LocalPurchase(IapManager catalogue, string productId, int count)
    {
        _catalogue = catalogue;
        _productId = productId;
        _cost = [.. catalogue.GetProductCostList(productId).Select(ToItem)];
        // Content without a known currency is dropped, but such a cost is kept, so that CanPay
        // refuses the purchase instead of leaving out part of the price.
        _content = [.. catalogue.GetProductContentList(productId).Select(ToItem).Where(item => item.Currency != ECurrency.None)];
        logDictionary = new() { ["productId"] = productId, ["count"] = count };

        Item ToItem((string Id, long Amount) entry) => new(entry.Id, catalogue.GetCurrencyType(entry.Id), entry.Amount * count);
    }

    private IEnumerable<Item> Boxes => _content.Where(item => item.Currency == ECurrency.RuneBoxT12345);

    public async Task<bool> Run()
    {
        // Nothing has changed yet at this point, so a refusal needs no Undo.
        if (!_cost.All(CanPay) || !CanOpenBoxes())
        {
            return false;
        }

        // All stops at the first refusal, and no goods are granted unless every price was paid. If
        // the second of two prices fails, only the first is on the stack to be returned.
        var isDone = _cost.All(Pay) && _content.All(Grant);
        if (!isDone)
        {
            Undo();
        }

        Singleton<CurrencyBar>.OrNull?.SyncAllButtons();
        if (isDone)
        {
            await OpenBoxes();
            // Not awaited, so Run returns true before the saves have finished.
            ReportToServer().InBackground();
        }

        return isDone;
    }

    private static bool Change(ECurrency currency, int delta) => currency > ECurrency.ServerOnly
        ? CashDataManager.I.ChangeCurrency(currency, delta)
        : PlayerDataManager.I.ChangeCurrency(currency, delta);

    /// <summary>
    /// Tests each price alone against the full balance. With 100 held, two prices of 60 in one
    /// account currency both pass; the second then fails in Pay, and Undo returns the first.
    /// </summary>
    private bool CanPay(Item price)
    {
        if (price.Currency == ECurrency.None)
        {
            return Refuse("Invalid cost item :" + price.Id);
        }

        var held = price.IsAccountCurrency
            ? CashDataManager.I.GetCurrency(price.Currency)
            : PlayerDataManager.I.GetCurrency(price.Currency);
        if (held >= price.Amount)
        {
            return true;
        }

        SendLog("Notenough item :" + price.Id);
        if (price.IsAccountCurrency)
        {
            _catalogue.ShowNotEnough(price.Currency);
        }

        return false;
    }

    private bool CanOpenBoxes()
    {
        // Checked before paying, because the draw comes after the payment and can no longer refuse
        // it. A product without boxes passes whatever the state of the draw.
        if (Boxes.FirstOrDefault() is not { } boxes || _catalogue.CanOpenRuneBoxes())
        {
            return true;
        }

        MessageBox.ShowError("UI/#error_etc").Forget();
        return Refuse("Cannot open :" + boxes.Id);
    }

    private bool Pay(Item price)
    {
        if (price.IsAccountCurrency)
        {
            Log.Info($"Try to pay : {price.Currency} {price.Amount}");
        }

        return Apply(price, -1, "paid") || Refuse("Failed to pay :" + price.Id);
    }

    private bool Grant(Item goods) => Apply(goods, 1, "reward") || Refuse("Failed to reward :" + goods.Id);

    private bool Apply(Item item, int sign, string logKey)
    {
        // The range is tested before the cast, which could otherwise wrap a large product of
        // amount and count into a wrong int. An amount of 0 is refused too, even though CanPay
        // accepts it as a price.
        if (item.Amount is <= 0 or > int.MaxValue || !Change(item.Currency, sign * (int)item.Amount))
        {
            return false;
        }

        // Recorded only after the change succeeded, so Undo reverses nothing that did not happen.
        _applied.Push((item.Currency, sign * (int)item.Amount));
        saveCashes |= item.IsAccountCurrency;
        logDictionary.TryAdd(logKey, new List<object?>());
        ((List<object?>)logDictionary[logKey]!).Add(
            new OrderedDictionary<string, object?> { ["itemType"] = item.Id, ["amount"] = item.Amount });
        return true;
    }

    private void Undo()
    {
        // The newest change goes first, so granted goods are taken back before the price is
        // returned. In an account currency the two opposite changes cancel out among the unsaved
        // ones.
        while (_applied.TryPop(out var change))
        {
            Change(change.Currency, -change.Delta);
        }
    }

    private async Task OpenBoxes()
    {
        foreach (var boxes in Boxes)
        {
            var popup = await PellgrovePopupManager.I.ShowPopup<PopupRandomRuneDraw>(PopupRandomRuneDraw.Address);
            // Spends the boxes that Grant has just added. Apply has already checked that the
            // amount fits an int. If the draw gives null, the popup gets an empty list.
            var runes = _catalogue.GetRandomBox((int)boxes.Amount) ?? [];
            saveRunes = true;

            // The runes are drawn and paid for: a failure to show them must not keep them from being saved.
            Guard.Run(() => popup.Init(_productId, runes));
        }
    }

    private async Task ReportToServer()
    {
        try
        {
            SendLog("Finished without error!");
            if (saveRunes)
            {
                // The runes are saved before the balances. If this fails, the player sees an error
                // and the game quits without reaching the save below.
                await PlayerDataManager.I.SaveRunesIfDirty();
            }
        }
        catch (Exception error)
        {
            Log.Error(error);
            await Wait.UntilGone(await MessageBox.ShowError("UI/#서버통신오류"));
            Util.ApplicationQuit();
            return;
        }

        if (saveCashes)
        {
            // Outside the try, so a failure here does not quit the game; the changes stay held for
            // the next save.
            await CashDataManager.I.SaveToFirestore();
        }
    }

    /// <summary>
    /// Returns false so that it can end a condition after "||" and log the reason on the way.
    /// </summary>
    private bool Refuse(string reason)
    {
        SendLog(reason);
        return false;
    }

    private void SendLog(string message)
    {
        logDictionary["message"] = message;
        FbFstManager.I.Log("localPurchaseLog", logDictionary);
    }

    private sealed record Item(string Id, ECurrency Currency, long Amount)
    {
        public bool IsAccountCurrency => Currency > ECurrency.ServerOnly;
    }
}
