namespace Razedazid.Tools;

/// <summary>The shop of the combat setup. Ether goes to whatever adds the most strength for its price.</summary>
internal sealed class RunShop(Hand hand, PlayStyle style, PopupCombatSetup setup)
{
    private const double ProductionPerLevel = 0.01;
    private const double StatsPerLevel = 0.1;
    private const double WorthOfAbilityPoint = 0.035;

    /// <summary>Ether is kept for the best buy rather than spent on one that is worth less than this share of it.</summary>
    private const double WorstBargain = 0.4;

    private static PlayerDataManager Player => PlayerDataManager.I;

    private static EElement Element => (EElement)Player.LandId;

    private static ShopData Refresh => Player.ShopDatas.First(offer => offer.productType == EGameItemType.Refresh);

    private static ShopData Production =>
        Player.ShopDatas.First(offer => offer.productType == EGameItemType.Production && offer.Element == Element);

    /// <summary>Buys the relics on offer, the stage's own unit, and any new unit that would join the army.</summary>
    public void BuyWhatCarriesOver()
    {
        while (Player.ShopDatas.Find(offer => !offer.soldOut && CanPay(offer) && CarriesOver(offer)) is { } offer)
        {
            Buy(offer);
        }
    }

    public void SpendEther()
    {
        while (BestBuy() is { } offer)
        {
            Buy(offer);
            if (offer.productType != EGameItemType.Production)
            {
                BuyWhatCarriesOver();
            }
        }
    }

    private static bool CanPay(ShopData offer) => Player.GetCurrency(offer.currency) >= offer.price;

    private static Wish WishForProduction() =>
        new(Production, ProductionPerLevel / (1 + (ProductionPerLevel * Player.GetProductionLevel(Element))), Production.price);

    /// <summary>A unit that is not on offer costs a refresh or two on top.</summary>
    private static Wish WishForLevel(EUnitId unit, int armySize)
    {
        var level = Player.GetUnitLevel(unit);
        var gain = ((StatsPerLevel / (1 + (StatsPerLevel * (level - 1)))) + WorthOfAbilityPoint) / armySize;
        return Player.ShopDatas.Find(offer => offer.UnitId == unit && !offer.soldOut) is { } open
            ? new Wish(open, gain, open.price)
            : new Wish(Refresh, gain, GameConfig.I.GetUnitCost(level + 1) + Refresh.price);
    }

    private bool CarriesOver(ShopData offer) => offer.productType switch
    {
        EGameItemType.Relic => offer.currency == ECurrency.RelicFragment,
        EGameItemType.Unit => !Player.HasUnit(offer.UnitId)
            && (offer.currency == ECurrency.KillCount || style.ArmyFrom([.. Player.UnitSet, offer.UnitId]).Contains(offer.UnitId)),
        _ => false,
    };

    private ShopData? BestBuy()
    {
        var army = style.Army;
        var wishes = army.Where(Player.LandData.UnitPool.Contains).Select(unit => WishForLevel(unit, army.Count))
            .Append(WishForProduction()).OrderByDescending(wish => wish.Bargain).ToList();
        var ether = Player.GetCurrency(ECurrency.EtherElement);

        // What is on the shelf goes first, since a refresh would take it away.
        return wishes.Where(wish => wish.Price <= ether && wish.Bargain >= WorstBargain * wishes[0].Bargain)
            .OrderBy(wish => wish.Offer.productType != EGameItemType.Unit).FirstOrDefault()?.Offer;
    }

    private void Buy(ShopData offer)
    {
        var (kind, before) = (offer.productType, Player.GetCurrency(offer.currency));
        hand.Press(hand.All<GameProductItem>(setup).First(item => item.shopData == offer).gameObjects["buyButton"]);
        if (Player.GetCurrency(offer.currency) == before)
        {
            throw new InvalidOperationException($"The click on an affordable {kind} offer bought nothing.");
        }

        if (kind == EGameItemType.Relic)
        {
            hand.Close(hand.Await<PopupRelicLevelUp>(), "Proceed");
        }
        else if (kind == EGameItemType.Unit)
        {
            hand.Close(hand.Await<PopupUnitLevelUp>(), "Proceed");
        }
    }

    /// <param name="Gain">The share by which it makes the army stronger.</param>
    private sealed record Wish(ShopData Offer, double Gain, int Price)
    {
        public double Bargain => Gain / Price;
    }
}
