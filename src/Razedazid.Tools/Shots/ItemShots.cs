/*
 * Names the pictures of item details, proficiency and tooltips, and opens each through the game's
 * own popups. The lobby shots build on Midway, which gives one unit the levels and abilities that
 * they show. ShowUnit opens that unit on a tab, and the ability shots click on from there. The
 * relic and rune tooltips start from a battle, because they need the bar shown there.
 */
namespace Razedazid.Tools;

/// <summary>The details of items, their abilities and proficiency, and the tooltips.</summary>
internal sealed class ItemShots : IShotSet
{
    private static readonly GameItemId Veteran = new(EUnitId.Fire_1);

    public IEnumerable<Shot> Shots =>
    [
        new("item-unit", game => ShowUnit(game, "AbilityTab")),
        new("item-unit-proficiency", game => ShowUnit(game, "ProficiencyTab")),
        new("item-relic", game => ShowItem(Midway(game), new GameItemId(ERelicId.IceFireGloves), level: 2)),
        new("item-production", game => ShowItem(Midway(game), new GameItemId(EElement.R), level: 20)),
        new("item-enemy", ShowEnemy),
        new("item-ability", game => ShowAbility(game)),
        new("item-ability-proficiency", ShowProficiencyAbility),
        new("item-ability-new", game => Midway(game).Open<PopupNewAbility>(PopupNewAbility.Address)),
        new("item-proficiency-units", game => ShowOverview(game, "UnitTab")),
        new("item-proficiency-relics", game => ShowOverview(game, "RelicTab")),
        new("item-proficiency-production", game => ShowOverview(game, "ProductionTab")),
        new("item-widgets", ShowLooseWidgets),
        new("item-tooltip-buff", ShowBuffTooltip),
        new("item-tooltip-relic", ShowRelicTooltip),
        new("item-tooltip-rune", game => ClickInTheBar(game, bar => game.FindAll<RuneButton>(bar).First().SceneObject)),
        new("item-tooltip-rune-effects", game => ClickInTheBar(game, bar => game.Find("RuneMarker", bar))),
        new("item-tooltip-difficulty", ShowDifficultyTooltip),
    ];

    /// <summary>
    /// The proficiency levels are added before the ability is bought. The keys are copied into a
    /// list first, so that buying cannot disturb the loop over them.
    /// </summary>
    private static GameDriver Midway(GameDriver game) =>
        game.StartInLobby(PreparedSave.Midway, player =>
        {
            Enumerable.Range(0, 3).ToList().ForEach(_ => player.AddProfLevel(Veteran));
            player.PurchaseProfAbility(Veteran, EProfAbilityId.BaseHealth, false);
            foreach (var ability in player.GetUnitAbilities(EUnitId.Fire_1).Keys.Take(2).ToList())
            {
                player.PurchaseUnitAbility(EUnitId.Fire_1, ability);
            }
        });

    private static void ShowItem(GameDriver game, GameItemId item, int level)
    {
        game.Run(PopupItemInfo.Open(item, level, syncInventory: true));
        game.RunSeconds(0.5f);
    }

    private static void ShowUnit(GameDriver game, string tab)
    {
        // Arguments are evaluated from left to right, so Midway has started the game before
        // PlayerDataManager.I is asked for the level.
        ShowItem(Midway(game), Veteran, PlayerDataManager.I.GetUnitLevel(Veteran.unitId));
        game.Click(tab);
        game.RunSeconds(0.3f);
    }

    private static void ShowEnemy(GameDriver game)
    {
        game.StartInBattle(PreparedSave.Midway).RunSeconds(6);
        // The popup is filled by hand, with made-up stats in place of a living enemy's. The level
        // is given twice, to the popup and to the stats, and both should stay the same.
        game.Open<PopupItemInfo>(PopupItemInfo.Address, popup =>
        {
            popup.Init(new GameItemId(EUnitId.Fire_8));
            (popup.level, popup.bEnemy) = (6, true);
            popup.unitStat = new UnitStat
            {
                Level = 6,
                Health = 310,
                Shield = 40,
                MaxHealthBase = 320,
                PowerBase = 24,
                MovementSpeedBase = 1.6f,
                ActionSpeedBase = 0.5f,
                AdditionalPowerRate = 0.25f,
                AdditionalMovementSpeedRate = -0.3f,
            };
        });
    }

