/*
 * Runs the full battle simulation without a display, on the shipped design data. One test sends
 * sixty units at a tower and checks the ring they form around it. The others use SteadyBattle to
 * check that a battle repeats exactly and that its steps settle into allocating almost nothing.
 */
using Razedazid.Engine.Hosting;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Battle;

/// <summary>The whole fixed step, crowd included, on the real design data.</summary>
public class WholeBattleTests
{
    [Fact]
    public void SixtyUnitsSurroundATowerWithoutOverlappingAndComeToRest()
    {
        using var host = new HeadlessHost();
        GameConfig config = DesignDataLoader.Load();
        EntityWorld world = BattleWorld.CreateSimulation(config);
        EntityManager entities = world.Entities;
        // Replaces the whole record, and puts 1000 in the pool to pay for the sixty units.
        entities.Singleton<GlobalStatECS>() =
            new GlobalStatECS { ElementR = 1000, MyTowerPosition = AddTower(ETeam.Player, x: -30) };
        Vector3 besieged = AddTower(ETeam.Enemy, x: 0);
        BridgeSystem.I.GameState = EGameState.Combat;
        var abilities = StageSystem.AbilitiesAtLevel(config.UnitSpecs[EUnitId.Fire_1], 1);
        entities.SingletonBuffer<SpawnRequest>()
            .Add(new() { team = ETeam.Player, unitId = EUnitId.Fire_1, count = 60, abilities = abilities });

        Vector3[] settled = PositionsAfter(seconds: 50);
        float diameter = config.UnitSpecs[EUnitId.Fire_1].CollisionDiameter;
        float touching = (diameter + config.UnitSpecs[EUnitId.None].CollisionDiameter) / 2;
        // Counts as front those units whose centre is within one more diameter of touching the
        // tower.
        Vector2[] front = [.. settled.Select(p => (p - besieged).XZ()).Where(offset => offset.Length() < touching + diameter)];
        Assert.Equal(60, settled.Length);
        // Cuts the circle into eight sectors of 45 degrees; each must hold a front unit, so the
        // tower is surrounded on all sides.
        Assert.Equal(8, front.Select(offset => MathF.Floor(MathF.Atan2(offset.Y, offset.X) / (MathF.PI / 4))).Distinct().Count());
        Assert.All(settled, a => Assert.InRange(Vector3.Distance(a, besieged), touching - 0.02f, touching + (5 * diameter)));
        // The only unit closer than a diameter may be the unit itself, at distance 0. The 0.02
        // allows for slight overlap.
        Assert.All(settled, a => Assert.Single(settled, b => Vector3.Distance(a, b) < diameter - 0.02f));
        // Runs one more second and pairs old and new positions by index, which relies on the query
        // returning the units in the same order.
        Assert.All(
            settled.Zip(PositionsAfter(seconds: 1)), pair => Assert.InRange(Vector3.Distance(pair.First, pair.Second), 0, 0.02f));

        Vector3 AddTower(ETeam team, float x)
        {
            Entity tower = entities.Instantiate(entities.SingletonBuffer<TowerEcsPrefabBe>()[(int)team].prefab);
            entities.Add(tower, CrowdLayers.Of(team, EUnitPlacement.Ground));
            // The huge health keeps the tower standing throughout the siege.
            entities.Get<UnitStat>(tower).Health = int.MaxValue;
            return entities.Get<LocalTransform>(tower).Position = new Vector3(x, config.GlobalSetting.TowerY, 0);
        }

        Vector3[] PositionsAfter(int seconds)
        {
            // Thirty steps make a second, so 50 seconds are 1500 steps.
            for (int i = 0; i < seconds * 30; i++)
            {
                world.Update(BridgeSystem.StepSeconds);
            }

            Entity[] units = entities.Query().With<KestruneTag>().ToArray();
            return [.. units.Select(unit => entities.Get<LocalTransform>(unit).Position)];
        }
    }

    [Fact]
    public void TheSameSeedsAndClockRepeatABattleExactly() => Assert.Equal(Fight(), Fight());

    [Fact]
    public void StepsAllocateOnlyWhenABufferReachesANewSize()
    {
        using var host = new HeadlessHost();
        var battle = new SteadyBattle(DesignDataLoader.Load(), unitCount: 60);
        // Warms up first, so that buffers have grown before the counting starts.
        battle.Run(900);
        int allocatingSteps = Enumerable.Range(0, 300).Count(_ =>
        {
            // The counter covers this thread only, and any change marks the step as allocating,
            // however small the amount.
            long before = GC.GetAllocatedBytesForCurrentThread();
            battle.Run(1);
            return GC.GetAllocatedBytesForCurrentThread() != before;
        });

        Assert.InRange(allocatingSteps, 0, 5);
    }

    private static (Vector3 Position, int Health)[] Fight()
    {
        using var host = new HeadlessHost();
        var battle = new SteadyBattle(DesignDataLoader.Load(), unitCount: 60);
        battle.Run(450);
        // Requires real losses, so that the repeated battle also covers dying units.
        Assert.True(battle.Deaths > 10);
        EntityManager entities = battle.Entities;
        Entity[] units = entities.Query().With<Unit>().ToArray();
        // Positions and health are compared with no tolerance, so any drift between two runs
        // shows.
        return [.. units.Select(e => (entities.Get<LocalTransform>(e).Position, entities.Get<UnitStat>(e).Health))];
    }
}
