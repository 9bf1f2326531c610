/*
 * Checks the relics and proficiencies that act on the shop, on relic levels and on the tower. An
 * entry changes the shared player data first and only then refreshes the shop or spawns the tower,
 * because the result is read from what that step leaves behind. The constructor of the test class
 * creates the player data for each case.
 */
using static Razedazid.Game.Tests.Content.Trial;

namespace Razedazid.Game.Tests.Content;

// What acts between battles is tried on a new player's run.
public sealed partial class PromiseTests
{
    private const ERelicId Offered = ERelicId.LifeStone;

    private static PlayerDataManager Player => PlayerDataManager.I;

    private static Dictionary<Enum, Action<Trial>> Lobby() => new()
    {
        [ERelicId.DiscountCoupon] = t =>
        {
            Player.AddRelic(ERelicId.DiscountCoupon, Level);
            Player.RefreshShop();
            var offer = Assert.Single(Player.ShopDatas, offer => offer.price < offer.orgPrice);
            // The tolerance leaves room for rounding: 0.3 off 95 gives 66.5, and a price of 66 or
            // 67 passes.
            Assert.Equal((1 - t["Value0"]) * offer.orgPrice, offer.price, tolerance: 1.5);
        },
        [ERelicId.HeavyStone] = t =>
        {
            Player.AddRelic(ERelicId.HeavyStone, Level);
            StageSystem.I.SpawnTower(ETeam.Player);
            var health = BattleWorld.I.Entities.Singleton<GlobalStatECS>().playerTowerMaxHp;
            Near(1 + t["Value0"], health / GlobalSetting.I.TowerHpPlayer);
            t.Leaves(Duel.Apart, Health);
        },
        [EProfAbilityId.RelicMaxLevelUp] = t =>
        {
            OfferWith(EProfAbilityId.RelicMaxLevelUp, Level);
            Assert.Equal(t.Design.RelicSpecs[Offered].MaxLevel + t["Value0"], RazedazidUtil.GetMaxLevel(Offered));
        },
        [EProfAbilityId.Discount] = t =>
        {
            var offer = OfferWith(EProfAbilityId.Discount, Level);
            Assert.Equal((1 - t["Value0"]) * offer.orgPrice, offer.price, tolerance: 1.5);
        },
        [EProfAbilityId.RelicLevelJump] = t =>
            Assert.Equal((int)(3 * t["Value0"]), OfferWith(EProfAbilityId.RelicLevelJump, 3 * Level).addCount),
    };

    private static ShopData OfferWith(EProfAbilityId ability, int level)
    {
        Player.AddProfAbility(new GameItemId(Offered), ability, level);
        // Narrows the pool to the one relic that is looked up below, where Single throws unless
        // exactly one offer holds it.
        Player.LandData.RelicPool = [Offered];
        Player.RefreshShop();
        return Player.ShopDatas.Single(offer => offer.RelicId == Offered);
    }
}
