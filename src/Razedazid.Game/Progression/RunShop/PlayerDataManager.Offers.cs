namespace Razedazid.Game.Progression;

// Drawing and pricing the run shop's offers.
public sealed partial class PlayerDataManager
{
    private const int MaxUnitOffers = 4;
    private const int MaxRelicOffers = 2;

    /// <summary>
    /// The chance of a relic-carrying enemy in a wave. It falls when the run has many fragments for its progress.
    /// </summary>
    public float RelicEnhancementProbability
    {
        get
        {
            var surplus = (LandData.CurrentLandRelicFragmentCount / 10) - (5 * NthTower) + 5;
            return GlobalSetting.I.RelicEnhancementProbability * Math.Min(1f, 5f / Math.Max(surplus, 1));
        }
    }

    private int RefreshPrice => GameConfig.I.GetShopRefreshCost(LandData.RefreshCount + 1);

    // All four elements cost the same: what the highest of them would.
    private int ProductionPrice => GameConfig.I.GetProductionCost(GetMaxProductionLevel() + 1);

    /// <summary>
    /// Draws the next offer, units before relics, for the caller to place. Null when there is no room or no stock.
    /// </summary>
    public ShopData? GenerateNextShopData()
    {
        var offeredUnits = OffersOf(EGameItemType.Unit).Select(offer => offer.UnitId).ToList();
        if (offeredUnits.Count < MaxUnitOffers && LandData.UnitPool.Except(offeredUnits).Any())
        {
            return DrawUnitOffer(offeredUnits);
        }

        var offeredRelics = OffersOf(EGameItemType.Relic).Select(offer => offer.RelicId).ToList();
        return offeredRelics.Count < MaxRelicOffers ? DrawRelicOffer(offeredRelics) : null;
    }

    public int GetFragmentRelicPrice(ERelicId relicId) =>
        (GlobalSetting.I.RelicPriceNormal + GetRelicLevel(relicId)) * GradePriceFactor(relicId);

    /// <summary>Rises with each relic bought for ether in this stage, up to the end of the price list.</summary>
    public int GetEtherRelicPrice(ERelicId relicId)
    {
        var costs = GameConfig.I.RelicCosts;
        var basePrice = costs[Math.Min(LandData.EtherRelicPurchasedCount + 1, costs.Count - 1)];
        return RazedazidUtil.ToFloorInt(((0.1f * GetRelicLevel(relicId)) + 1f) * basePrice) * GradePriceFactor(relicId);
    }

    public int GetProductionRateCost(EElement element)
    {
        var level = GetProductionLevel(element);
        return (int)((40 * Math.Pow(2, level / 22.0)) + level - 38);
    }

    public int GetMiniShopRefreshCost() => 0;

    private static int GradePriceFactor(ERelicId relicId) => GameConfig.I.RelicSpecs[relicId].Grade switch
    {
        EGrade.Elite => 3,
        EGrade.Boss => 5,
        _ => 1,
    };

    private int UnitPrice(EUnitId unitId) => GameConfig.I.GetUnitCost(GetUnitLevel(unitId) + 1);

    private int RelicLevelsLeft(ERelicId relicId) => RazedazidUtil.GetMaxLevel(relicId) - GetRelicLevel(relicId);

    private ShopData DrawUnitOffer(List<EUnitId> offered)
    {
        var pool = Util.Shuffle(LandData.UnitPool);

        // The first unit for sale is of this land; after it, a coin decides per candidate which land is wanted.
        var isFirst = offered.All(id => id == CurrentStageUnlockUnitId && !IsCurrentStageUnitUnlocked);
        var index = pool.FindIndex(id =>
        {
            var wantsThisLand = isFirst || StageSystem.I.random.NextBool();
            return !offered.Contains(id) && (RazedazidUtil.GetLandId(id) == LandId) == wantsThisLand;
        });
        var unitId = index >= 0 ? pool[index] : pool.First(id => !offered.Contains(id));
        var price = UnitPrice(unitId);
        return new ShopData
        {
            productType = EGameItemType.Unit,
            UnitId = unitId,
            currency = ECurrency.EtherElement,
            price = price,
            orgPrice = price,
        };
    }

    private ShopData? DrawRelicOffer(List<ERelicId> offered)
    {
        var pool = LandData.RelicPool;
        if (!Util.TryGet(pool, id => !offered.Contains(id) && RelicLevelsLeft(id) > 0, out var relicId))
        {
            return null;
        }

        pool.Remove(relicId);
        pool.Add(relicId);
        Util.Shuffle(pool);

        var fullPrice = GetFragmentRelicPrice(relicId);
        var discount = CalcHelper.CalcProficiencyEffectValue(relicId, EVariable.DiscountRateOnShop);
        var extraLevels = CalcHelper.CalcProficiencyEffectValue(relicId, EVariable.AdditionalSellItemLevel);
        return new ShopData
        {
            productType = EGameItemType.Relic,
            RelicId = relicId,
            currency = ECurrency.RelicFragment,
            orgPrice = fullPrice,
            price = Math.Max(1, RazedazidUtil.ToFloorInt((1f - discount) * fullPrice)),
            addCount = Math.Min(RazedazidUtil.ToFloorInt(extraLevels), RelicLevelsLeft(relicId) - 1),
        };
    }
}
