namespace Razedazid.Game.Shop;

public sealed partial class IapManager
{
    /// <summary>
    /// Pays, grants and opens rune boxes here and now, and tells the server afterwards. True when it completed.
    /// </summary>
    public async Task<bool> PurchaseLocal(string productId, int count) => await new LocalPurchase(this, productId, count).Run();

    public void ShowNotEnough(ECurrency currency)
    {
        if (currency != ECurrency.None)
        {
            ShowNotEnoughAsync(currency).Forget();
        }
    }

    private static async Task ShowNotEnoughAsync(ECurrency currency)
    {
        using var block = PellgroveInteractionManager.I.Blocking();
        await MessageBox.Show(Util.loc($"Goods/#NotEnough{currency}"), PurchasePrompts.NotEnoughMessage(currency));
    }
}
