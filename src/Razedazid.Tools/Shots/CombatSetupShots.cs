/*
 * Names the pictures of the combat setup and its tutorials, and brings the game to the state that
 * each one shows. A shot's function starts the game from a prepared save, adjusts the player where
 * needed, and then clicks and runs game time as a player would. OpenSetup is the common way into
 * the setup screen; the proficiency shots start from the lobby instead.
 */
namespace Razedazid.Tools;

/// <summary>The combat setup with its run shop, what it announces, and the tutorials' pointer and dialogue.</summary>
internal sealed class CombatSetupShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("setup-first", game => OpenSetup(game, PreparedSave.Beginner, p => p.SetCurrency(ECurrency.EtherElement, 40))),
        new("setup-midway", game => OpenSetup(game, PreparedSave.Midway, SellAndDiscount)),
        new("setup-late", game => OpenSetup(game, PreparedSave.Late)),
        new("setup-army", ManageArmy),
        new("setup-unit-new", game => Buy(game, offer => offer.currency == ECurrency.KillCount)),
        new("setup-unit-level", game => Buy(game, offer => PlayerDataManager.I.HasUnit(offer.UnitId))),
        new("setup-relic-level", game => Buy(game, offer => offer.productType == EGameItemType.Relic)),
        new("setup-relic-acquired", game => OpenSetup(game, PreparedSave.Midway).Open<PopupRelicAcquired>(
            PopupRelicAcquired.Address, popup => popup.Id = PlayerDataManager.I.RelicSet[0])),
        new("tutorial-combat", game => game.StartInFirstBattle().WaitFor("ClickIndicator")),
        new("tutorial-unit-purchase", PointAtFirstUnitLevel),
        new("tutorial-proficiency-button", AdvanceToProficiency),
        new("tutorial-proficiency-unit", game => OpenProficiency(game)),
        new("tutorial-proficiency-level", FollowToLevelUp),
        new("tutorial-dialogue", Taunt),
    ];

    /// <summary>
    /// Returns the driver so that a shot can go on from the open screen. The adjustment is handed
    /// to StartInLobby, not made on the open screen.
    /// </summary>
    private static GameDriver OpenSetup(GameDriver game, PreparedSave save, Action<PlayerDataManager>? adjust = null)
    {
        game.StartInLobby(save, adjust).Click("CombatSetup");
        game.RunSeconds(2);
        return game;
    }

    private static void SellAndDiscount(PlayerDataManager player)
    {
        // Needs two unpinned unit offers. The first is shown as sold out, the second as pinned at
        // half its original price, which stays in orgPrice.
        var units = player.ShopDatas.FindAll(offer => offer is { productType: EGameItemType.Unit, pinned: false });
        units[0].soldOut = true;
        (units[1].price, units[1].pinned) = (units[1].orgPrice / 2, true);
    }

    private static void ManageArmy(GameDriver game)
    {
        // Fire_3 is recalled so that the army has a unit to spare, and the card clicked at the end
        // is its setup button.
        OpenSetup(game, PreparedSave.Midway, player => player.RecallUnit(EUnitId.Fire_3)).Click("showAllUnitsButton");
        game.RunSeconds(1.1f);
        game.Click(game.Find<UnitButton>(card => card is { IsSetupButton: true, unitId: EUnitId.Fire_3 }));
    }

    /// <summary>
    /// Finds the offer by its data, not by its place in the shop. The condition runs after the
    /// setup has opened, so it may ask PlayerDataManager.I what the player owns.
    /// </summary>
    private static void Buy(GameDriver game, Func<ShopData, bool> isWanted)
    {
        OpenSetup(game, PreparedSave.Beginner with { Wealth = 100, TutorialsWatched = true });
        game.Click(game.Find<GameProductItem>(item => isWanted(item.shopData!)).gameObjects["buyButton"]);
        game.RunSeconds(0.5f);
    }

    private static void PointAtFirstUnitLevel(GameDriver game) => OpenSetup(game, new PreparedSave(), player =>
    {
        // Only this one tutorial is marked as unwatched here. The text is a key and must stay as
        // the game spells it.
        player.SetTutorialWatched("유닛구매", watched: false);
        player.SetCurrency(ECurrency.EtherElement, 192);
    });

    /// <summary>After a stage that paid the Stone for a first proficiency level.</summary>
    private static void AdvanceToProficiency(GameDriver game)
    {
        game.StartInLobby(PreparedSave.Beginner with { UnitLevel = 4 }, player =>
        {
            player.LandData.UnitSpawnCounts[EUnitId.Fire_1] = 10;
            player.LandData.CurrentStageCleared = true;
        });
        game.Click("NextStage");
        game.Click("Move");
        // Checks once per second of game time, for at most 60. The result popup's button is
        // clicked whenever it can be reached, and the loop ends as soon as the tutorial's pointer
        // appears.
        for (var second = 0; second < 60 && game.TryFind("ClickIndicator") is null; second++)
        {
            if (game.TryFind("PopupStageResult/Next") is { } next && game.CanReach(next))
            {
                game.Click(next);
            }

            game.RunSeconds(1);
        }

        // Returns at once if the loop found the pointer; after a loop that ran out, the waiting is
        // left to WaitFor.
        game.WaitFor("ClickIndicator");
    }

    /// <summary>
    /// Returns the object that the pointer is attached to, in which FollowToLevelUp looks for the
    /// unit's button. Since it returns a value, the list calls it through a lambda.
    /// </summary>
    private static SceneObject OpenProficiency(GameDriver game)
    {
        game.StartInLobby(PreparedSave.Beginner with { Wealth = 1 }, player => player.AddProfPoints(new(EUnitId.Fire_1), 10));
        game.Click("Proficiency");
        game.RunSeconds(0.5f);
        return game.Find("ClickIndicator").Parent!;
    }

    private static void FollowToLevelUp(GameDriver game)
    {
        game.Click(OpenProficiency(game).GetInChildren<UnitButton>()!);
        game.RunSeconds(0.5f);
    }

    private static void Taunt(GameDriver game)
    {
        game.StartInLobby(PreparedSave.Early)
            .Open<PopupVillainTalk>(PopupVillainTalk.Address, talk => talk.focusT = game.Find("startButton").Transform);
        game.RunSeconds(2);
    }
}
