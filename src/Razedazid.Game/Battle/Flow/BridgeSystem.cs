namespace Razedazid.Game.Battle;

/// <summary>
/// Stands between the battle world and the screens, which never read the world themselves. It owns the state of the flow
/// and the game speed, copies the battle-wide stats after every step, and takes a battle from its start to the lobby.
/// </summary>
public sealed partial class BridgeSystem(IBattleScreens screens) : EntitySystem
{
    public const float StepSeconds = 1f / 30f;

    private EGameState gameState;

    public static BridgeSystem I => Singleton<BridgeSystem>.Instance;

    public EGameState GameState
    {
        get => gameState;
        set
        {
            gameState = value;
            GameSpeed = AtLeastNormalSpeed;
            ApplySpeed();
        }
    }

    /// <summary>The speed the player chose. It takes effect with <see cref="ApplySpeed"/>.</summary>
    public float GameSpeed { get; set; } = 1;

    /// <summary><see cref="GameSpeed"/>, or 1 when that is lower or not a number.</summary>
    public float AtLeastNormalSpeed => GameSpeed >= 1 ? GameSpeed : 1;

    public float TowerMoveAnimDuration => GlobalSetting.I.TowerMoveAnimDuration / AtLeastNormalSpeed;

    public int LandId { get; private set; }

    public int StageId { get; private set; }

    /// <summary>The element whose booster this battle offers, if any.</summary>
    public EElement BoosterElement { get; set; }

    /// <summary>True for a new player until the end of their first battle.</summary>
    public bool IsFirstGame { get; set; }

    /// <summary>While this is set, <see cref="ApplySpeed"/> leaves time standing still.</summary>
    public bool KeepPaused { get; set; }

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <summary>Lets time run again: at the chosen speed in combat, at normal speed elsewhere.</summary>
    public void ApplySpeed()
    {
        float speed = gameState is EGameState.Combat or EGameState.CombatTest ? GameSpeed : 1;
        GameTime.Scale = KeepPaused ? 0 : speed;
        if (!Entities.HasSingleton<GameStateECS>())
        {
            bool missing = Entities.Query().With<GameStateECS>().IsEmpty;
            Log.Warning(missing ? "No GameStateECS entity found!" : "Failed to retrieve GameStateECS singleton!");
            return;
        }

        ref GameStateECS state = ref Entities.Singleton<GameStateECS>();
        state.gameSpeed = GameTime.Scale;
        state.gameState = gameState;
    }

    public void Pause()
    {
        GameTime.Scale = 0;
        if (Entities.HasSingleton<GameStateECS>())
        {
            Entities.Singleton<GameStateECS>().gameSpeed = 0;
        }
    }

    /// <param name="sign">-1 for the player's tower, 1 for the enemy's.</param>
    /// <param name="forceTowerId">The tower of the stage; -1 for the current one.</param>
    public Vector3 GetTowerPos(int sign, int forceTowerId = -1) =>
        new(Player.GetBaseX(forceTowerId) + (Player.GetTowerX(forceTowerId) * sign), GlobalSetting.I.TowerY, 0);

    protected override void OnCreated()
    {
        Log.Info($"before {World.FixedStep.Timestep}");
        World.FixedStep.Timestep = StepSeconds;
        Log.Info($"after  {World.FixedStep.Timestep}");
        Singleton<BridgeSystem>.Set(this);
        towers = Entities.Query().With<TowerTag>().With<Unit>().With<UnitStat>();
        ResetElements();
    }

    protected override void Tick()
    {
        if (gameState == EGameState.Login)
        {
            return;
        }

        MirrorStats();
        if (gameState == EGameState.Combat)
        {
            DrainIdleEnemyTower();
            CheckTowerHps(HealthOfTower(ETeam.Player), HealthOfTower(ETeam.Enemy));
        }
    }
}
