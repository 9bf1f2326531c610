namespace Razedazid.Tools;

/// <summary>
/// The real battle world and everything that shows it, without screens or a sign-in: for pictures, the frame benchmark and
/// tests. The game must be prepared. Its towers never fall.
/// </summary>
public sealed class StagedBattle
{
    private const int UnitLevel = 9;
    private const float LaneDepth = 10;
    private const float PlentyOfElement = 1e6f;

    private readonly EntityQuery _units;
    private readonly EntityQuery _towers;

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
        _units = Entities.Query().With<KestruneTag>().Without<ToDestroy>().Without<DummyTag>();
        _towers = Entities.Query().With<TowerTag>();

        var camera = Camera.Main!;
        camera.Transform.Position = new Vector3(Player.GetBaseX(), 39, -80);
        camera.Transform.EulerAngles = new Vector3(29, 0, 0);
        camera.FieldOfView = Util.CalcVfovByBaseAspectRatioAndHFov(camera, 22 + stage, 16f / 9);
        Ready = RaiseBackdrop();
    }

    /// <summary>Done when the backdrop is up.</summary>
    public Task Ready { get; }

    public EntityManager Entities => BattleWorld.I.Entities;

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <summary>Asks for one unit, at a distance from the middle of the field.</summary>
    public void Send(ETeam team, EUnitId id, float x, float z, EUnitState state = EUnitState.None)
    {
        Entities.Singleton<GlobalStatECS>().Pool(GameConfig.I.UnitSpecs[id].Color) = PlentyOfElement;
        Entities.SingletonBuffer<SpawnRequest>().Add(new SpawnRequest
        {
            team = team,
            unitId = id,
            unitLevel = UnitLevel,
            count = 1,
            unitState = state,
            forcePosition = true,
            position = new Vector3(Player.GetBaseX() + x, GlobalSetting.I.TowerY, z),
            abilities = StageSystem.AbilitiesAtLevel(GameConfig.I.UnitSpecs[id], UnitLevel),
        });
    }

    /// <summary>Keeps both armies at a strength from now on, each recruit drawn at random from its kinds.</summary>
    public void KeepUp(int unitsPerTeam, EUnitId[] playerKinds, EUnitId[] enemyKinds)
    {
        var step = 0.0;
        App.On(FramePhase.Input, () =>
        {
            // A recruit takes a step and a frame to appear, and must not be asked for twice meanwhile.
            if (BattleWorld.I.FixedStep.ElapsedTime > step + (4 * BridgeSystem.StepSeconds))
            {
                step = BattleWorld.I.FixedStep.ElapsedTime;
                Reinforce(ETeam.Player, unitsPerTeam, playerKinds);
                Reinforce(ETeam.Enemy, unitsPerTeam, enemyKinds);
            }

            foreach (var tower in _towers.Entities)
            {
                ref var stat = ref Entities.Get<UnitStat>(tower);
                stat.Health = stat.MaxHealth;
            }
        });
    }

    private static async Task RaiseBackdrop()
    {
        await BackgroundViewBattle.I.UpdateBg();
        new BattleScreens().RaiseBackdrop(0);
    }

    private void Reinforce(ETeam team, int strength, EUnitId[] kinds)
    {
        var missing = strength;
        foreach (var unit in _units.Entities)
        {
            missing -= Entities.Get<Unit>(unit).Team == team ? 1 : 0;
        }

        for (; missing > 0; missing--)
        {
            var x = (team == ETeam.Player ? -1 : 1) * SharedRandom.Range(3f, 12f);
            var state = team == ETeam.Enemy && SharedRandom.Value < 0.08f ? EUnitState.RelicEnhancement : EUnitState.None;
            Send(team, kinds[SharedRandom.Range(0, kinds.Length)], x, LaneDepth * (SharedRandom.Value - 0.5f), state);
        }
    }
}
