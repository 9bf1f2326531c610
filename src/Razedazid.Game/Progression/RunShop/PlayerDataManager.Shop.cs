namespace Razedazid.Game.Progression;

// The run shop: stocking it for a stage and rerolling it. Buying is the shop screen's flow.
public sealed partial class PlayerDataManager
{
    private static readonly EElement[] ProductionElements = [EElement.R, EElement.B, EElement.Y, EElement.P];

    /// <summary>The current land's own list, not a copy.</summary>
    public List<ShopData> ShopDatas => LandData.ShopDatas;

    /// <summary>Replaces every offer that is unpinned or sold out. It takes no payment and does not count itself.</summary>
    public void RefreshShop()
    {
        ShopDatas.RemoveAll(offer => offer is null);
        foreach (var offer in ShopDatas.Where(offer => !offer.pinned))
        {
            offer.productType = EGameItemType.None;
        }

        RedrawRetiredOffers();
        ShuffleUnpinnedOffers();
        ApplyRandomItemDiscount();
        RequestSave();
    }

    /// <summary>Counts a refresh towards the price of the next one. The caller saves.</summary>
    public void AddRefreshCount()
    {
        LandData.RefreshCount++;
        OffersOf(EGameItemType.Refresh).FirstOrDefault()?.price = RefreshPrice;
    }

    /// <summary>Discounts the first unit or relic on offer. It replaces a relic's proficiency discount.</summary>
    public void ApplyRandomItemDiscount()
    {
        var discount = CalcHelper.Calc(EVariable.OneRandomShopItemDiscountRate, ETriggerType.RefreshShop);
        var offer = ShopDatas.Find(offer =>
            offer is { productType: EGameItemType.Unit or EGameItemType.Relic, price: > 0 }
            && offer.UnitId != CurrentStageUnlockUnitId);
        if (discount > 0f && offer is not null)
        {
            offer.price = Math.Max(1, (int)((1f - discount) * offer.orgPrice));
        }
    }

    private IEnumerable<ShopData> OffersOf(EGameItemType kind) => ShopDatas.Where(offer => offer.productType == kind);

    private void StockShop()
    {
        ShopDatas.Add(NewRefreshOffer());
        ShopDatas.AddRange(NewProductionOffers());
        OfferStageUnit();
        while (GenerateNextShopData() is { } offer)
        {
            ShopDatas.Add(offer);
        }

        ShuffleUnpinnedOffers();
    }

    private ShopData NewRefreshOffer() =>
        new() { productType = EGameItemType.Refresh, currency = ECurrency.EtherElement, price = RefreshPrice, pinned = true };

    private ShopData[] NewProductionOffers() => Array.ConvertAll(ProductionElements, element => new ShopData
    {
        productType = EGameItemType.Production,
        Element = element,
        currency = ECurrency.EtherElement,
        price = ProductionPrice,
        pinned = true,
    });

    /// <summary>The stage's new unit is bought with kills once; from then on it comes from the pool like any other.</summary>
    private void OfferStageUnit()
    {
        var unitId = CurrentStageUnlockUnitId;
        if (IsUnitUnlocking(unitId))
        {
            ShopDatas.Add(new ShopData
            {
                productType = EGameItemType.Unit,
                UnitId = unitId,
                currency = ECurrency.KillCount,
                price = RequiredUnitCountForUnlock,
                pinned = true,
            });
            LandData.UnitPool.Remove(unitId);
        }
        else if (unitId != EUnitId.None)
        {
            Util.AddUnique(LandData.UnitPool, unitId);
        }
    }

    private void RedrawRetiredOffers()
    {
        var isExhausted = false;
        for (var slot = 0; slot < ShopDatas.Count; slot++)
        {
            if (ShopDatas[slot] is { pinned: true, soldOut: false } kept)
            {
                kept.refreshed = false;
            }
            else if (!isExhausted && GenerateNextShopData() is { } drawn)
            {
                drawn.refreshed = true;
                ShopDatas[slot] = drawn;
            }
            else
            {
                isExhausted = true;
                ShopDatas.RemoveAt(slot--);
            }
        }
    }

    private void ShuffleUnpinnedOffers()
    {
        var shuffled = new Queue<ShopData>(Util.Shuffle(ShopDatas.FindAll(offer => !offer.pinned)));
        for (var slot = 0; slot < ShopDatas.Count; slot++)
        {
            if (!ShopDatas[slot].pinned)
            {
                ShopDatas[slot] = shuffled.Dequeue();
            }
        }
    }
}
