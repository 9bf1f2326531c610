using Razedazid.Desktop;
using Razedazid.Game;

namespace Razedazid.Tools;

/// <summary>Plays the whole game by a script in the real window, on a temporary data folder.</summary>
internal static class WindowSession
{
    private const float Patience = 60;

    /// <summary>Gives the exit code. The script begins in the lobby, and the game quits when it has ended.</summary>
    public static int Run(PreparedSave save, Func<Task> script, bool uncapped = false, bool emulatedGl = false)
    {
        using var folder = new TemporaryFolder();
        var options = new DesktopOptions
        {
            DataFolder = folder.Path,
            LoadAhead = RazedazidGame.LoadAhead,
            Uncapped = uncapped,
            AcceptEmulatedGl = emulatedGl,
        };
        var finished = false;
        var exitCode = DesktopHost.Run(options, () => Play().Forget());
        return finished ? exitCode : 1;

        async Task Play()
        {
            try
            {
                RazedazidGame.Start();
                Log.Written += PrintIfError;
                await EnterLobby(save);
                await script();
                finished = true;
            }
            finally
            {
                App.Quit();
            }
        }
    }

    public static async Task EnterBattle()
    {
        LobbyView.I.OnClickStart();
        await Until(() => BridgeSystem.I.GameState == EGameState.Combat && !PellgroveInteractionManager.I.blocked, "the battle");
    }

    private static async Task EnterLobby(PreparedSave save)
    {
        await Until(() => Singleton<LoginView>.OrNull is { IsWaitingForTap: true }, "the sign-in");
        await save.Apply();
        LoginView.I.isNewUser = BridgeSystem.I.IsFirstGame = false;

        // As long as a quick player takes to tap, and to look round the lobby.
        await Wait.UnscaledSeconds(1);
        LoginView.I.OnClickStart();
        await Until(() => Singleton<LobbyView>.Exists, "the lobby");
        await Wait.UnscaledSeconds(2);
    }

    private static async Task Until(Func<bool> condition, string what)
    {
        if (!await Wait.Until(condition, Patience))
        {
            throw new TimeoutException($"Still waiting after {Patience} s for {what}.");
        }
    }

    private static void PrintIfError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            Console.Error.WriteLine(entry.Message);
        }
    }
}
