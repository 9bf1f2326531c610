namespace Razedazid.Tools;

// The ways to a game in progress. Apart from preparing the save, they go through the real screens.
public partial class GameDriver
{
    public bool IsInputBlocked => PellgroveInteractionManager.I.blocked;

    /// <summary>Launches the game and waits at "tap to start". In an empty data folder the player is a new one.</summary>
    /// <param name="asGuest">The device's last sign-in was as a guest.</param>
    public GameDriver SignIn(bool asGuest = false)
    {
        Start();
        if (asGuest)
        {
            RunUntil(() => FbAppManager.NewInstance is not null);
            Run(FbAuthManager.I.GuestLogin());
        }

        RunUntil(() => Singleton<LoginView>.OrNull is { IsWaitingForTap: true });
        return this;
    }

    /// <summary>Waits at "tap to start" as a returning player with that save.</summary>
    /// <param name="adjust">Changes the record before it is saved.</param>
    public GameDriver SignIn(PreparedSave save, Action<PlayerDataManager>? adjust = null, bool asGuest = false)
    {
        SignIn(asGuest);
        Run(save.Apply(adjust));
        LoginView.I.isNewUser = BridgeSystem.I.IsFirstGame = false;
        return this;
    }

    public GameDriver StartInLobby(PreparedSave save, Action<PlayerDataManager>? adjust = null) =>
        SignIn(save, adjust).EnterLobby();

    public GameDriver StartInBattle(PreparedSave save, Action<PlayerDataManager>? adjust = null) =>
        StartInLobby(save, adjust).EnterBattle();

    /// <summary>A new player skips the cutscene.</summary>
    public GameDriver StartInFirstBattle()
    {
        SignIn();
        Click("TapToStart");
        Click("Skip");
        return WaitForCombat();
    }

    /// <summary>Taps the login screen, and waits until the lobby's panels have come in.</summary>
    public GameDriver EnterLobby()
    {
        Click("TapToStart");
        WaitFor<LobbyView>();
        RunSeconds(1);
        return this;
    }

    /// <summary>Presses the lobby's start button.</summary>
    public GameDriver EnterBattle()
    {
        Click("startButton");
        return WaitForCombat();
    }

    public GameDriver WaitForCombat()
    {
        RunUntil(() => BridgeSystem.I.GameState == EGameState.Combat && !IsInputBlocked);
        return this;
    }

    /// <summary>Presses every spawn card as soon as it can be afforded, until the condition holds.</summary>
    public void FightUntil(Func<bool> condition, float timeoutSeconds = 600)
    {
        for (var deadline = GameTime.UnscaledNow + timeoutSeconds; !condition(); RunSeconds(0.2f))
        {
            if (GameTime.UnscaledNow > deadline)
            {
                throw new TimeoutException($"Still fighting after {timeoutSeconds} s. The screen reads: {string.Join(" | ", Texts)}");
            }

            if (FindAll<UnitButton>().FindLast(card => card.IsBattleButton && CanReach(card.SceneObject)) is { } card)
            {
                Click(ReachablePoint(card.SceneObject)!.Value);
            }
        }
    }

    /// <summary>Opens a popup without the button that leads to it, and lets it settle.</summary>
    /// <param name="fill">Runs before the popup starts, as the code that opens it would.</param>
    public T Open<T>(string address, Action<T>? fill = null)
        where T : class
    {
        var popup = Run(OpenAndFill());
        RunSeconds(0.5f);
        return popup;

        async Task<T> OpenAndFill()
        {
            var opened = await PellgrovePopupManager.I.ShowPopup<T>(address);
            fill?.Invoke(opened);
            return opened;
        }
    }
}
