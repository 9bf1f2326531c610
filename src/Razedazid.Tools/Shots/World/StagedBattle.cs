namespace Razedazid.Tools;

/// <summary>
/// The real battle world and everything that shows it, without screens or a sign-in: for pictures and tests.
/// The game must be prepared.
/// </summary>
public sealed class StagedBattle
{
    public StagedBattle(int land, int stage)
    {
        var config = DesignDataLoader.Load();
        config.Publish();
        PellgroveManagers.Template().Under(null);
        BattleWorld.Start(config);
        WorldObjects.Build(config).Under(null);
        BackgroundViewBattle.Template().Under(null);

        Player.BlockSave = true;
        (Player.Data.LandId, Player.GetLandData(land).StageId) = (land, stage);
        StageSystem.I.SetupStage(land, stage, towerId: 1);
        BridgeSystem.I.GameState = EGameState.Combat;
        BridgeSystem.I.ApplyShadowSetting(show: true, size: 0.5f);
        TowerManager.I.SetupGameStart();
        Armies = new Armies();

        var camera = Camera.Main!;
        camera.Transform.Position = new Vector3(Player.GetBaseX(), 39, -80);
        camera.Transform.EulerAngles = new Vector3(29, 0, 0);
        camera.FieldOfView = Util.CalcVfovByBaseAspectRatioAndHFov(camera, 22 + stage, 16f / 9);
        Ready = RaiseBackdrop();
    }

    /// <summary>Done when the backdrop is up.</summary>
    public Task Ready { get; }

    public Armies Armies { get; }

    public EntityManager Entities => BattleWorld.I.Entities;

    private static PlayerDataManager Player => PlayerDataManager.I;

    private static async Task RaiseBackdrop()
    {
        await BackgroundViewBattle.I.UpdateBg();
        new BattleScreens().RaiseBackdrop(0);
    }
}
