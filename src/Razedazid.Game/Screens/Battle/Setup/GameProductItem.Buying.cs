/*
 * Pays for and grants what a shop item offers. A click runs Buy once, which tests the price,
 * charges it, grants by product type and redraws the setup popup if one is open. A hold on a
 * production item runs Buy at each repeat with saving blocked, and its end lifts the block and
 * saves once. Units and relics also open a level-up popup, and a new unit is deployed only after
 * that popup has gone. The reroll for keys does not pass through Buy and charges CashDataManager
 * instead.
 */
namespace Razedazid.Game.Screens.Battle;

public sealed partial class GameProductItem
{
    private static PopupCombatSetup? OpenSetup => PellgrovePopupManager.I.GetPopup<PopupCombatSetup>();

    /// <param name="ignoreCallback">A production level is added without telling the item cards.</param>
    public void OnClickBuy(bool ignoreCallback = false) => Buy(ignoreCallback).Forget();

    /// <summary>Each repeat of a held buy button. What it buys is saved once, when the hold ends.</summary>
    public void OnLongPress()
    {
        if (shopData is not { } offer)
        {
            return;
        }

        // Set before the type is looked at, so a held unit or relic blocks saving too.
        // OnLongPressEnd lifts the block for any type and has to follow every hold.
        Player.BlockSave = true;
        if (offer.productType != EGameItemType.Production)
        {
            return;
        }

        // Buy meets no await for production, so the payment and the next level's price are already
        // in place when CanPay is asked below.
        OnClickBuy(ignoreCallback: true);

        // A button that has become disabled reports no release.
        if (!CanPay(offer))
        {
            OnLongPressEnd();
        }
    }

    public void OnLongPressEnd()
    {
        // A hold on production ends with one ordinary purchase, this time with the callback. Buy
        // drops it if the price can no longer be paid.
        if (shopData?.productType == EGameItemType.Production)
        {
            OnClickBuy();
        }

        // The block has to be lifted before the save that stands for the whole hold.
        Player.BlockSave = false;
        Player.Save(force: true).Forget();
    }

    /// <summary>Rerolls the shop for keys, which leaves the price in ether as it is.</summary>
    public void OnClickCashRefresh()
    {
        if (shopData is null)
        {
            return;
        }

        var cost = GlobalSetting.I.CashRefreshCost;
        // The charge is part of the condition: it is tried only for a refresh offer, and a false
        // result means that nothing is rerolled. Past this block the keys are spent.
        if (shopData.productType != EGameItemType.Refresh || !CashDataManager.I.ChangeCurrency(ECurrency.Key, -cost))
        {
            MessageBox.Show(Util.loc("UI/#구매 실패"), Util.loc("Goods/#NotEnoughKeyMsg")).Forget();
            return;
        }

        FirebaseAnalyticsManager.I.LogEvent(ERazedazidEvent.UseKeys, ("use_key_place", "RefreshBattleShop"));
        // Buy follows this call with AddRefreshCount, and this path leaves that out.
        Player.RefreshShop();
        CashDataManager.I.SaveToFirestore().InBackground();
        PlaySound();
        using (PellgroveInteractionManager.I.Blocking())
        {
            OpenSetup?.ReloadAll();
        }

        CurrencyBar.I.SyncAllButtons();
    }

    /// <summary>
    /// An exact amount is enough: 50 in hand pays a price of 50.
    /// </summary>
    private static bool CanPay(ShopData offer) => Player.GetCurrency(offer.currency) >= offer.price;

    // Before the grant, whose save must not hold the goods together with an offer that is still open.
    private static void MarkSold(ShopData offer) => (offer.pinned, offer.soldOut) = (false, true);

    /// <summary>
    /// Redraws no more than the purchase touched: a reroll or a unit reloads everything, a relic
    /// the products, production just the items. Without an open popup nothing happens.
    /// </summary>
    private static void Redraw(PopupCombatSetup? setup, EGameItemType bought)
    {
        switch (bought)
        {
            case EGameItemType.Production:
                setup?.RefreshItems();
                break;
            case EGameItemType.Refresh or EGameItemType.Unit:
                setup?.ReloadAll();
                break;
            case EGameItemType.Relic:
                setup?.ReloadProducts();
                break;
        }
    }

    private static void DeployIfNew(EUnitId unitId, PopupCombatSetup? setup)
    {
        using var block = PellgroveInteractionManager.I.Blocking();
        // The unit has been granted by now, so level 1 means that this purchase was its first. A
        // later level, or a full team, leaves the deployment alone.
        if (Player.DeployedUnits.Count < PlayerDataManager.MaxDeployedUnits && Player.GetUnitLevel(unitId) == 1)
        {
            Player.DeployUnit(unitId, noCallback: true);
            // The popup was found before the wait for the announcement and may have gone since,
            // hence OrNull. DeployUnit was told to send no callback, so the row is reloaded here.
            setup.OrNull()?.ReloadDeployed();
        }
    }

