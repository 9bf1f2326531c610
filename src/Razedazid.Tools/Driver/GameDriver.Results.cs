namespace Razedazid.Tools;

// Short cuts to the end of a battle and of a stage.
public partial class GameDriver
{
    /// <summary>In the lobby with the stage won, and every deployed unit having had its share in that.</summary>
    public GameDriver StartOnClearedStage(PreparedSave save) => StartInLobby(save, player =>
    {
        var land = player.LandData;
        (land.TowerId, land.CurrentStageCleared) = (land.StageId, true);
        player.DeployedUnits.ForEach(unit => land.UnitSpawnCounts[unit] = 10);
    });

    /// <summary>Replaces what the running battle has earned.</summary>
    public GameDriver SetBattleRewards(int ether, int fragments, int kills, int keys)
    {
        ref var stat = ref BattleWorld.I.Entities.Singleton<GlobalStatECS>();
        (stat.EtherElementReward, stat.RelicFragmentReward, stat.KillCountReward, stat.KeyReward) = (ether, fragments, kills, keys);
        BridgeSystem.I.globalStat = stat;
        return this;
    }

    /// <summary>Ends the running battle on the spot, and waits for its result popup.</summary>
    public GameDriver EndBattle(bool win)
    {
        BridgeSystem.I.EndGameProcess(win).Forget();
        WaitFor<PopupDefeat>();
        return this;
    }
}
