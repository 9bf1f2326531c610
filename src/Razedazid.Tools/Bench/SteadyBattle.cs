namespace Razedazid.Tools;

/// <summary>
/// A battle that never ends, on the real design data: every kind of unit on both sides, every relic, rune and curse in
/// force, and a reinforcement for each unit that falls. The engine must be running; the world is stepped by hand.
/// </summary>
public sealed class SteadyBattle
{
    private const int PlayerLevel = 9;

    /// <summary>Enough to hold the line against a player who owns everything.</summary>
    private const int EnemyLevel = 21;
    private const float GroundPerUnit = 4f;

    private static readonly EUnitId[] Kinds = [.. Enum.GetValues<EUnitId>().Skip(1)];

    private readonly GameConfig config;
    private readonly EntityWorld world;
    private readonly EntityQuery units;
    private readonly EntityQuery towers;
    private readonly EntityQuery hitMarkers;

    /// <summary>By team: the units requested in the last step, which appear only at the start of the next.</summary>
    private readonly int[] onTheirWay = new int[Enum.GetValues<ETeam>().Length];
    private readonly int unitsPerTeam;
    private readonly float fieldSize;
    private XorshiftRandom random = XorshiftRandom.CreateFromIndex(1);

    public SteadyBattle(GameConfig config, int unitCount)
    {
        this.config = config;
        unitsPerTeam = unitCount / 2;
        fieldSize = MathF.Sqrt(unitCount * GroundPerUnit);
        config.Publish();
        world = BattleWorld.CreateSimulation(config);
        units = Entities.Query().With<KestruneTag>().Without<ToDestroy>();
        towers = Entities.Query().With<TowerTag>();
        hitMarkers = Entities.Query().With<VfxHit>();
        GrantEveryItem();
        Entities.Singleton<GlobalStatECS>().towerId = 1;
        Entities.Singleton<GlobalStatECS>().MyTowerPosition = AddTower(ETeam.Player);
        Entities.Singleton<GlobalStatECS>().EnemyTowerPosition = AddTower(ETeam.Enemy);
        BridgeSystem.I.GameState = EGameState.Combat;
        BridgeSystem.I.ApplyShadowSetting(show: true, size: 1);
    }

    public EntityManager Entities => world.Entities;

    public long Hits { get; private set; }

    public int Deaths => BridgeSystem.I.globalStat.PlayerDeadUnitCount + BridgeSystem.I.globalStat.EnemyDeadUnitCount;

    /// <summary>Stands in for the player, the waves and the presentation. Call it before each <see cref="Step"/>.</summary>
    public void Tend()
    {
        Reinforce(ETeam.Player, PlayerLevel);
        Reinforce(ETeam.Enemy, EnemyLevel);
        foreach (EElement element in ElementPools.Elements)
        {
            Entities.Singleton<GlobalStatECS>().Pool(element) = 1e6f;
        }

        foreach (Entity tower in towers)
        {
            Entities.Get<UnitStat>(tower).Health = int.MaxValue;
        }

        foreach (Entity marker in hitMarkers)
        {
            Hits += Entities.Get<VfxHit>(marker).spawned ? 0 : 1;
            Entities.Get<VfxHit>(marker).spawned = true;
        }
    }

    /// <summary>One frame of the world that holds exactly one fixed step.</summary>
    public void Step() => world.Update(BridgeSystem.StepSeconds);

    public void Run(int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            Tend();
            Step();
        }
    }

    private static int SideOf(ETeam team) => team == ETeam.Player ? -1 : 1;

    private void GrantEveryItem()
    {
        foreach (ERelicId id in Enum.GetValues<ERelicId>().Skip(1))
        {
            Entities.SingletonBuffer<RelicItem>().Add(new RelicItem(id, level: 1, 0, config.RelicSpecs[id].Defines.DefineCount));
        }

        foreach (ERuneId id in Enum.GetValues<ERuneId>().Skip(1))
        {
            Entities.SingletonBuffer<RuneItem>().Add(new RuneItem(new RuneKey(id, ERarityGrade.Rare), level: 1));
        }

        foreach (EPenaltyId id in Enum.GetValues<EPenaltyId>().Skip(1))
        {
            Entities.SingletonBuffer<PenaltyItem>().Add(new PenaltyItem(id, level: 1));
        }

        foreach (EElement color in Enum.GetValues<EElement>())
        {
            Entities.SingletonBuffer<RemainingUnitCost>().Add(new RemainingUnitCost(color, cost: 10));
        }

        foreach (EUnitId id in Kinds.Take(PlayerDataManager.MaxDeployedUnits))
        {
            Entities.SingletonBuffer<UnitItem>().Add(new UnitItem { id = (short)id, level = PlayerLevel });
        }
    }

    private Vector3 AddTower(ETeam team)
    {
        var position = new Vector3(SideOf(team) * fieldSize * 0.75f, config.GlobalSetting.TowerY, 0);
        Entity tower = Entities.Instantiate(Entities.SingletonBuffer<TowerEcsPrefabBe>()[(int)team].prefab);
        Entities.Add(tower, LocalTransform.At(position));
        Entities.Add(tower, CrowdLayers.Of(team, EUnitPlacement.Ground));
        return position;
    }

    private void Reinforce(ETeam team, int level)
    {
        int missing = unitsPerTeam - onTheirWay[(int)team];
        foreach (Entity unit in units)
        {
            missing -= Entities.Get<Unit>(unit).Team == team ? 1 : 0;
        }

        onTheirWay[(int)team] = Math.Max(missing, 0);
        for (; missing > 0; missing--)
        {
            EUnitId id = Kinds[random.NextInt(Kinds.Length)];
            float x = SideOf(team) * fieldSize * (0.1f + (0.5f * random.NextFloat()));
            var position = new Vector3(x, config.GlobalSetting.TowerY, fieldSize * (random.NextFloat() - 0.5f));
            Entities.SingletonBuffer<SpawnRequest>().Add(Armies.OneUnit(config, team, id, level, position));
        }
    }
}
