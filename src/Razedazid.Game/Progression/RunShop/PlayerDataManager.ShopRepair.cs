/*
 * Brings the current land's unit pool and offer list back in line with unlocks, levels and prices,
 * editing both lists in place. FixShopData refills through GenerateNextShopData, which draws units
 * from the pool, so a stale pool has to go through FixUnitPool first to affect the refill.
 */
namespace Razedazid.Game.Progression;

// A stored shop can disagree with the rules: the server copy has no undiscounted prices, and progress unlocks units.
// The combat setup runs both repairs when it opens. They are silent and reach storage with the next save.
public sealed partial class PlayerDataManager
{
    /// <returns>True when the pool was changed.</returns>
    public bool FixUnitPool()
    {
        var pool = LandData.UnitPool;
        var changed = pool.RemoveAll(id => id == EUnitId.None) > 0;
        foreach (var unitId in AllUnits)
        {
            var isSellable = IsSoldHere(unitId) && GetUnitLevel(unitId) < MaxUnitLevel;
            if (isSellable && IsUnitUnlocked(unitId))
            {
                // The |= operator runs its right side even when changed is already true; a
                // short-circuiting || would skip the remaining edits.
                changed |= Util.AddUnique(pool, unitId);
            }
            else if (!isSellable || !IsUnitUnlocking(unitId))
            {
                // A sellable unit that the stage is still unlocking reaches neither branch, so its
                // place in or out of the pool stays as it was.
                changed |= pool.RemoveAll(id => id == unitId) > 0;
            }
        }

        if (changed)
        {
            Util.Shuffle(pool);
        }

        return changed;
    }

    public void FixShopData()
    {
        // Nulls go first because the later steps read each offer's properties. Obsolete offers go
        // before the refill, since they would count towards the limits of 4 units and 2 relics.
        ShopDatas.RemoveAll(offer => offer is null);
        RestoreStandingOffers();
        ShopDatas.RemoveAll(IsObsolete);
        while (GenerateNextShopData() is { } offer)
        {
            offer.pinned = IsUnitUnlocking(offer.UnitId);
            ShopDatas.Add(offer);
        }

        PlaceUnlockOffer();
        ShopDatas.ForEach(Reprice);
    }

    private void RestoreStandingOffers()
    {
        if (!OffersOf(EGameItemType.Refresh).Any())
        {
            ShopDatas.Insert(0, NewRefreshOffer());
        }

        // A wrong count replaces the whole set: with 3 offers left, those are dropped and 4 new
        // ones appended.
        if (OffersOf(EGameItemType.Production).Count() != ProductionElements.Length)
        {
            ShopDatas.RemoveAll(offer => offer.productType == EGameItemType.Production);
            ShopDatas.AddRange(NewProductionOffers());
        }
    }

    /// <summary>
    /// A sold-out relic offer is kept even at the relic's highest level.
    /// </summary>
    private bool IsObsolete(ShopData offer) => offer switch
    {
        { currency: ECurrency.KillCount } when IsUnitUnlocked(offer.UnitId) => true,
        { productType: EGameItemType.Unit } => !IsUnitUnlocked(offer.UnitId) && !IsUnitUnlocking(offer.UnitId),
        { productType: EGameItemType.Relic, soldOut: false } => RelicLevelsLeft(offer.RelicId) <= 0,
        _ => false,
    };

    private void PlaceUnlockOffer()
    {
        if (ShopDatas.Find(offer => IsUnitUnlocking(offer.UnitId)) is not { } unlockOffer)
        {
            return;
        }

        ShopDatas.Remove(unlockOffer);
        // The index is taken after the removal, which may have shifted the list. With the refresh
        // offer at 0 and productions at 1 to 4, the unlock offer lands at 5.
        ShopDatas.Insert(ShopDatas.FindLastIndex(offer => offer.productType == EGameItemType.Production) + 1, unlockOffer);
        unlockOffer.pinned = true;
    }

    private void Reprice(ShopData offer)
    {
        switch (offer)
        {
            case { productType: EGameItemType.Refresh }:
                offer.price = RefreshPrice;
                break;
            case { productType: EGameItemType.Production }:
                offer.price = ProductionPrice;
                break;
            case { productType: EGameItemType.Relic, soldOut: false }:
                RepriceRelic(offer);
                break;
            // The unit being unlocked keeps its price, as UnitPrice does not apply to it.
            case { productType: EGameItemType.Unit, soldOut: false } when !IsUnitUnlocking(offer.UnitId):
                Rebase(offer, UnitPrice(offer.UnitId));
                break;
        }
    }

    private void RepriceRelic(ShopData offer)
    {
        // The relic may have gained levels in battle since the offer was drawn.
        offer.addCount = Math.Min(offer.addCount, RelicLevelsLeft(offer.RelicId) - 1);
        if (offer.currency == ECurrency.EtherElement)
        {
            Rebase(offer, GetEtherRelicPrice(offer.RelicId));
        }
        else if (offer.currency == ECurrency.RelicFragment)
        {
            Rebase(offer, GetFragmentRelicPrice(offer.RelicId));
        }
    }

    // An offer whose base price is right keeps its discount.
    private static void Rebase(ShopData offer, int basePrice)
    {
        // At a base of 100, an offer sold for 80 stays at 80; if the base becomes 120, both prices
        // become 120.
        if (offer.orgPrice != basePrice)
        {
            offer.price = offer.orgPrice = basePrice;
        }
    }
}
