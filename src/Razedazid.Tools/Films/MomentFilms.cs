namespace Razedazid.Tools;

/// <summary>The moments between screens: into a battle, on to the next tower, back to the lobby, and a reveal.</summary>
internal sealed class MomentFilms : IFilmSet
{
    /// <summary>How long a popup that comes by itself is looked at before it is answered.</summary>
    private const float LookSeconds = 2;

    /// <summary>The price of one rune box.</summary>
    private const int KeysForOneBox = 50;

    /// <summary>Where the enemy's tower is the stage's last, whose fall wins the battle.</summary>
    private static readonly PreparedSave LastTower = PreparedSave.Midway with { Tower = 5 };

    public IEnumerable<Film> Films =>
    [
        new("battle-start", game => game.StartInLobby(PreparedSave.Midway with { Tower = 3 }), StartBattle),
        new("tower-fall", game => Fight(game, PreparedSave.Midway with { Tower = 2 }), WalkOn),
        new("back-from-win", game => Fight(game, LastTower), game => FellLastTower(game, ETeam.Enemy)),
        new("back-from-defeat", game => Fight(game, LastTower), game => FellLastTower(game, ETeam.Player)),
        new("stage-clear", game => LobbyShots.Prompt(game, PreparedSave.Midway), MoveOn, Every: 4),
        new("rune-reveal", OpenRunesWithKeysForOneBox, RevealOneBox),
    ];

    private static void StartBattle(GameDriver game)
    {
        game.EnterBattle();
        game.RunSeconds(2);
    }

    /// <summary>A few seconds into a battle that has earned something of every kind, for the result to show.</summary>
    private static void Fight(GameDriver game, PreparedSave save)
    {
        CombatShots.Fight(game.StartInBattle(save), seconds: 6);
        game.SetBattleRewards(ether: 1840, fragments: 12, kills: 5, keys: 3);
    }

    /// <summary>
    /// The enemy tower falls, the first relic offered is taken, and the keep walks on until the next fight has begun.
    /// </summary>
    private static void WalkOn(GameDriver game)
    {
        var (hand, tower) = (new Hand(game), PlayerDataManager.I.TowerId);
        StageSystem.I.SetTowerHp(ETeam.Enemy, 0);
        Announcements.Answer(hand, hand.Await<PopupVictory>(), LookSeconds);
        game.RunUntil(() => PlayerDataManager.I.TowerId > tower && !game.IsInputBlocked && GameTime.Scale > 0);
        game.RunSeconds(1);
    }

    /// <summary>The last tower of one side falls, and every popup after is answered until the lobby is at rest.</summary>
    private static void FellLastTower(GameDriver game, ETeam loser)
    {
        StageSystem.I.SetTowerHp(loser, 0);
        game.RunUntil(() => BridgeSystem.I.GameState != EGameState.Combat);
        Announcements.ClickThrough(new Hand(game), LookSeconds);
        game.RunSeconds(1);
    }

    /// <summary>From the question whether to move on to the end of the next stage's banner.</summary>
    private static void MoveOn(GameDriver game)
    {
        game.Click("Move");
        var next = game.WaitFor("PopupStageResult/Next", timeoutSeconds: 60);
        game.RunSeconds(LookSeconds);
        game.Click(next);
        var banner = LobbyView.I.goStageNotification;
        game.RunUntil(() => banner.ActiveSelf, what: "the stage's banner");
        game.RunUntil(() => !banner.ActiveSelf, what: "the stage's banner to go");
        game.RunSeconds(0.3f);
    }

    /// <summary>Opened by the lobby's button, as a player does.</summary>
    private static void OpenRunesWithKeysForOneBox(GameDriver game)
    {
        game.StartInLobby(PreparedSave.Midway, _ => CashDataManager.I.SetCurrency(ECurrency.Key, KeysForOneBox));
        game.Click("Runes");
        game.WaitFor<PopupRune>();
        game.RunSeconds(1);
    }

    /// <summary>The box takes the last keys; after its reveal, the rune screen shows what they no longer buy.</summary>
    private static void RevealOneBox(GameDriver game)
    {
        game.Click("Boxes1");
        game.WaitFor("Redraw", timeoutSeconds: 60);
        game.RunSeconds(1);
        game.Click("PopupRandomRuneDraw/Close");
        game.RunSeconds(1);
    }
}
