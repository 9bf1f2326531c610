namespace Razedazid.Game.Shop;

/// <summary>What the player is asked and told around a purchase on the server.</summary>
internal static class PurchasePrompts
{
    /// <summary>The price in currencies, one on each line.</summary>
    public static string CostText(string productId) => string.Join(
        '\n', CurrencyCosts(productId).Select(cost => $"<size=120%><sprite name={cost.Currency}></size>  {cost.Amount}"));

    /// <summary>The currencies that the price is paid in.</summary>
    public static IEnumerable<ECurrency> PaidIn(string productId) => CurrencyCosts(productId).Select(cost => cost.Currency);

    public static bool CanAfford(string productId) =>
        CurrencyCosts(productId).All(cost => PlayerDataManager.I.GetCurrency(cost.Currency) >= cost.Amount);

    /// <summary>False, after telling the player, for a product that is not listed. None is after a failed load.</summary>
    public static bool CheckOnSale(string productId)
    {
        var isListed = IapManager.I.AllProducts.ContainsKey(productId);
        if (!isListed)
        {
            MessageBox.ShowError("UI/#상점불러오기실패").Forget();
        }

        return isListed;
    }

    public static Task ShowTooPoor() => MessageBox.Show(Util.loc("UI/#구매 실패"), NotEnoughMessage(ECurrency.Key));

    /// <summary>Where more of the currency is found. In the store, that is what the store itself has on offer.</summary>
    public static string? NotEnoughMessage(ECurrency currency) =>
        currency == ECurrency.Key && PellgrovePopupManager.I.IsVisible(PopupStore.Address)
            ? Util.loc("Goods/#NotEnoughKeyInStoreMsg")
            : Util.loc($"Goods/#NotEnough{currency}Msg");

    /// <summary>Opens a box with a copy of the goods and the price on its OK button.</summary>
    public static async Task<PopupMessage> Ask(string productId, string? title, string? message, SceneObject goods)
    {
        var box = await PellgrovePopupManager.I.ShowPopup<PopupMessage>(MessageBox.Address);
        box.Init(title, message, goods);
        box.gameObjects["objectPanel"].SetActive(true);
        box.SetOkButton("<size=110%>" + CostText(productId));
        return box;
    }

    private static IEnumerable<(ECurrency Currency, long Amount)> CurrencyCosts(string productId) =>
        IapManager.I.GetProductCostList(productId)
            .Select(cost => (Currency: IapManager.I.GetCurrencyType(cost.resourceId), Amount: cost.amount))
            .Where(cost => cost.Currency != ECurrency.None);
}
