/*
 * Buys products through the PurchaseItems server function and tells the player how it went.
 * PurchaseItems first compares the costs with the local balances, then stores those balances while
 * the currencies concerned are earmarked, and only then calls the server. The answer's result code
 * decides both the returned FuncReturn and the box shown. A purchase that stops before an answer
 * comes back as the default FuncReturn, which does not count as a success.
 */
namespace Razedazid.Game.Backend;

public sealed partial class FbFunctionsManager
{
    /// <summary>
    /// The numbers are matched against the server's result code, and the error names become part of
    /// text keys, such as "UI/#error_db_failed". Renaming a member therefore changes which text is
    /// looked up.
    /// </summary>
    public enum PurchaseState
    {
        Purchased = 0,
        error_used_key = -2,
        error_db_failed = -3,
        error_invalid_product_type = -4,
        error_exceeded_purchase_limit = -5,
        error_invalid_product_cost = -7,
        error_etc = -999,
    }

    public Task<FuncReturn> PurchaseItem(
        string productId,
        bool costCheck = true,
        OrderedDictionary<string, object?>? purchaseReq = null,
        string acquireNoticeTerm = "",
        bool blockInteraction = false) =>
        PurchaseItems([productId], merge: false, costCheck, purchaseReq, blockInteraction);

    /// <summary>Buys on the server; the new balances arrive through the currency document. Never throws.</summary>
    public async Task<FuncReturn> PurchaseItems(
        string[] productIds, bool merge, bool costCheck, OrderedDictionary<string, object?>? purchaseReq, bool blockInteraction)
    {
        using var block = blockInteraction
            ? PellgroveInteractionManager.I.Blocking(showAnim: true, maxAlpha: 1, Util.loc("UI/#구매처리중"))
            : null;
        try
        {
            // This refusal is silent: no box is shown and the server is not called.
            if (costCheck && !CanAfford(productIds))
            {
                return default;
            }

            // A map passed in by the caller is written to directly, and its entries under these
            // two keys are replaced.
            var request = purchaseReq ?? [];
            request["productIds"] = productIds;
            request["mergeContent"] = merge;
            // Saving and buying share one earmark, so both run inside the callback. If the save
            // fails, the callback yields default, whose data is null, and the method ends below.
            var (completed, data) = await CashDataManager.I.WhileEarmarked(
                PricedIn(productIds),
                async () => await SettleBalances() ? await CallHttpsFunction("PurchaseItems", request) : default);
            // Released before the boxes that follow, so that they can be pressed. The using
            // statement still covers the exits by exception and disposes a second time at the end,
            // which the block has to tolerate.
            block?.Dispose();
            if (data is null)
            {
                return default;
            }

            // Not awaited, so a refusal box does not hold back the result.
            OnPurchaseComplete(data).Forget();
            var isPurchased = completed && FuncReturn.ResultCode(data) == (long)PurchaseState.Purchased;
            if (isPurchased)
            {
                await ShowAcquiredTerms(productIds);
            }

            return new FuncReturn(isPurchased, data);
        }
        catch (Exception error)
        {
            Log.Error(error);
            return default;
        }
    }

    /// <summary>Tells the player why the server refused a purchase.</summary>
    public async Task OnPurchaseComplete(IReadOnlyDictionary<string, object?> data)
    {
        // A code outside the enum still gets a box: -50 would look up "UI/#-50", because an
        // undefined enum value prints as its number.
        var state = (PurchaseState?)FuncReturn.ResultCode(data) ?? PurchaseState.Purchased;
        if (state != PurchaseState.Purchased)
        {
            await MessageBox.ShowError(state == PurchaseState.error_exceeded_purchase_limit
                ? "UI/#DailyAlreadyPurchased"
                : $"UI/#{state}");
        }
    }

    /// <summary>Only costs named after a currency are compared here; the server checks every item.</summary>
    private static bool CanAfford(string[] productIds) => productIds
        .SelectMany(IapManager.I.GetProductCostList)
        .Where(cost => Enum.IsDefined(typeof(ECurrency), cost.resourceId))
        .GroupBy(cost => Enum.Parse<ECurrency>(cost.resourceId), cost => cost.amount)
        .All(costs => PlayerDataManager.I.GetCurrency(costs.Key) >= costs.Sum());

    /// <summary>
    /// Products missing from AllProducts are left out. A currency appears once for each cost that
    /// uses it, so the array may hold duplicates.
    /// </summary>
    private static ECurrency[] PricedIn(string[] productIds) =>
    [
        .. productIds
            .Where(IapManager.I.AllProducts.ContainsKey)
            .SelectMany(IapManager.I.GetProductCostList)
            .Select(cost => IapManager.I.GetCurrencyType(cost.resourceId)),
    ];

    // The server judges by the stored balance, so it has to know what was spent and earned here first.
    private static async Task<bool> SettleBalances()
    {
        // A ServiceException is answered here with a box. Other exceptions pass through to
        // PurchaseItems, which logs them and returns default.
        try
        {
            await CashDataManager.I.SaveToFirestore();
            return true;
        }
        catch (ServiceException error)
        {
            Log.Error(error);
            await MessageBox.ShowError($"UI/#{PurchaseState.error_db_failed}");
            return false;
        }
    }

    private static async Task ShowAcquiredTerms(string[] productIds)
    {
        // Products without an acquired term are passed over in silence.
        foreach (var term in productIds.Select(IapManager.I.GetProductAcquiredTerm).Where(term => term is not null))
        {
            await MessageBox.Show(Util.loc("UI/Purchased"), term!.ToString());
        }
    }
}
