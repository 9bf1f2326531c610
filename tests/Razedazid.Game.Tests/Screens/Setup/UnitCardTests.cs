/*
 * Exercises unit cards in their two roles: as library cards that recall, deploy or describe a
 * unit, and as battle cards that spawn it. The library tests enter through ManageArmy, which opens
 * the setup screen and switches from the shop to the library, and then compare the cards with the
 * player's deployed units. The battle test skips the setup screen and reads the element pool and
 * unit counts from BridgeSystem.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens.Setup;

public sealed class UnitCardTests : SetupTest
{
    [Fact]
    public void UnitsAreRecalledAndDeployedThroughOneMenuAtATime()
    {
        ManageArmy(PreparedSave.Midway);
        Assert.Equal(18, Game.FindAll<UnitButton>().Count(card => card.IsSetupButton));
        Assert.False(Game.CanReach(BuyButton(offer => offer.Element == EElement.R)));

        Game.Click(LibraryCard(EUnitId.Fire_1));
        Game.Click(LibraryCard(EUnitId.Fire_3));
        // Opening a second card's menu has to close the first. This unit is deployed, so its menu
        // offers Recall and no Deploy.
        Assert.Equal(EUnitId.Fire_3, Assert.Single(Game.FindAll<DeployMenu>()).unitId);
        Assert.Null(Game.TryFind("Deploy"));
        Game.Click("Recall");
        Game.RunFrames();
        Assert.DoesNotContain(EUnitId.Fire_3, DeployedRow);
        Assert.False(LibraryCard(EUnitId.Fire_3).goDeployed!.ActiveSelf);
        Assert.Empty(Game.FindAll<DeployMenu>());

        Game.Click(LibraryCard(EUnitId.Fire_3));
        Game.Click("Deploy");
        // OrderBy is stable, so units of equal cost are expected in the order of the record.
        Assert.Equal(Player.DeployedUnits.OrderBy(id => GameConfig.I.UnitSpecs[id].Cost), DeployedRow);
        Assert.Contains(EUnitId.Fire_3, DeployedRow);

        // A second click on the same card closes its menu again.
        Game.Click(LibraryCard(EUnitId.Fire_3));
        Game.Click(LibraryCard(EUnitId.Fire_3));
        Assert.Empty(Game.FindAll<DeployMenu>());
    }

    [Fact]
    public void TheDeployedRowGoesByElementThenCostThenRaceThenUnitWhateverTheOrderOfTheRecord()
    {
        OpenSetup(PreparedSave.Late, player => player.DeployedUnits.Reverse());
        var row = DeployedRow;

        Assert.Equal(Player.DeployedUnits.Order(), row.Order());
        // Without a second element in the row, the element part of the order would go untested.
        Assert.Contains(row, id => GameConfig.I.UnitSpecs[id].Color != GameConfig.I.UnitSpecs[row[0]].Color);
        // Checking neighbours is enough to prove the whole order, and the strict comparison also
        // rejects a unit shown twice.
        Assert.All(row.Zip(row.Skip(1)), pair => Assert.True(Place(pair.First).CompareTo(Place(pair.Second)) < 0, $"{pair}"));

        static (EElement, float, EUnitRace, EUnitId) Place(EUnitId id)
        {
            var spec = GameConfig.I.UnitSpecs[id];
            // Tuples compare item by item: two units of the same element and cost are decided by
            // race, and by id only if that ties too.
            return (spec.Color, spec.Cost, spec.Race, id);
        }
    }

    [Fact]
    public void ALockedUnitCanBeLookedAtButNotDeployed()
    {
        ManageArmy(PreparedSave.Early);
        var card = LibraryCard(EUnitId.Ice_9);
        card.Reload();
        Assert.Equal((true, false, false), (card.Locked, card.goCost.ActiveSelf, card.goLevel.ActiveSelf));
        Assert.Single(card.goGradeSlot.Children);

        Game.Click(card);
        Assert.False(Game.CanReach(Game.Find("Deploy")));
        Game.Click("DeployMenu/Info");
        var info = Game.WaitFor<PopupItemInfo>();

        Assert.Equal((1, false), (info.level, info.SyncInventory));
        Assert.Empty(Game.FindAll<DeployMenu>());
        Assert.False(Game.IsInputBlocked);
    }

    [Fact]
    public void SwitchingModesQuicklyLeavesTheShopWhereItWas()
    {
        OpenSetup(PreparedSave.Early);
        var start = Setup.gameObjects["mainPanel"].Transform.Position;

        Game.ClickTerm("UI/#부대배치");
        // Shorter than the 1.1 seconds the tests otherwise allow for the switch, so the second
        // click lands while the panels are still moving.
        Game.RunSeconds(0.3f);
        Game.ClickTerm("UI/#배치완료");
        Game.RunSeconds(1.1f);

        Assert.Equal(start, Setup.gameObjects["mainPanel"].Transform.Position);
        Assert.True(Game.CanReach(BuyButton(offer => offer.Element == EElement.R)));
        Assert.False(Game.CanReach(LibraryCard(EUnitId.Fire_1).SceneObject));
    }

    [Fact]
    public void ABattleCardFollowsItsPoolAndKeepsSpawningWhileHeld()
    {
        Game.StartInBattle(new PreparedSave { ProductionLevel = 100 });
        var card = Game.Find<UnitButton>(card => card.IsBattleButton);
        Game.RunSeconds(1);
        // The margin of one above the cost makes sure that the card is affordable when its button
        // and overlay are checked.
        Game.RunUntil(() => BridgeSystem.I.ElementAmount[EElement.R] > card.cost + 1);
        Assert.True(card.button.Interactable);
        Assert.Equal(0, card.imgCostOverlay!.FillAmount);

        // The pointer is pressed and not released, so the three units must come from a single
        // hold.
        Game.Press(Game.PointOf(card.SceneObject));
        Game.RunUntil(() => BridgeSystem.I.GetUnitCount(card.unitId) == 3);
        Game.RunUntil(() => !card.button.Interactable);
        // Pausing keeps the pool from changing, and two frames let the overlay catch up with it. A
        // pool of 3 against a cost of 12 leaves 0.75 covered.
        BridgeSystem.I.Pause();
        Game.RunFrames(2);

        Assert.Equal(1 - (BridgeSystem.I.ElementAmount[EElement.R] / card.cost), card.imgCostOverlay.FillAmount, 0.001f);
        Game.FindText($"{BridgeSystem.I.GetUnitCount(card.unitId)}", card.goCount);
    }

    private void ManageArmy(PreparedSave save)
    {
        OpenSetup(save);
        Game.Click("showAllUnitsButton");
        Game.RunSeconds(1.1f);
    }

    private UnitButton LibraryCard(EUnitId unitId) => Game.Find<UnitButton>(card => card.IsSetupButton && card.unitId == unitId);
}
