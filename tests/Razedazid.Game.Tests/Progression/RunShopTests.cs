/*
 * Checks how the rune shop's offers are drawn, priced and repaired. RefreshShop draws new offers
 * around the pinned ones, while FixShopData corrects the list that is there and can update an
 * offer object in place. A fresh shop starts with the refresh offer, four production offers and
 * the pinned unlock offer in slot 5, and offers from the unit and relic pools follow. The tests
 * index slots by that layout.
 */
namespace Razedazid.Game.Tests.Progression;

public sealed class RunShopTests : ProgressionTest
{
    private const ERelicId Relic = ERelicId.LifeStone;

    [Fact]
    public void ARefreshKeepsPinnedOffersInPlaceUnlessSoldOut()
    {
        Await(Player.SetupData(1, 6));
        var (kept, sold) = (Player.ShopDatas[7], Player.ShopDatas[8]);
        // Both offers are pinned, so being sold out is what separates them. The kept one is also
        // marked refreshed, to show that a refresh clears the mark on offers it leaves alone.
        kept.pinned = kept.refreshed = sold.pinned = sold.soldOut = true;

        Player.RefreshShop();

        Assert.Same(kept, Player.ShopDatas[7]);
        Assert.DoesNotContain(sold, Player.ShopDatas);
        Assert.All(Player.ShopDatas, offer => Assert.Equal(!offer.pinned, offer.refreshed));
        Assert.DoesNotContain(Player.ShopDatas, offer => offer.productType == EGameItemType.None);
    }

    [Fact]
    public void ExhaustedPoolsLeaveOnlyThePinnedOffers()
    {
        // Fire_1 is the one unit in a new player's pool, and the relic pool is cut to a single
        // relic at its maximum level. Neither pool can then supply an offer, which leaves 1
        // refresh, 4 productions and 1 unlock.
        Player.AddUnit(EUnitId.Fire_1, 29);
        Player.LandData.RelicPool = [Relic];
        Player.AddRelic(Relic, RazedazidUtil.GetMaxLevel(Relic));

        Player.RefreshShop();

        Assert.Equal(6, Player.ShopDatas.Count);
        Assert.All(Player.ShopDatas, offer => Assert.True(offer.pinned));
    }

    [Fact]
    public void RefreshesAndProductionsGetDearer()
    {
        Player.AddRefreshCount();
        Player.AddProduction(EElement.B, 5);
        Player.AddProduction(EElement.R);

        Assert.Equal(GameConfig.I.GetShopRefreshCost(2), Player.ShopDatas[0].price);
        // The four production offers share one price, although B was raised five times and R once.
        Assert.All(Player.ShopDatas[1..5], offer => Assert.Equal(GameConfig.I.GetProductionCost(6), offer.price));
    }

    [Fact]
    public void ProficiencyNeverMakesARelicFreeOrTakesItPastItsMaximum()
    {
        Player.AddProfAbility(new GameItemId(Relic), EProfAbilityId.Discount, 30_000);
        Player.AddProfAbility(new GameItemId(Relic), EProfAbilityId.RelicLevelJump, 400);
        Player.LandData.RelicPool = [Relic];
        var maximum = RazedazidUtil.GetMaxLevel(Relic);

        Player.RefreshShop();
        var offer = Player.ShopDatas.Single(offer => offer.RelicId == Relic);
        // Both bonuses overshoot, so the price stops at 1. The purchase itself gives one level, so
        // addCount stops at maximum - 1 for a relic not yet owned.
        Assert.Equal((1, maximum - 1), (offer.price, offer.addCount));

        // One level below the maximum there is no room for extra levels, so addCount falls to 0.
        // The same offer object is checked again because the repair changes it in place.
        Player.AddRelic(Relic, maximum - 1);
        Player.FixShopData();
        Assert.Equal((Player.GetFragmentRelicPrice(Relic), 0), (offer.price, offer.addCount));

        Player.AddRelic(Relic);
        Player.FixShopData();
        Assert.DoesNotContain(offer, Player.ShopDatas);
    }

    [Fact]
    public void TheCouponDiscountsOneOfferAndTheRepairKeepsIt()
    {
        Player.AddRelic(ERelicId.DiscountCoupon);

        Player.RefreshShop();
        Player.FixShopData();

        Assert.Same(Player.ShopDatas[6], Assert.Single(Player.ShopDatas, offer => offer.price < offer.orgPrice));
    }

    [Fact]
    public void TheRepairRebuildsADamagedShopAndPool()
    {
        var unlockOffer = Player.ShopDatas[5];
        unlockOffer.pinned = false;
        // Takes out the refresh offer and the first production offer.
        Player.ShopDatas.RemoveRange(0, 2);
        Player.ShopDatas.Add(new ShopData { productType = EGameItemType.Unit, UnitId = EUnitId.Ice_4 });
        Player.ShopDatas.ForEach(offer => offer.orgPrice = 0);
        Player.LandData.UnitPool = [EUnitId.None, EUnitId.Ice_4, EUnitId.Fire_2, EUnitId.Fire_7];

        Assert.True(Player.FixUnitPool());
        Player.FixShopData();

        // Fire_2 stays, the owned Fire_1 comes back, and the other three entries go.
        Assert.Equal([EUnitId.Fire_1, EUnitId.Fire_2], Player.LandData.UnitPool.Order());
        Assert.Equal(EGameItemType.Refresh, Player.ShopDatas[0].productType);
        // A repaired shop is ordered differently from a fresh one: the four productions stand just
        // before the unlock offer at the end, so they are indexed from the back.
        Assert.Equal([EElement.R, EElement.B, EElement.Y, EElement.P], Player.ShopDatas[^5..^1].Select(offer => offer.Element));
        Assert.True(Player.ShopDatas[^1] == unlockOffer && unlockOffer.pinned);
        Assert.Equal(Player.RequiredUnitCountForUnlock, unlockOffer.price);
        Assert.All(Player.ShopDatas[1..^5], offer => Assert.True(offer.orgPrice > 0 && offer.UnitId != EUnitId.Ice_4));
    }

    [Theory]
    [InlineData(50, 1f)]
    [InlineData(109, 0.5f)]
    public void RelicCarriersGetRarerInARunRichInFragments(int fragments, float share)
    {
        Player.LandData.CurrentLandRelicFragmentCount = fragments;
        Assert.Equal(GlobalSetting.I.RelicEnhancementProbability * share, Player.RelicEnhancementProbability);
    }
}
