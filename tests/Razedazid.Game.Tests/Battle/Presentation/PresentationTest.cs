/*
 * Stages the first battle and offers helpers to step it, spawn units and find shown components.
 * The constructor runs three steps, so derived tests begin with the towers already in place and
 * can spawn at once.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Battle;

/// <summary>The first stage in the real world, shown, with its two towers and nobody else.</summary>
public abstract class PresentationTest : IDisposable
{
    protected PresentationTest()
    {
        Stage = new StagedBattle(land: 1, stage: 1);
        Steps(3);
    }

    protected static VfxSpawner Spawner => VfxSpawner.I;

    protected GameDriver Game { get; } = new();

    protected StagedBattle Stage { get; }

    protected EntityManager Entities => Stage.Entities;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static List<T> Shown<T>()
        where T : Component => SceneObject.Root.GetAllInChildren<T>();

    /// <summary>
    /// Counts in battle steps, which are converted to seconds for the driver.
    /// </summary>
    protected void Steps(int count) => Game.RunSeconds(count * BridgeSystem.StepSeconds);

    protected Entity Spawn(EUnitId id, ETeam team = ETeam.Player, float x = 0, EUnitState state = EUnitState.None)
    {
        Stage.Armies.Send(team, id, x, z: 0, state);
        Steps(4);
        // The new unit is taken to be the last one in the query, which relies on nobody else
        // joining during the four steps.
        return Entities.Query().With<KestruneTag>().ToArray()[^1];
    }
}
