/*
 * Names the pictures of battles, maps, stage displays and small widgets, and sets up each scene.
 * Fight plays the battles by spawning cards at a steady pace; Win and FellTowerUnderFourCounters
 * then force an ending instead of playing on to it. Steps that run over time are started without
 * waiting, and the RunSeconds after them decides which moment is pictured.
 */
namespace Razedazid.Tools;

/// <summary>The combat screen, and the ways the game shows where the player stands.</summary>
internal sealed class CombatShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("combat-first", game => Fight(game.StartInFirstBattle(), seconds: 14)),
        new("combat-midway", game => Fight(game.StartInBattle(PreparedSave.Midway with { Tower = 2 }), seconds: 24)),
        new("combat-late", game => Fight(game.StartInBattle(PreparedSave.Late with { Stage = 8, Tower = 3 }, MixArmy), 16)),
        new("combat-crowded", game => Fight(game.StartInBattle(RichOnTheLongestStage, ForgetKills), seconds: 8)),
        new("combat-victory", Win),
        new("combat-tower-down", FellTowerUnderFourCounters),
        new("map", game => game.StartInLobby(PreparedSave.Midway).Open<PopupMap>(PopupMap.Address)),
        new("map-late", game => game.StartInLobby(PreparedSave.Late).Open<PopupMap>(PopupMap.Address)),
        new("stage-strip", game => game.StartInLobby(PreparedSave.Midway with { Tower = 3 })),
        new("stage-banner", ShowBanner),
        new("widgets-small", ShowSmallWidgets),
        new("box-level-up", game => game.SignIn().Open<BasePopup>(LevelButton.PopupAddress)),
    ];

    /// <summary>The widest counters and the longest tower strip at once.</summary>
    private static PreparedSave RichOnTheLongestStage => PreparedSave.Late with { Stage = 8, Clears = 0 };

    /// <summary>
    /// Changes the count by the difference, so that it ends one short of what an unlock requires.
    /// With 50 required and 80 counted, the change is -31, which leaves 49.
    /// </summary>
    private static void ForgetKills(PlayerDataManager player) =>
        player.ChangeCurrency(
            ECurrency.KillCount, player.RequiredUnitCountForUnlock - 1 - player.GetCurrency(ECurrency.KillCount));

    /// <summary>
    /// Empties the field, then deploys the first three units of each element in the order of the
    /// unit set. An element with fewer gives what it has.
    /// </summary>
    private static void MixArmy(PlayerDataManager player)
    {
        player.DeployedUnits.ForEach(player.RecallUnit);
        foreach (var unit in player.UnitSet.GroupBy(RazedazidUtil.GetUnitColor).SelectMany(element => element.Take(3)))
        {
            player.DeployUnit(unit);
        }
    }

    /// <summary>Spawns a card a second, one after another, until two seconds before the end.</summary>
    public static void Fight(GameDriver game, int seconds)
    {
        // The cards are collected once, and the index wraps around: with 5 cards, the sixth spawn
        // uses the first card again. For 14 seconds there are 12 spawns, the last after second 12.
        // There must be at least one card.
        var cards = game.FindAll<UnitButton>(CombatView.I.SceneObject);
        for (var second = 0; second < seconds; second++)
        {
            game.RunSeconds(1);
            if (second < seconds - 2)
            {
                cards[second % cards.Count].Spawn();
            }
        }
    }

    private static void Win(GameDriver game)
    {
        Fight(game.StartInBattle(PreparedSave.Early with { Tower = 2 }), seconds: 10);
        // The ending is not awaited, as it needs the frames that the next line runs. At 2.4
        // seconds the picture catches it on the way.
        BridgeSystem.I.EndGameProcess(win: true).Forget();
        game.RunSeconds(2.4f);
    }

    // The kill counter makes the row of counters its widest, next to the banner.
    private static void FellTowerUnderFourCounters(GameDriver game)
    {
        Fight(game.StartInBattle(RichOnTheLongestStage, ForgetKills), seconds: 4);
        // Setting the health to zero ends the battle without fighting on. The wait is for the
        // victory popup to be visible, and the two seconds after it let the popup play.
        StageSystem.I.SetTowerHp(ETeam.Enemy, 0);
        game.RunUntil(() => PellgrovePopupManager.I.IsVisible(BattleAddresses.VictoryTower));
        game.RunSeconds(2);
    }

    private static void ShowBanner(GameDriver game)
    {
        game.StartInLobby(PreparedSave.Late);
        LobbyView.I.BringPanelsOut(0.1f, doTop: true, doBottom: true, doLeft: true);
        // Like the ending in Win, the notice plays while the next line runs, and is pictured 1.5
        // seconds in.
        LobbyView.I.DoAnimStageNotification().Forget();
        game.RunSeconds(1.5f);
    }

    private static void ShowSmallWidgets(GameDriver game)
    {
        game.SignIn();
        // GetValues sorts by value, so index 1 skips the lowest buff id and takes the one after
        // it.
        var row = Row(
            BuffButton.Template(Enum.GetValues<EBuffId>()[1]),
            ReplaceToggle.Template(Icon("icons/ui/mute", 56), Icon("icons/ui/sound", 56), isOn: true),
            LevelButton.Template(),
            LauncherButton.Template("icons/ui/map", "UI/#세계지도").Into(out LauncherButton launcher));
        var notice = PreBattleView.Template().Into(out PreBattleView waiting);
        View<PellgroveView>(Wallpaper(), Column(row.Spaced(32), notice).Spaced(48)).OnLayer(SortingLayers.Top).SetParent(null);
        launcher.SetAux("3");
        launcher.SetVisibility(icon: true, title: true, aux: true);
        waiting.InitWaitingForOpponent();
        game.RunSeconds(0.5f);
    }
}