    /// <summary>
    /// Returns the open popup so that ShowBuffTooltip can reach the description in it.
    /// </summary>
    private static PopupAbilityLevelUp ShowAbility(GameDriver game)
    {
        ShowUnit(game, "AbilityTab");
        game.Click(game.Find<AbilityButton>(entry => entry.abilityId == EAbilityId.FireAttribute));
        game.RunSeconds(0.5f);
        return game.Find<PopupAbilityLevelUp>();
    }

    private static void ShowBuffTooltip(GameDriver game)
    {
        // Opens the tooltip through the link's handler, without a click on the text. It is not
        // awaited; the next line gives it time to appear.
        ShowAbility(game).gameObjects["desc2"].Require<TooltipBuffLinkHandler>().ShowTooltip(EBuffId.Burn).Forget();
        game.RunSeconds(0.5f);
    }

    private static void ShowProficiencyAbility(GameDriver game)
    {
        ShowUnit(game, "ProficiencyTab");
        // Midway bought this ability, so the popup shows one that the player owns.
        game.Click(game.Find<ProfAbilityButton>(entry => entry.profAbilityId == EProfAbilityId.BaseHealth));
        game.RunSeconds(0.5f);
    }

    private static void ShowOverview(GameDriver game, string tab)
    {
        Midway(game).Open<PopupProficiency>(PopupProficiency.Address);
        game.Click(tab);
        game.RunSeconds(0.3f);
    }

    /// <summary>Clicks an entry of the relic bar in battle, as a player would, so the tooltip stands at its entry.</summary>
    private static void ClickInTheBar(GameDriver game, Func<SceneObject, SceneObject> entry)
    {
        game.StartInBattle(PreparedSave.Midway).RunSeconds(4);
        // The entry is looked up only now, after four seconds of battle, since the callers'
        // functions search inside the bar.
        game.Click(entry(RelicBar.I.SceneObject));
        game.RunSeconds(0.5f);
    }

    /// <summary>A click on a relic of the bar opens its details, so its tooltip is opened at the entry directly.</summary>
    private static void ShowRelicTooltip(GameDriver game)
    {
        game.StartInBattle(PreparedSave.Midway).RunSeconds(4);
        // Other relic buttons may show the same relic, so the search insists on one that belongs
        // to the bar.
        var wand = game.Find<RelicButton>(relic => relic.bBarButton && relic.relicId == ERelicId.FireWand);
        game.Open<PopupTooltip>(PopupTooltip.Address, host => host.ShowRelicTooltip(wand.relicId, wand.relicLevel, wand.Transform));
        game.RunSeconds(0.5f);
    }

    private static void ShowDifficultyTooltip(GameDriver game)
    {
        // StartInLobby runs before the argument of Click is evaluated, so Find searches the lobby
        // that has just opened.
        game.StartInLobby(PreparedSave.Late with { Clears = 12 }).Click(game.Find<StageInfo>());
        game.RunSeconds(0.5f);
    }

    private static void ShowLooseWidgets(GameDriver game)
    {
        // Makes slots 3, 4 and 5, of which only 4 is locked. Like the gains below, they are
        // created when the popup's callback spreads them, by which time Midway has started the
        // lobby.
        var slots = Enumerable.Range(3, 3).Select(index => AbilitySlot.Template().Set<AbilitySlot>(slot =>
            (slot.slotId, slot.unitId, slot.SyncInventory, slot.Unlocked) = (index, EUnitId.Fire_1, true, index != 4)));
        var gains = new[] { Veteran, new(ERelicId.LifeStone) }.Select(id => ProficiencyItem.ResultTemplate()
            .Set<ProficiencyItem>(item => (item.itemId, item.proficiency, item.bPlayAcquiredAnim) = (id, 6, true)));
        Midway(game).Open<PopupMessage>(MessageBox.Address, box =>
        {
            box.Init(Util.loc("UI/#능력"), null);
            box.gameObjects["objectPanel"].With([.. slots, .. gains]).SetActive(true);
        });
        // Long enough for the gains to play the animation that bPlayAcquiredAnim asks for.
        game.RunSeconds(2);
    }
}
