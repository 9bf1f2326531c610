using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

/// <summary>
/// On the ways into the lobby the screen keeps an older picture for a few frames, while the lobby under it is already
/// there. A tap in one of them is aimed at what the player sees, not at the lobby's start button.
/// </summary>
public sealed class HeldFrameTapTests : IDisposable
{
    private const float QuietSeconds = 3;

    private readonly GameDriver game = new();
    private bool tapping;
    private bool tappedLastFrame;
    private int taps;
    private int pressesTaken;
    private double busySince;
    private int startClicks;
    private LobbyView? counted;

    public HeldFrameTapTests() => game.FrameRan += TapIfHeld;

    private static LobbyView? Lobby => Singleton<LobbyView>.OrNull;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("combat setup closed")]
    [InlineData("back from a win")]
    [InlineData("back from a defeat")]
    [InlineData("from the title")]
    public void ATapInAHeldFrameDoesNothingAndTheStartButtonWorksOnceTheLobbyIsShown(string road)
    {
        GoToTheLobby(road);
        game.AnswerThePopupsUntil(LobbyIsQuiet);
        tapping = false;

        Assert.True(taps > 0, "the road has held frames that take input");
        Assert.Equal(0, pressesTaken);
        Assert.Equal(0, startClicks);
        game.Click("startButton");
        Assert.Equal(1, startClicks);
    }

    private void GoToTheLobby(string road)
    {
        switch (road)
        {
            case "combat setup closed":
                game.StartInLobby(PreparedSave.Midway).Click("CombatSetup");
                game.WaitFor<PopupCombatSetup>();
                game.RunSeconds(1);
                BeginTapping();
                game.PressEscape();
                game.WaitUntilNo<PopupCombatSetup>();
                break;
            case "from the title":
                game.SignIn(PreparedSave.Midway);
                BeginTapping();
                game.Click("TapToStart");
                break;
            default:
                game.StartInBattle(PreparedSave.Early, player => player.LandData.TowerId = player.LandData.StageId);
                game.SetBattleRewards(ether: 100, fragments: 0, kills: 0, keys: 2).EndBattle(road == "back from a win");
                game.RunSeconds(3);
                BeginTapping();
                game.Click("Proceed");
                break;
        }
    }

    private void BeginTapping() => (tapping, startClicks) = (true, 0);

    // Long enough for a defeat's combat setup to open by itself.
    private bool LobbyIsQuiet()
    {
        Assert.False(BridgeSystem.I.GameState == EGameState.Combat, "a tap in a held frame started a battle");
        if (Lobby is not { IsBuilt: true } || game.IsInputBlocked || PellgrovePopupManager.I.HasAnyPopup)
        {
            busySince = GameTime.UnscaledNow;
        }

        return GameTime.UnscaledNow - busySince > QuietSeconds;
    }

    // Posted between frames, as the window does, so that it comes in the input of the frame after the held one.
    private void TapIfHeld()
    {
        if (tappedLastFrame && Pointer.WasPressed)
        {
            pressesTaken++;
        }

        if (Lobby is { } lobby && lobby != counted)
        {
            lobby.buttons["startButton"].OnClick.Add(() => startClicks++);
            counted = lobby;
        }

        tappedLastFrame = tapping && PictureHold.IsHeld && !game.IsInputBlocked;
        if (tappedLastFrame)
        {
            var point = Lobby?.buttons["startButton"].Rect.ScreenBounds.Center ?? Screen.Size / 2;
            InputQueue.MovePointer(point);
            InputQueue.PressPointer(point);
            InputQueue.ReleasePointer(point);
            taps++;
        }
    }
}
