/*
 * Plays the shop on the setup screen, where production, units, relics and refreshes are sold.
 * OpenSetup prepares the player's balance or offers, a test then clicks an offer's buttons, and
 * the result is read both from the player's data and from what the screen shows. Balances are
 * mostly set exactly at or just below a price, so that a single unit of currency decides whether a
 * purchase goes through. The screen, the player and the search for offers come from SetupTest.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens.Setup;

public sealed class RunShopScreenTests : SetupTest
{
    private static readonly PreparedSave Start = new();

    [Fact]
    public void ProductionIsSoldForDeployedElementsAtExactlyItsPrice()
    {
        // One short of the price: the single Ether added below makes 5, and the purchase leaves 0.
        OpenSetup(Start, player => player.SetCurrency(ECurrency.EtherElement, 4));
        var shown = Assert.Single(Game.FindAll<GameProductItem>(Setup.gameObjects["ProductionPanel"]));
        Assert.Equal("ProductionRateR", shown.productId);
        Assert.False(Game.CanReach(shown.gameObjects["buyButton"]));
        var rate = BridgeSystem.I.GetProduction(EElement.R);

        Player.ChangeCurrency(ECurrency.EtherElement, 1);
        Game.Click(shown.gameObjects["buyButton"]);
        Game.RunSeconds(0.2f);

        Assert.Equal((1, 0), (Player.GetProductionLevel(EElement.R), Ether));
        // The offer stays and now asks the price of the second level, which an empty purse cannot
        // pay, so its button is out of reach again.
        Assert.Equal(GameConfig.I.GetProductionCost(2), shown.shopData!.price);
        Assert.Equal(rate + 0.01f, BridgeSystem.I.GetProduction(EElement.R), 0.0001f);
        Assert.False(Game.CanReach(shown.gameObjects["buyButton"]));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(10_000_000)]
    public void AHeldButtonKeepsBuyingAndSavingResumesWhetherOrNotTheEtherLasts(int ether)
    {
        // The two amounts stand for a purse that runs dry during the hold and one that does not.
        OpenSetup(Start, player => player.SetCurrency(ECurrency.EtherElement, ether));
        var point = Game.PointOf(BuyButton(offer => offer.Element == EElement.R));

        Game.Press(point);
        Game.RunSeconds(1.1f);
        // Saving is held back while the button keeps buying, and must be allowed again once it is
        // released.
        Assert.True(Player.BlockSave);
        Game.RunSeconds(0.8f);
        Game.Release(point);

        var level = Player.GetProductionLevel(EElement.R);
        Assert.True(level > 3, $"Only {level} levels were bought.");
        // Each level was paid at its own price: four levels cost the prices of levels 1, 2, 3 and
        // 4 together.
        Assert.Equal(ether - Enumerable.Range(1, level).Sum(GameConfig.I.GetProductionCost), Ether);
        Assert.False(Player.BlockSave);
    }

    [Fact]
    public void TheStagesUnitIsEarnedWithKillsAndFliesIntoTheArmy()
    {
        // One kill short, so the offer shows its progress but can be neither taken nor pinned.
        OpenSetup(Start, player => player.SetCurrency(ECurrency.KillCount, player.RequiredUnitCountForUnlock - 1));
        var (unit, required) = (Player.CurrentStageUnlockUnitId, Player.RequiredUnitCountForUnlock);
        var item = Offer(offer => offer.UnitId == unit);
        Assert.Contains($"{required - 1} / {required}", Game.Texts);
        Assert.False(Game.CanReach(item.gameObjects["buyButton"]));
        Assert.False(Game.CanReach(item.gameObjects["pin"]));

        Player.ChangeCurrency(ECurrency.KillCount, 1);
        // Read before the click, because the offer is gone by the time the flight starts.
        var origin = item.productObj!.Transform.Position;
        Game.ClickTerm("UI/#무료영입");
        Game.WaitForTerm("UI/#유닛 획득");
        Game.RunSeconds(0.5f);
        Assert.False(item.IsAlive());
        // The unit joins the row only once its card has landed, not when it is earned.
        Assert.Equal([EUnitId.Fire_1], DeployedRow);

        // Place 0 holds Fire_1, so the new unit's card is due at place 1.
        var place = Setup.gameObjects["RazedazidPanel"].Children[1].Transform.Position;
        Game.Click("Proceed");
        var flying = Assert.Single(Game.FindAll<UnitButton>(MainView.I.UiVfxRoot.SceneObject));
        Assert.Equal(unit, flying.unitId);
        Assert.True(Vector3.Distance(origin, flying.Transform.Position) < 1);
        Game.RunUntil(() => Vector3.Distance(place, flying.Transform.Position) < 1);
        // A few frames more for the card to be removed after landing.
        Game.RunFrames(3);

        Assert.False(flying.IsAlive());
        Assert.Null(Game.TryFind<PopupUnitLevelUp>());
        Assert.Equal([EUnitId.Fire_1, unit], DeployedRow);
        Game.FindTerm("UI/#판매완료");
        Assert.False(Game.IsInputBlocked);
    }

    [Fact]
    public void AnotherLevelOfARecalledUnitDoesNotDeployIt()
    {
        OpenSetup(Start with { Wealth = 10 }, player => player.RecallUnit(EUnitId.Fire_1));
        var (offer, before) = (Offer(offer => offer.UnitId == EUnitId.Fire_1), Ether);

        Game.Click(offer.gameObjects["buyButton"]);
        Game.WaitForTerm("UI/#능력 포인트 추가");
        Game.Click("Proceed");
        Game.RunSeconds(1);

        // The second level is bought at its own price, and the unit stays recalled.
        Assert.Equal((2, before - GameConfig.I.GetUnitCost(2)), (Player.GetUnitLevel(EUnitId.Fire_1), Ether));
        Assert.Empty(Player.DeployedUnits);
        // The row keeps its six places even with nobody deployed, while production is offered for
        // deployed elements only.
        Assert.Equal(6, Setup.gameObjects["RazedazidPanel"].Children.Count);
        Assert.Empty(Game.FindAll<GameProductItem>(Setup.gameObjects["ProductionPanel"]));
    }

    /// <summary>
    /// The second value is the expected place in the row, kept in unit order: Fire_3 beside Fire_1,
    /// Fire_2 and Fire_5 goes to index 2. Null means the army button, expected when six others fill
    /// the row and also when nobody is deployed.
    /// </summary>
    [Theory]
    [InlineData(EUnitId.Fire_2, 1, EUnitId.Fire_1, EUnitId.Fire_2)]
    [InlineData(EUnitId.Fire_1, 0, EUnitId.Fire_2, EUnitId.Fire_5)]
    [InlineData(EUnitId.Fire_3, 2, EUnitId.Fire_1, EUnitId.Fire_2, EUnitId.Fire_5)]
    [InlineData(
        EUnitId.Ice_1, null, EUnitId.Fire_1, EUnitId.Fire_2, EUnitId.Fire_3, EUnitId.Fire_4, EUnitId.Fire_5, EUnitId.Fire_6)]
    [InlineData(EUnitId.Fire_1, null)]
    public void ABoughtCardFliesToItsPlaceInTheRowOrElseToTheArmyButton(EUnitId bought, int? place, params EUnitId[] deployed)
    {
        OpenSetup(PreparedSave.Late, player =>
        {
            player.DeployedUnits.ForEach(player.RecallUnit);
            Array.ForEach(deployed, unit => player.DeployUnit(unit));
        });
        var (row, button) = (Setup.gameObjects["RazedazidPanel"], Setup.gameObjects["showAllUnitsButton"]);
        var popup = Game.Open<PopupUnitLevelUp>(
            PopupUnitLevelUp.Address,
            p => (p.UnitId, p.UnitPanelT, p.AllUnitButtonT) = (bought, row.Transform, button.Transform));

        Assert.Equal((place is { } index ? row.Children[index] : button).Transform.Position, popup.FindPositionForUnit(bought));

        Game.Click("Proceed");
        Game.WaitUntilNo<PopupUnitLevelUp>();
    }

    [Fact]
    public void AButtonThatOnlyDarkensCanStillBePressed()
    {
        OpenSetup(PreparedSave.Early);
        var button = Game.Find("Ready");
        // One Ether more than the player has, with only the darkening asked for, so the button
        // must change colour and still take clicks.
        var price = button.Add(
            new PurchaseButton { Currency = ECurrency.EtherElement, Amount = Ether + 1, DarkenIfNotEnough = true });
        Game.RunFrames(2);
        Assert.NotEqual(Color.White, button.Require<Image>().Color);
        Assert.True(Game.CanReach(button));

        // A balance equal to the price is enough, so the colour comes back.
        price.Amount = Ether;
        Game.RunFrames();
        Assert.Equal(Color.White, button.Require<Image>().Color);
    }

    [Fact]
    public void ADiscountedRelicGrantsItsExtraLevels()
    {
        OpenSetup(Start with { Wealth = 10 }, player =>
        {
            // An existing relic offer is rewritten to cost 7 in place of 30 and to carry two extra
            // levels.
            var relic = player.ShopDatas.First(offer => offer.productType == EGameItemType.Relic);
            (relic.RelicId, relic.addCount, relic.price, relic.orgPrice) = (ERelicId.LifeStone, 2, 7, 30);
        });
        var item = Offer(offer => offer.addCount == 2);
        Assert.Contains("<s><size=24><voffset=6>30<", item.texts["price"].Text);
        // The level bought and the two extra ones make 3, and the card shows that before the
        // purchase.
        Assert.Equal(3, item.productObj!.Require<RelicButton>().relicLevel);
        var fragments = Player.GetCurrency(ECurrency.RelicFragment);

        Game.Click(item.gameObjects["buyButton"]);
        Game.RunSeconds(0.3f);
        Assert.EndsWith(" Lv. 3", Game.Find<PopupRelicLevelUp>().texts["level2"].Text);
        Game.Click("Proceed");
        Game.WaitUntilNo<PopupRelicLevelUp>();
        Game.RunFrames(2);

        Assert.Equal((3, fragments - 7), (Player.GetRelicLevel(ERelicId.LifeStone), Player.GetCurrency(ECurrency.RelicFragment)));
        Assert.Contains(Game.FindAll<RelicButton>(RelicBar.I.SceneObject), card => card.relicId == ERelicId.LifeStone);
    }

    [Fact]
    public void ARefreshKeepsPinnedOffersAndOnlyEtherRaisesItsPrice()
    {
        // Adds the difference between cost and balance, so the keys pay for exactly one refresh:
        // at a cost of 50 and a balance of 80 it adds -30.
        OpenSetup(PreparedSave.Midway, _ => CashDataManager.I.ChangeCurrency(
            ECurrency.Key, GlobalSetting.I.CashRefreshCost - CashDataManager.I.GetCurrency(ECurrency.Key)));
        var pinned = Offer(offer => offer.productType == EGameItemType.Relic);
        var other = Offer(offer => offer.productType == EGameItemType.Relic && offer != pinned.shopData).shopData;
        var refresh = Offer(offer => offer.productType == EGameItemType.Refresh);
        var (price, ether) = (refresh.shopData!.price, Ether);
        Game.Click(pinned.gameObjects["pin"]);
        var keyRefresh = Game.Find("keyRefresh").Require<CanvasColorGroup>();
        Assert.Equal(Color.White, keyRefresh.groupColor);

        Game.Click("keyRefresh");
        Game.RunFrames(2);
        // A refresh paid with keys takes them all and leaves both the Ether and the Ether price
        // alone.
        Assert.Equal((0, price, ether), (Player.GetCurrency(ECurrency.Key), refresh.shopData.price, Ether));
        Assert.NotEqual(Color.White, keyRefresh.groupColor);
        Assert.Contains(pinned.shopData, Player.ShopDatas);
        Assert.DoesNotContain(other, Player.ShopDatas);
        Assert.DoesNotContain(Player.ShopDatas, offer => offer.refreshed);

        Game.Click(refresh.gameObjects["buyButton"]);
        // Paid with Ether, the refresh costs the old price and then asks that of the second one.
        Assert.Equal((ether - price, GameConfig.I.GetShopRefreshCost(2)), (Ether, refresh.shopData.price));

        // No keys are left, so this click must bring a message instead of new offers.
        Game.Click("keyRefresh");
        Game.WaitForTerm("Goods/#NotEnoughKeyMsg");
    }

    [Fact]
    public void OpeningDropsBrokenOffersAndClosingLiftsASaveBlock()
    {
        Game.StartInLobby(PreparedSave.Early);
        // A null and an offer without a product type, as a damaged save could hold them. Opening
        // the screen must remove both.
        Player.ShopDatas.AddRange(null!, new ShopData());
        OpenSetup();
        Assert.DoesNotContain(Player.ShopDatas, offer => offer is null or { productType: EGameItemType.None });

        // Set by hand, as if a held purchase had never ended. Closing the screen must lift it, or
        // progress would no longer be saved.
        Player.BlockSave = true;
        CloseSetup();

        Assert.False(Player.BlockSave);
        Assert.True(Game.CanReach(Game.Find("startButton")));
    }
}
