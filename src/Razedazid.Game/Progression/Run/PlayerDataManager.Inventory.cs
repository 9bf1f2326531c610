/*
 * Reads and changes the current land's record, LandData, and passes relic changes on to
 * StageSystem when one exists. Level lookups give 0 for anything not held, which the shop's price
 * and level-limit methods build on. A change goes into the record first; the event and the save
 * request follow, except where a method leaves them to its caller. Currencies above ServerOnly can
 * be read here but not changed.
 */
namespace Razedazid.Game.Progression;

// What the current land's run holds: currencies, relics and production levels.
public sealed partial class PlayerDataManager
{
    /// <summary>Owned relics, in the order they were gained.</summary>
    public List<ERelicId> RelicSet => [.. LandData.Relics.Keys.Where(id => id != ERelicId.None)];

    /// <summary>The elements of the open lands.</summary>
    public List<EElement> ProductionSet => [.. Enumerable.Range(1, GetMaxOpenedLand()).Select(land => (EElement)land)];

    public int TotalRelicLevels => RelicSet.Sum(GetRelicLevel);

    public int TotalProductionLevels => ProductionSet.Sum(GetProductionLevel);

    /// <summary>Run currencies come from the record, account currencies from their own owner.</summary>
    public int GetCurrency(ECurrency e) =>
        e > ECurrency.ServerOnly ? CashDataManager.I.GetCurrency(e) : LandData.Currencies.GetValueOrDefault(e);

    /// <summary>Sets a run currency and leaves the save to the caller.</summary>
    public void SetCurrency(ECurrency e, int val)
    {
        // An unchanged value returns early too, so listeners are not called for nothing.
        if (e > ECurrency.ServerOnly || val == GetCurrency(e))
        {
            return;
        }

        LandData.Currencies[e] = val;
        OnChangedCurrencies?.Invoke();
    }

    /// <returns>False, with nothing changed, for an account currency, a delta of 0 or a result below 0.</returns>
    public bool ChangeCurrency(ECurrency e, int delta)
    {
        // Spending down to exactly 0 is allowed: with 5 held, a delta of -5 passes and -6 is
        // refused.
        if (e > ECurrency.ServerOnly || delta == 0 || GetCurrency(e) + delta < 0)
        {
            return false;
        }

        LandData.Currencies.Increase(e, delta);
        OnChangedCurrencies?.Invoke();
        if (e == ECurrency.RelicFragment)
        {
            CachedFragment = 0;
        }
        else if (e == ECurrency.EtherElement)
        {
            CachedEther = 0;
        }

        RequestSave();
        return true;
    }

    public int GetRelicLevel(ERelicId relicId) => LandData.Relics.GetValueOrDefault(relicId);

    public void AddRelic(ERelicId id, int count = 1, bool ignoreCallback = false)
    {
        LandData.Relics.Increase(id, count);
        Singleton<StageSystem>.OrNull?.AddRelicItem(id);
        // Gaining a relic unpins its offers, so the next RefreshShop can redraw their slots.
        foreach (var offer in OffersOf(EGameItemType.Relic).Where(offer => offer.RelicId == id))
        {
            offer.pinned = false;
        }

        if (!ignoreCallback)
        {
            OnChangedItems?.Invoke();
        }

        RequestSave();
    }

    public void RemoveRelic(ERelicId id)
    {
        if (LandData.Relics.Remove(id))
        {
            Singleton<StageSystem>.OrNull?.RemoveRelicItem(id);
            OnChangedItems?.Invoke();
            RequestSave();
        }
    }

    public void ClearRelic()
    {
        LandData.Relics.Clear();
        Singleton<StageSystem>.OrNull?.ClearRelics();
        OnChangedItems?.Invoke();
        RequestSave();
    }

    /// <summary>
    /// GetEtherRelicPrice picks its base price by this count, which ResetStageEconomy returns to 0.
    /// No save is requested here.
    /// </summary>
    public void AddEtherRelicPurchasedCount(int count = 1) => LandData.EtherRelicPurchasedCount += count;

    public int GetProductionLevel(EElement element) => LandData.Productions.GetValueOrDefault(element);

    /// <summary>
    /// DefaultIfEmpty supplies a 0 while no production is held; without it Max would throw on the
    /// empty map.
    /// </summary>
    public int GetMaxProductionLevel() => LandData.Productions.Values.DefaultIfEmpty().Max();

    public void AddProduction(EElement item, int count = 1, bool ignoreCallback = false)
    {
        LandData.Productions.Increase(item, count);
        foreach (var offer in OffersOf(EGameItemType.Production))
        {
            // The level is already raised here: with a count of 1, a highest level going from 3 to
            // 4 prices the production offers at the cost of level 5.
            offer.price = GameConfig.I.GetProductionCost(GetMaxProductionLevel() + count);
        }

        RequestSave();
        if (!ignoreCallback)
        {
            OnChangedItems?.Invoke();
        }
    }

    public int GetItemLevel(GameItemId itemId) => itemId.type switch
    {
        EGameItemType.Production => GetProductionLevel(itemId.productionId),
        EGameItemType.Unit => GetUnitLevel(itemId.unitId),
        EGameItemType.Relic => GetRelicLevel(itemId.relicId),
        _ => 0,
    };
}
