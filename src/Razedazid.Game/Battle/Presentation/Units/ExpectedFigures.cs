namespace Razedazid.Game.Battle;

/// <summary>
/// The figures a battle may show before they appear: the player's deployed units, and the enemy's units of this land
/// and copies of the player's. One frame of each of their clips is painted ahead, in the lobby already, so that a
/// newcomer has something to show while its other frames are painted, even under the camera's opening sweep.
/// </summary>
internal sealed class ExpectedFigures
{
    private static readonly EUnitId[] Kinds = [.. Enum.GetValues<EUnitId>().Where(id => id != EUnitId.None)];

    private readonly HashSet<(EUnitId Id, ETeam Team)> _prepared = [];
    private (float Zoom, int Land) _preparing;
    private (float Zoom, int Land) _done;

    /// <summary>How large a unit's figure is drawn, in world units per unit of the figure's drawing.</summary>
    public static float ScaleOf(in UnitSpec spec, float worldScale) => spec.Height * worldScale / UnitSheet.DrawnHeight;

    /// <param name="zoom">Pixels per world unit in the middle of the lane, while the camera rests.</param>
    public void Prepare(float zoom)
    {
        var battle = (zoom, PlayerDataManager.I.LandId);
        if (battle == _done || Singleton<BridgeSystem>.OrNull is not { GameState: EGameState.Lobby or EGameState.Combat })
        {
            return;
        }

        if (battle != _preparing)
        {
            _preparing = battle;
            _prepared.Clear();
        }

        var deployed = PlayerDataManager.I.DeployedUnits;
        var complete = true;
        foreach (var id in Kinds)
        {
            var expected = deployed.Contains(id);
            complete &= !expected || PrepareSheet(id, ETeam.Player, zoom);
            complete &= !(expected || RazedazidUtil.ThisLandUnit(id)) || PrepareSheet(id, ETeam.Enemy, zoom);
        }

        _done = complete ? battle : _done;
    }

    /// <returns>False while the background has not read the unit's drawing: reading it here would stall the frame.</returns>
    private bool PrepareSheet(EUnitId id, ETeam team, float zoom)
    {
        if (_prepared.Contains((id, team)))
        {
            return true;
        }

        if (!UnitSheet.TryGet(id, team, out var sheet))
        {
            return false;
        }

        ref readonly var spec = ref GameConfig.I.UnitSpecs[id];
        sheet.PrepareFirstFrames(ScaleOf(spec, spec.RenderScale * GlobalSetting.I.UnitGlobalRenderScaleMultiplier) * zoom);
        return _prepared.Add((id, team));
    }
}
