namespace Razedazid.Game.Battle;

// The watch on the two towers, and the walk from a fallen one to the next.
public sealed partial class BridgeSystem
{
    /// <summary>The share of its health that an enemy tower with no waves and no defenders left loses each second.</summary>
    private const float DrainPerSecond = 0.1f;

    private readonly AsyncSlot checkTowerHpSemaphore = new();
    private EntityQuery towers = null!;
    private float enemyHpDecreaseTimer;

    public float PlayerTowerHp { get; private set; }

    public float EnemyTowerHp { get; private set; }

    /// <summary>
    /// Ends the battle or moves it on when a tower has fallen. It does nothing while it is still dealing with one.
    /// </summary>
    public void CheckTowerHps(float playerTowerHp, float enemyTowerHp)
    {
        if (checkTowerHpSemaphore.IsTaken || gameState != EGameState.Combat)
        {
            return;
        }

        (PlayerTowerHp, EnemyTowerHp) = (playerTowerHp, enemyTowerHp);
        if (playerTowerHp <= 0)
        {
            EndGameProcess(win: false).Forget();
        }
        else if (enemyTowerHp <= 0)
        {
            OnEnemyTowerFell().Forget();
        }
    }

    private static void ForgetTowerRecords()
    {
        LandData land = Player.LandData;
        land.CurrentTowerBattleCount = 0;
        land.CurrentTowerRelicFragmentCount = 0;
        land.TowerUnitSpawnCounts.Clear();
        land.TowerUnitTotalCosts.Clear();
        Player.Save().Forget();
    }

    private Entity TowerOf(ETeam team)
    {
        foreach (Entity tower in towers.Entities)
        {
            if (Entities.Get<Unit>(tower).Team == team)
            {
                return tower;
            }
        }

        return Entity.Null;
    }

    private int HealthOfTower(ETeam team) => TowerOf(team) is { IsNull: false } tower ? Entities.Get<UnitStat>(tower).Health : 0;

    /// <summary>The tower models follow these two, and would show the wrong damage until the next check.</summary>
    private void NoteNewTowers() => (PlayerTowerHp, EnemyTowerHp) = (HealthOfTower(ETeam.Player), HealthOfTower(ETeam.Enemy));

    private void DrainIdleEnemyTower()
    {
        Entity tower = TowerOf(ETeam.Enemy);
        if (tower.IsNull || !StageSystem.I.AllWavesSent || Entities.Singleton<GameStateECS>().EnemyLiveUnitCount > 0)
        {
            return;
        }

        ref UnitStat stat = ref Entities.Get<UnitStat>(tower);
        enemyHpDecreaseTimer += Time.DeltaTime;
        if (enemyHpDecreaseTimer >= 1 && stat.Health > 0)
        {
            stat.Health = (int)(stat.Health - (Player.EnemyTowerMaxHealth * DrainPerSecond));
            enemyHpDecreaseTimer -= 1;
        }
    }

    private bool IsStillFighting(int battle) => battle == battlesStarted && gameState == EGameState.Combat;

    // The player may give up during any of the waits here, and the rest must not then go on in the lobby.
    private async Task OnEnemyTowerFell()
    {
        using var turn = await checkTowerHpSemaphore.Enter();
        int battle = battlesStarted;
        await Player.TowerClearLog();
        if (!IsStillFighting(battle))
        {
            return;
        }

        if (Player.TowerId >= Player.StageId)
        {
            EndGameProcess(win: true).Forget();
            return;
        }

        FirebaseAnalyticsManager.I.LogEvent(ERazedazidEvent.StartCombat, ("startcombat_type", "continue"));
        await WithoutSaving(() => screens.ShowPopupUntilClosed(BattleAddresses.VictoryTower));
        if (IsStillFighting(battle) && await WalkToNextTower(battle))
        {
            await TowerManager.I.EndWalk();
        }
    }

    /// <returns>Whether the battle goes on at the next tower.</returns>
    private async Task<bool> WalkToNextTower(int battle)
    {
        using InputBlock input = PellgroveInteractionManager.I.Blocking();
        PayTowerReward();
        StageSystem.I.ResetStartingElements(Player.LandStageKey);
        ForgetTowerRecords();

        GameTime.Scale = 0;
        StageSystem.I.DestroyTowersImmediate();
        TowerManager.I.DestroyEnemyTowers(Player.TowerId);
        await TowerManager.I.Lift();
        if (!IsStillFighting(battle))
        {
            return false;
        }

        Player.IncreaseTowerId();
        Player.Save().Forget();
        await ShowWalk(TowerMoveAnimDuration);
        if (!IsStillFighting(battle))
        {
            return false;
        }

        StageSystem.I.SpawnTowers();
        NoteNewTowers();
        StageSystem.I.SpawnMirror();
        StageSystem.I.StartEnemySpawning(Player.LandId, Player.StageId, Player.TowerId).Forget();
        GameTime.Scale = GameSpeed;
        return true;
    }

    /// <summary>Turns what is left in the deployed elements' pools into ether, at twice the rate of the tower before.</summary>
    private void PayTowerReward()
    {
        float towerFactor = (float)Math.Pow(2, Player.TowerId - 1);
        foreach (EElement element in Player.DeployedElements.Where(ElementPools.HasPool))
        {
            float ether = ElementAmount[element] * towerFactor * GlobalSetting.I.CombatRewardMultiplier;
            globalStat.EtherElementReward += RazedazidUtil.ToFloorInt(MathF.Truncate(ether));
        }

        globalStat.EmptyPools();
        Entities.Singleton<GlobalStatECS>() = globalStat;
        Player.CachedEther = globalStat.EtherElementReward;
        Player.CachedFragment = globalStat.RelicFragmentReward;
    }

    private Task ShowWalk(float duration)
    {
        TowerManager.I.StartWalk(duration);
        screens.MoveToNextTower(duration);
        Camera.Main?.Transform.TweenLocalMove(BattleCamera.PositionOver(Player.GetBaseX()), duration)
            .Eased(Ease.InOutQuad).Unscaled();
        return Wait.UnscaledSeconds(duration);
    }
}
