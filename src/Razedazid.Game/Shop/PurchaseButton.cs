namespace Razedazid.Game.Shop;

/// <summary>
/// Disables or darkens the button on its object while the player cannot pay the price: from the first frame it is drawn,
/// and in the frame in which the balance or the price changes.
/// </summary>
public sealed class PurchaseButton : Component
{
    /// <summary><see cref="ECurrency.None"/> leaves the button alone.</summary>
    public ECurrency Currency;

    public int Amount;
    public bool DisableIfNotEnough;
    public bool DarkenIfNotEnough;

    /// <summary>Shows the button as the balance stands now, as every frame does.</summary>
    public void Apply()
    {
        if (Currency == ECurrency.None)
        {
            return;
        }

        var isShort = PlayerDataManager.I.GetCurrency(Currency) < Amount;
        if (DisableIfNotEnough)
        {
            Util.SetInteractable(this, !isShort);
        }

        if (DarkenIfNotEnough)
        {
            Get<PellgroveButtonExtension>()?.ApplyColor(isShort);
        }
    }

    /// <summary>
    /// Follows the catalogue's price of a product paid in one currency. Any other product, one paid by watching an ad, or
    /// one missing from the catalogue leaves the button alone.
    /// </summary>
    public void FollowPriceOf(string? productId)
    {
        var catalogue = IapManager.I;
        var costs = productId is not null && catalogue.AllProducts.ContainsKey(productId)
            && catalogue.GetProductCost(productId)?["ads"] is null
                ? catalogue.GetProductCostList(productId)
                    .Select(cost => (Currency: catalogue.GetCurrencyType(cost.resourceId), cost.amount))
                    .Where(cost => cost.Currency != ECurrency.None).ToArray()
                : [];
        (Currency, Amount) = costs is [var only] ? (only.Currency, (int)only.amount) : (ECurrency.None, 0);
        if (IsShown)
        {
            Apply();
        }
    }

    /// <summary>Takes the darkening off until the next <see cref="Apply"/>, for a picture of the goods as they are.</summary>
    public void Lighten()
    {
        if (DarkenIfNotEnough)
        {
            Get<PellgroveButtonExtension>()?.ApplyColor(false);
        }
    }

    // Shown and started in the middle of a frame, it would otherwise be drawn once as if the price were paid.
    protected override void OnShown() => Apply();

    protected override void OnStarted() => Apply();

    // After the frame's tasks and server answers, which may have changed the balance.
    protected override void LateTick() => Apply();
}
