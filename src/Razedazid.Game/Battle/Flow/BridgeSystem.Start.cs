namespace Razedazid.Game.Battle;

// The start of a battle.
public sealed partial class BridgeSystem
{
    /// <summary>Tells a flow that has been waiting whether the battle it belongs to is still the running one.</summary>
    private int battlesStarted;

    /// <param name="battleSceneLoadedAlready">The scene has been loaded ahead and only needs activating.</param>
    public void StartGame(
        int landId, int stageId, int towerId, bool battleSceneLoadedAlready = false, bool disableBooster = false) =>
        StartBattle(landId, stageId, towerId, battleSceneLoadedAlready, disableBooster).Forget();

    private static EElement DrawBoosterElement()
    {
        EElement[] colors = [.. Player.DeployedUnits.Select(RazedazidUtil.GetUnitColor).Distinct()];
        return Player.LandData.BoosterData.Count > 0 && colors.Length > 0
            ? colors[SharedRandom.Range(0, colors.Length)]
            : EElement.None;
    }

    /// <summary>The lobby's last picture stays on the screen until the battle is there to take its place.</summary>
    private static async Task EnterBattleScene(bool loadedAlready)
    {
        using InputBlock input = PellgroveInteractionManager.I.Blocking();
        using IDisposable picture = PictureHold.While(static () => true);
        PellgroveSceneManager scenes = PellgroveSceneManager.I;
        if (scenes.SceneHandles.ContainsKey(BattleAddresses.LobbyScene))
        {
            scenes.UnloadSceneAsync(BattleAddresses.LobbyScene).Forget();
        }

        await (loadedAlready
            ? scenes.GetLoadedScene(BattleAddresses.BattleScene).ActivateAsync()
            : scenes.LoadSceneAsync(BattleAddresses.BattleScene));
    }

    private async Task StartBattle(int landId, int stageId, int towerId, bool battleSceneLoadedAlready, bool disableBooster)
    {
        battlesStarted++;
        ResetElements();
        BoosterElement = disableBooster ? EElement.None : DrawBoosterElement();
        (LandId, StageId) = (landId, stageId);
        (PlayerTowerHp, EnemyTowerHp) = (GlobalSetting.I.TowerHpPlayer, GlobalSetting.I.TowerHpEnemy);

        await EnterBattleScene(battleSceneLoadedAlready);
        TowerManager.I.SetupGameStart();
        screens.RaiseBackdrop(GlobalSetting.I.CameraAnimationDuration);
        GameState = EGameState.Combat;
        StageSystem.I.SetupStage(landId, stageId, towerId);
        MirrorNewBattle();
        NoteNewTowers();
        StageSystem.I.StartEnemySpawning(landId, stageId, towerId).Forget();
    }
}
