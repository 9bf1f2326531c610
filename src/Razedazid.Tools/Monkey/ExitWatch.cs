namespace Razedazid.Tools;

/// <summary>
/// Finds states that the player cannot leave. Every so often the game must be free, which is to say in the lobby with the
/// start button in reach, or in a battle with its time running, and with no popup and no input block. When it has not been
/// for a while, the services recover and every way out is tried.
/// </summary>
internal sealed class ExitWatch(GameDriver game, Gestures gestures, RandomFaults faults, Journal journal)
{
    private const int ActionsBeforeSuspicion = 120;
    private const int Attempts = 300;

    private int lastFree = journal.Actions;
    private float lastCombatTime;
    private EGameState lastState;

    /// <returns>False at a dead end.</returns>
    public bool Check()
    {
        CountBattles();
        if (IsFree())
        {
            lastFree = journal.Actions;
        }

        if (journal.Actions - lastFree < ActionsBeforeSuspicion)
        {
            return true;
        }

        lastFree = journal.Actions;
        if (FindWayOut())
        {
            return true;
        }

        var popups = string.Join(", ", PellgrovePopupManager.I.GetPopups().Select(popup => popup.Name));
        journal.DeadEnd($"{BridgeSystem.I.GameState}, time scale {GameTime.Scale}, input blocked: {game.IsInputBlocked}, "
            + $"popups: [{popups}]. The screen reads: {string.Join(" | ", game.Texts)}");
        return false;
    }

    private bool FindWayOut()
    {
        journal.Count("searches_for_a_way_out");
        var wereEnabled = faults.Enabled;
        faults.Enabled = false;
        var found = false;
        for (var attempt = 0; attempt < Attempts && !found; attempt++)
        {
            gestures.TryToLeave();
            CountBattles();
            found = IsFree() || App.QuitRequested;
        }

        faults.Enabled = wereEnabled;
        return found;
    }

    private bool IsFree()
    {
        if (game.IsInputBlocked || PellgrovePopupManager.I.HasAnyPopup || GameTime.Scale == 0)
        {
            return false;
        }

        return BridgeSystem.I.GameState switch
        {
            EGameState.Lobby =>
                Singleton<LobbyView>.OrNull is { } lobby && game.CanReach(lobby.buttons["startButton"].SceneObject),
            EGameState.Combat => CombatTimeHasMoved(),
            _ => false,
        };
    }

    private bool CombatTimeHasMoved()
    {
        var before = lastCombatTime;
        lastCombatTime = BridgeSystem.I.globalStat.ElapsedCombatTime;
        return lastCombatTime != before;
    }

    private void CountBattles()
    {
        var state = BridgeSystem.I.GameState;
        if (state != lastState && state == EGameState.Combat)
        {
            journal.Count("battles");
        }

        lastState = state;
    }
}
