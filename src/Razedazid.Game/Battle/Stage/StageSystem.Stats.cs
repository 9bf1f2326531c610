/*
 * Prepares the battle-wide stat record for a stage, sets its starting pool, and creates the two
 * towers with their health and placement. The set-up writes through a reference to the
 * GlobalStatECS singleton, so its changes take effect at once. SpawnTower stores the towers'
 * positions and the player's maximum health in the same record, so it has to run after a
 * SetupGlobalStat call with reset, which would wipe them.
 */
namespace Razedazid.Game.Battle;

// The battle-wide stats and the towers.
public sealed partial class StageSystem
{
    private const float PlayerTowerRoll = 20f;
    private const float EnemyTowerRoll = 160f;

    /// <param name="reset">Also forget the pools, the rewards and everything else that the last battle added up.</param>
    public void SetupGlobalStat(int landId, int stageId, int towerId, bool reset)
    {
        ref GlobalStatECS stat = ref GlobalStat;
        if (reset)
        {
            stat = default;
        }

        stat.stageKey = StageSpec.Key(landId, stageId);
        stat.towerId = towerId;
        stat.unlockUnitId = Player.CurrentStageUnlockUnitId;
        // The clocks and the production values below are set anew whether or not reset was asked
        // for.
        stat.BattleStartTime = stat.ElapsedTime = 0;

        (stat.ProductionLevelR, stat.ProductionBaseR) = ProductionOf(EElement.R);
        (stat.ProductionLevelB, stat.ProductionBaseB) = ProductionOf(EElement.B);
        (stat.ProductionLevelY, stat.ProductionBaseY) = ProductionOf(EElement.Y);
        (stat.ProductionLevelP, stat.ProductionBaseP) = ProductionOf(EElement.P);
        stat.AdditionalProductionR2 = stat.AdditionalProductionB2 = stat.AdditionalProductionY2 = stat.AdditionalProductionP2 = 0;
        stat.AdditionalLevelProductionRateR = stat.AdditionalLevelProductionRateB = 0;
        stat.AdditionalLevelProductionRateY = stat.AdditionalLevelProductionRateP = 0;

        // This too ignores reset: the pool of the stage's first unit is set to the starting amount
        // even when the others carry over. With 80 left and a BeginCost of 50, it becomes 50.
        ResetStartingElements(stat.stageKey);
    }

    /// <summary>
    /// Fills the pool of the stage's first unit with the stage's starting amount; the other pools are left alone.
    /// </summary>
    public void ResetStartingElements(int stageKey)
    {
        // An unknown stage key leaves the pools as they are. The var pattern matches any colour
        // and only names it for the HasPool test, which must pass before Pool is called.
        if (GameConfig.I.StageSpecs.TryGetValue(stageKey, out StageSpec stage)
            && GameConfig.I.UnitSpecs[stage.BeginUnitId].Color is var color
            && ElementPools.HasPool(color))
        {
            GlobalStat.Pool(color) = stage.BeginCost;
        }
    }

    public void SpawnTowers()
    {
        SpawnTower(ETeam.Player);
        SpawnTower(ETeam.Enemy);
    }

    public void SpawnTower(ETeam team)
    {
        bool isPlayer = team == ETeam.Player;
        // The team's number is the index, so the prefab buffer must be in the order of ETeam.
        Entity tower = Entities.Instantiate(Entities.SingletonBuffer<TowerEcsPrefabBe>()[(int)team].prefab);
        ref UnitStat stat = ref Entities.Get<UnitStat>(tower);
        Vector3 position = BridgeSystem.I.GetTowerPos(isPlayer ? -1 : 1);
        if (isPlayer)
        {
            stat.MaxHealthBase = GlobalSetting.I.TowerHpPlayer;
            stat.AdditionalMaxHealthRateAcc = HeavyStoneHealthRate();
            // Base and rate are set first, so that the maximum is read with the relic's share in
            // place.
            GlobalStat.playerTowerMaxHp = stat.MaxHealth;
            GlobalStat.MyTowerPosition = position;
        }
        else
        {
            stat.MaxHealthBase = Player.EnemyTowerMaxHealth;
            GlobalStat.EnemyTowerPosition = position;
        }

        stat.Health = stat.MaxHealth;
        Quaternion rotation = Rotations.AboutX(GlobalSetting.I.TowerForceRotXAngleCombat)
            * Rotations.Euler(-90, 90, isPlayer ? PlayerTowerRoll : EnemyTowerRoll);
        Entities.Add(tower, CrowdLayers.Of(team, EUnitPlacement.Ground));
        Entities.Add(tower, new LocalTransform(position, rotation, GlobalSetting.I.TowerGlobalRenderScaleMultiplier));
    }

    public void SetTowerHp(ETeam team, int hp)
    {
        foreach (Entity tower in Entities.Query().With<TowerTag>().With<Unit>().With<UnitStat>())
        {
            if (Entities.Get<Unit>(tower).Team == team)
            {
                Entities.Get<UnitStat>(tower).Health = hp;
            }
        }
    }

    private static (int Level, float Base) ProductionOf(EElement element) =>
        (Player.GetProductionLevel(element), StatManager.I.GetBaseProductionRate(element));

    // Towers run no effects, so the one relic that strengthens them is applied here.
    private static float HeavyStoneHealthRate()
    {
        if (!Player.RelicSet.Contains(ERelicId.HeavyStone))
        {
            return 0;
        }

        ref readonly RelicSpec relic = ref GameConfig.I.RelicSpecs[ERelicId.HeavyStone];
        // N is multiplied by the level before the relic's defines are evaluated: an N of 5 at
        // level 3 goes in as 15.
        var thisData = new ThisData { N = relic.N * Player.GetRelicLevel(ERelicId.HeavyStone) };
        return relic.Defines.GetEffectValue(EVariable.AdditionalMaxHealthRate, thisData);
    }
}
