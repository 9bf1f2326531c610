namespace Razedazid.Game.Battle;

/// <summary>
/// Prepares the battle world for the lobby or a stage, and feeds it spawn requests. It does nothing by itself: other code
/// calls it between steps, and its changes happen at once.
/// </summary>
public sealed partial class StageSystem : EntitySystem
{
    private const float LobbyFloorY = -9.99f;

    /// <summary>How far to the left of the lobby's centre the units gather for a battle.</summary>
    private const float GatherDistance = 30f;
    private const float FirstBattleTilt = 9.5f;
    private const float FirstBattleHorizontalFov = 34f;
    private static readonly Vector3 FirstBattleCameraPosition = new(0, 0.4f, -40.8f);

    /// <summary>Draws the waves' enhancements, the run shop and the curses. Advance it in place.</summary>
    public XorshiftRandom random = XorshiftRandom.CreateFromIndex(0);

    public static StageSystem I => Singleton<StageSystem>.Instance;

    private static PlayerDataManager Player => PlayerDataManager.I;

    private ref GlobalStatECS GlobalStat => ref Entities.Singleton<GlobalStatECS>();

    public void InitRandom(uint seed) => random = XorshiftRandom.CreateFromIndex(seed);

    public void SetupStage(int landId, int stageId, int towerId)
    {
        DestroyEcsImmediate();
        SetupGlobalStat(landId, stageId, towerId, reset: true);
        SetupGlobalEcsItems();
        SpawnTowers();
        SpawnDummyUnits(Player.DeployedUnits);
    }

    /// <summary>
    /// Lines the deployed units up, with a probe of every unit for the screens. Done once a step has taken them in.
    /// </summary>
    public async Task SetupLobby()
    {
        SetupGlobalStat(Player.LandId, Player.StageId, Player.TowerId, reset: true);

        // Units that were already on their way would otherwise appear after the reset.
        SpawnRequests.Clear();
        World.BeginSimulation.Playback();
        DestroyEcsImmediate();
        SetupGlobalEcsItems();

        CentreCameraOnField();
        SpawnLobbyRow(Player.DeployedUnits);
        SpawnDummyUnits(Enum.GetValues<EUnitId>().Where(id => id != EUnitId.None));
        await Wait.While(HasAnySpawnRequest);
        PrepareRemovalOfUnits().Forget();
    }

    /// <summary>A new player goes straight to a battle, so the camera is put where the lobby would have left it.</summary>
    public void SetupFirstBattle()
    {
        SetupGlobalStat(Player.LandId, Player.StageId, Player.TowerId, reset: true);
        DestroyEcsImmediate();
        SetupGlobalEcsItems();
        if (Camera.Main is { } camera)
        {
            camera.Transform.LocalPosition = FirstBattleCameraPosition;
            camera.Transform.LocalEulerAngles = new Vector3(FirstBattleTilt, 0, 0);
            camera.FieldOfView = Util.CalcVfovByBaseAspectRatioAndHFov(camera, FirstBattleHorizontalFov, 16f / 9f);
        }

        CentreCameraOnField();
    }

    /// <summary>Sends the lobby's units off to the left.</summary>
    public void GatherUnits()
    {
        var destination = new Vector3(Player.GetBaseX() - GatherDistance, 0, 0);
        foreach (Entity unit in Entities.Query().With<UnitStat>().With<AgentBody>().With<ClipAnimator>())
        {
            ref AgentBody body = ref Entities.Get<AgentBody>(unit);
            body.Destination = destination;
            body.IsStopped = false;
            Entities.Get<ClipAnimator>(unit).Run(UnitClip.Walk);
        }
    }

    public void DestroyEcsImmediate()
    {
        DestroyActionEventBoxImmediate();
        DestroyRazedazidImmediate();
        DestroyTowersImmediate();
    }

    public void DestroyActionEventBoxImmediate() => Entities.Destroy(Entities.Query().With<ActionEventBox>());

    public void DestroyRazedazidImmediate() => Entities.Destroy(Entities.Query().With<RazedazidTag>());

    public void DestroyTowersImmediate() => Entities.Destroy(Entities.Query().With<TowerTag>());

    protected override void OnCreated()
    {
        Singleton<StageSystem>.Set(this);
        RequireBuffer<UnitSpec>();
        Require<GlobalStatECS>();
    }

    // The next set-up destroys these units, often in a frame that has much else to do, such as opening a popup. Their
    // components are all in place once the steps of the next frames have taken them in.
    private async Task PrepareRemovalOfUnits()
    {
        await Wait.Frames(2);
        await Background.Run(Entities.PrepareRemoval);
    }

    private static void CentreCameraOnField()
    {
        if (Camera.Main is { } camera)
        {
            camera.Transform.Position = camera.Transform.Position with { X = Player.GetBaseX() };
        }
    }

    private void SpawnLobbyRow(List<EUnitId> units)
    {
        float spacing = GlobalSetting.I.LobbyUnitSpacing;
        float left = Player.GetBaseX() - (spacing * (units.Count - 1) * 0.5f);
        foreach ((int place, EUnitId id) in units.Index())
        {
            EUnitState state = Player.GetUnitAbilityPoints(id) > 0 ? EUnitState.CanUpgrade : EUnitState.None;
            var position = new Vector3(left + (spacing * place), LobbyFloorY, 0);
            Spawn(ETeam.Player, id, Player.GetUnitLevel(id), count: 1, state, forcePosition: true, position);
        }
    }
}
