/*
 * Drives a new game to moments around the lobby and the end of a battle, with one recipe for each
 * named picture. Reading the list runs none of them. Each recipe starts the game itself, clicks or
 * opens its way onward, and lets game time pass until the screen has settled. Moving to the next
 * stage is a chain: Prompt starts on a cleared stage and asks, MoveOn accepts, and TurnPage leaves
 * the result page, so each step needs the screen that the one before it brought up.
 */
namespace Razedazid.Tools;

/// <summary>The lobby, the end of a battle and the way to the next stage.</summary>
internal sealed class LobbyShots : IShotSet
{
    /// <summary>
    /// The with expression changes a copy, so shots that use Midway itself keep their own stage,
    /// tower and relics.
    /// </summary>
    private static readonly PreparedSave LastTower = PreparedSave.Midway with { Stage = 8, Tower = 8, Relics = 10 };

    public IEnumerable<Shot> Shots =>
    [
        new("lobby-beginner", game => game.StartInLobby(PreparedSave.Beginner with { TutorialsWatched = true })),
        new("lobby-midway", game => game.StartInLobby(PreparedSave.Midway with { Tower = 3 })),
        new("lobby-late", game => game.StartInLobby(PreparedSave.Late)),
        new("lobby-cleared", game => game.StartOnClearedStage(PreparedSave.Midway)),
        new("lobby-no-units", game => game.StartInLobby(PreparedSave.Early, player => player.LandData.DeployedUnits.Clear())),
        new("lobby-guest", game => game.SignIn(PreparedSave.Early, asGuest: true).EnterLobby()),
        new("lobby-leaderboard", ShowLeaderboard),
        new("result-defeat", game => EndBattle(game, win: false)),
        new("result-victory", game => EndBattle(game, win: true)),
        new("result-relic-tower", game => ShowOverBattle(game, PreparedSave.Midway, BattleAddresses.VictoryTower)),
        new("result-relic-stage", game => ShowOverBattle(game, PreparedSave.Late, BattleAddresses.VictoryStage)),
        new("result-land-clear", game => ShowOverBattle(game, LastTower, BattleAddresses.VictoryLand)),
        new("result-new-land", game => ShowOverBattle(game, LastTower, BattleAddresses.NewLand)),
        new("result-goods", ShowGoods),
        new("advance-prompt", game => Prompt(game, PreparedSave.Midway)),
        new("advance-prompt-land", game => Prompt(game, LastTower)),
        new("advance-ascension", game => MoveOn(game, PreparedSave.Midway).RunSeconds(1.85f)),
        new("advance-units", game => MoveOn(game, PreparedSave.Midway).RunSeconds(14)),
        new("advance-relics", game => TurnPage(MoveOn(game, LastTower), seconds: 9)),
        new("advance-banner", game => TurnPage(MoveOn(game, PreparedSave.Midway), seconds: 2)),
    ];

    private static void ShowLeaderboard(GameDriver game)
    {
        game.StartInLobby(PreparedSave.Late, player => player.ReportLeaderBoardScore()).Click("Leaderboard");
        game.RunSeconds(0.5f);
    }

    private static void EndBattle(GameDriver game, bool win)
    {
        game.StartInBattle(PreparedSave.Midway with { Tower = 5 }).RunSeconds(12);
        // The rewards are set before the battle ends, because the result is shown from then on and
        // should not depend on what twelve seconds of fighting earned.
        game.SetBattleRewards(ether: 1840, fragments: 12, kills: 0, keys: 3).EndBattle(win).RunSeconds(3.5f);
    }

    /// <summary>
    /// Opens the popup by its address on top of a running battle, so the battle need not be won
    /// first.
    /// </summary>
    private static void ShowOverBattle(GameDriver game, PreparedSave save, string address)
    {
        game.StartInBattle(save).RunSeconds(3);
        game.Open<PellgrovePopup>(address);
        game.RunSeconds(2);
    }

    private static void ShowGoods(GameDriver game)
    {
        game.StartInLobby(PreparedSave.Early);
        CashDataManager.I.ChangeCurrency(ECurrency.Key, 100);
        game.Run(CashDataManager.I.ShowCurrencyAcquirePopup(ECurrency.Key, unblockAfterShowPopup: false));
    }

    /// <summary>In the lobby on a cleared stage, with the question whether to move on.</summary>
    public static GameDriver Prompt(GameDriver game, PreparedSave save)
    {
        game.StartOnClearedStage(save).Click("NextStage");
        game.RunSeconds(0.5f);
        return game;
    }

    /// <summary>
    /// Returns without running time, so a caller's seconds count from the click: 1.85 catches the
    /// ascension and 14 the units of the same sequence.
    /// </summary>
    private static GameDriver MoveOn(GameDriver game, PreparedSave save)
    {
        Prompt(game, save).Click("Move");
        return game;
    }

    private static void TurnPage(GameDriver game, float seconds)
    {
        // Waits for the button instead of a fixed time, then clicks the very object that was
        // found.
        game.Click(game.WaitFor("PopupStageResult/Next"));
        game.RunSeconds(seconds);
    }
}