    private async Task Buy(bool ignoreCallback)
    {
        // The record is held in a local, so the steps after an await still work on the offer that
        // was paid for, even if shopData has changed.
        if (shopData is not { } offer || !CanPay(offer))
        {
            return;
        }

        var kind = offer.productType;
        // Charged before the grant, because GrantProduction overwrites the price with that of the
        // next level.
        Player.ChangeCurrency(offer.currency, -offer.price);
        PlaySound();
        PellgrovePopup? announcement = null;
        switch (kind)
        {
            case EGameItemType.Refresh:
                Player.RefreshShop();
                Player.AddRefreshCount();
                break;
            case EGameItemType.Production:
                GrantProduction(offer, ignoreCallback);
                break;
            case EGameItemType.Unit:
                announcement = await GrantUnit(offer);
                break;
            case EGameItemType.Relic:
                announcement = await GrantRelic(offer);
                break;
        }

        // Looked up after the grant, whose popup may have taken a while to open.
        var setup = OpenSetup;
        Redraw(setup, kind);
        if (kind == EGameItemType.Unit)
        {
            await Wait.UntilGone(announcement);
            DeployIfNew(offer.UnitId, setup);
        }
    }

    private void GrantProduction(ShopData offer, bool ignoreCallback)
    {
        CardOf<ProductionButton>()?.lastClickedTime = (float)GameTime.UnscaledNow;
        Player.AddProduction(offer.Element, 1, ignoreCallback);
        StageSystem.I.SetupGlobalStat(Player.LandId, Player.StageId, Player.TowerId, reset: false);
        // Has to follow AddProduction: if the highest level is now 4, the offer asks the cost of
        // level 5.
        offer.price = GameConfig.I.GetProductionCost(Player.GetMaxProductionLevel() + 1);
    }

    private async Task<PellgrovePopup> GrantUnit(ShopData offer)
    {
        var setup = SceneObject.GetInParent<PopupCombatSetup>();
        MarkSold(offer);
        Player.AddUnit(offer.UnitId);

        // The level handed to the popup is read after AddUnit, so it is the one just reached.
        var popup = await Open<PopupUnitLevelUp>(PopupUnitLevelUp.Address);
        (popup.UnitId, popup.UnitLevel) = (offer.UnitId, Player.GetUnitLevel(offer.UnitId));
        popup.UnitPanelT = setup?.gameObjects["RazedazidPanel"].Transform;
        popup.AllUnitButtonT = setup?.gameObjects["showAllUnitsButton"].Transform;
        popup.orgGo = CopyCardFor(popup);
        return popup;
    }

    private async Task<PellgrovePopup> GrantRelic(ShopData offer)
    {
        MarkSold(offer);
        if (offer.currency == ECurrency.EtherElement)
        {
            Player.AddEtherRelicPurchasedCount();
        }

        // An addCount of 0 grants one level and an addCount of 2 grants three, the same sum that
        // ShowRelic displays.
        Player.AddRelic(offer.RelicId, offer.addCount + 1, ignoreCallback: true);

        var popup = await Open<PopupRelicLevelUp>(PopupRelicLevelUp.Address);
        (popup.relicId, popup.relicLevel) = (offer.RelicId, Player.GetRelicLevel(offer.RelicId));
        popup.RelicPanelT = RelicBar.I.Transform;
        popup.orgGo = CopyCardFor(popup);
        return popup;
    }

    /// <summary>
    /// When the token is cancelled the await throws, and the rest of Buy, redraw included, does not
    /// run.
    /// </summary>
    private Task<T> Open<T>(string address)
        where T : class => PellgrovePopupManager.I.ShowPopup<T>(address).WaitAsync(AwaitCanceller.Token);

    /// <summary>The shop is rebuilt while the popup is open, so the popup gets an unseen copy in the card's place.</summary>
    private SceneObject? CopyCardFor(PellgrovePopup popup)
    {
        // The copy hangs under a hidden box inside the popup, so it goes when the popup goes. An
        // item without a card gives null.
        var copy = productObj?.CloneDormant().Under(Box().Hidden().Under(popup.SceneObject));
        copy?.Transform.Position = productObj!.Transform.Position;
        return copy;
    }

    private void PlaySound() => Part("audio")?.Require<AudioSource>().Play();
}
