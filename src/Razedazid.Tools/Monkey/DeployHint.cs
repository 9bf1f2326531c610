namespace Razedazid.Tools;

/// <summary>
/// The lobby's way out when no unit is deployed: its start button stays disabled and a hint asks for a unit first. A
/// patient player follows the hint, one click at a time: the combat setup, its library, a card, and the card's deploy.
/// </summary>
internal sealed class DeployHint(GameDriver game, Journal journal)
{
    private static PlayerDataManager Player => PlayerDataManager.I;

    private static bool Applies =>
        BridgeSystem.I.GameState == EGameState.Lobby && Player.DeployedUnits.Count == 0 && Player.UnitSet.Count > 0;

    /// <returns>False when the hint does not apply, or none of its next controls is in reach.</returns>
    public bool TryNextStep()
    {
        if (!Applies)
        {
            return false;
        }

        foreach (var control in NextControls())
        {
            if (game.PointInReach(control) is { } point)
            {
                journal.Note($"follow the hint to {control.Name}");
                game.Click(point);
                return true;
            }
        }

        return false;
    }

    private IEnumerable<SceneObject> NextControls()
    {
        var popups = PellgrovePopupManager.I.GetPopups();
        if (popups.Count == 0)
        {
            return Singleton<LobbyView>.OrNull is { } lobby && game.TryFind("CombatSetup", lobby.SceneObject) is { } button
                ? [button]
                : [];
        }

        return popups[^1].Get<PopupCombatSetup>() is { } setup ? InSetup(setup) : [];
    }

    private static IEnumerable<SceneObject> InSetup(PopupCombatSetup setup)
    {
        if (!setup.unitManagement)
        {
            return [setup.gameObjects["showAllUnitsButton"]];
        }

        var cards = setup.SceneObject.GetAllInChildren<UnitButton>().Where(card => card.IsSetupButton).ToList();
        var openMenus = cards.Select(card => card.SceneObject.GetInChildren<DeployMenu>()).OfType<DeployMenu>()
            .Where(menu => menu.visible);
        var owned = cards.Where(card => Player.GetUnitLevel(card.unitId) > 0);
        return [.. openMenus.Select(menu => menu.DeployButton.SceneObject), .. owned.Select(card => card.SceneObject)];
    }
}
