namespace Razedazid.Tools;

/// <summary>Puts units into the running battle, free of charge.</summary>
public sealed class Armies
{
    private const int UnitLevel = 9;
    private const float LaneDepth = 10;
    private const float PlentyOfElement = 1e6f;

    private readonly EntityQuery _units = Entities.Query().With<KestruneTag>().Without<ToDestroy>().Without<DummyTag>();
    private readonly EntityQuery _towers = Entities.Query().With<TowerTag>();

    public static EUnitId[] AllKinds { get; } = [.. Enum.GetValues<EUnitId>().Where(id => id != EUnitId.None)];

    private static EntityManager Entities => BattleWorld.I.Entities;

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <summary>Asks for one unit, at a distance from the middle of the field.</summary>
    public void Send(ETeam team, EUnitId id, float x, float z, EUnitState state = EUnitState.None)
    {
        Entities.Singleton<GlobalStatECS>().Pool(GameConfig.I.UnitSpecs[id].Color) = PlentyOfElement;
        var position = new Vector3(Player.GetBaseX() + x, GlobalSetting.I.TowerY, z);
        Entities.SingletonBuffer<SpawnRequest>().Add(OneUnit(GameConfig.I, team, id, UnitLevel, position, state));
    }

    /// <summary>One unit at exactly this place, with the abilities that its level brings.</summary>
    public static SpawnRequest OneUnit(
        GameConfig config, ETeam team, EUnitId id, int level, Vector3 position, EUnitState state = EUnitState.None) => new()
        {
            team = team,
            unitId = id,
            unitLevel = level,
            count = 1,
            unitState = state,
            forcePosition = true,
            position = position,
            abilities = StageSystem.AbilitiesAtLevel(config.UnitSpecs[id], level),
        };

    /// <summary>From now on keeps the towers whole and both armies at a strength, with recruits of random kinds.</summary>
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

    /// <summary>Brings an army up to a strength, once.</summary>
    public void Reinforce(ETeam team, int strength, EUnitId[] kinds)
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
