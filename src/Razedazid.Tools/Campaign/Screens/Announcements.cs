namespace Razedazid.Tools;

/// <summary>The popups that come by themselves: results, prizes and the relic choice.</summary>
internal static class Announcements
{
    private const float Patience = 60;

    /// <summary>How long the lobby must stay as it is before nothing more is expected.</summary>
    private const float QuietSeconds = 0.5f;

    /// <summary>Answers them all, until the next fight has begun or the lobby waits for the player.</summary>
    /// <param name="lookSeconds">How long each popup is looked at before it is answered.</param>
    public static void ClickThrough(Hand hand, float lookSeconds = 0)
    {
        var (lastClick, lastBusy) = (GameTime.UnscaledNow, GameTime.UnscaledNow);
        while (GameTime.UnscaledNow - lastBusy < QuietSeconds)
        {
            hand.WaitForInput();
            if (Hand.TopPopup is { } popup and not PopupCombatSetup)
            {
                Answer(hand, popup, lookSeconds);
                lastClick = lastBusy = GameTime.UnscaledNow;
            }
            else if (Battlefield.IsFighting)
            {
                return;
            }
            else if (BridgeSystem.I.GameState != EGameState.Lobby || !Singleton<LobbyView>.Exists)
            {
                lastBusy = GameTime.UnscaledNow;
            }

            if (GameTime.UnscaledNow - lastClick > Patience)
            {
                throw new TimeoutException($"Nothing to do. The screen reads: {string.Join(" | ", hand.Game.Texts)}");
            }

            hand.Game.RunFrames();
        }
    }

    /// <summary>Answers a popup that came by itself, as a player who wants to go on would.</summary>
    /// <param name="lookSeconds">How long it is looked at first.</param>
    public static void Answer(Hand hand, PellgrovePopup popup, float lookSeconds = 0)
    {
        hand.Game.RunFrames();
        hand.Game.RunSeconds(lookSeconds);
        switch (popup)
        {
            case PopupVictory when hand.All<RelicRewardItem>(popup) is [var first, ..]:
                hand.Press(first, "Take");
                hand.WaitUntilGone(popup);
                break;
            case PopupVictory:
                hand.Close(popup, hand.Game.TryFind("closeButton", popup.SceneObject) is null ? "Proceed" : "closeButton");
                break;
            case PopupDefeat or PopupNewLand:
                hand.Close(popup, "Proceed");
                break;
            case PopupStageResult:
                hand.Press(popup, "Next");
                break;
            case PopupCurrencyAcquired or PopupRandomRuneDraw or PopupNextStage:
                hand.Close(popup);
                break;
            default:
                throw new InvalidOperationException($"Unexpected {popup.SceneObject}: {string.Join(" | ", hand.Game.Texts)}");
        }
    }
}
