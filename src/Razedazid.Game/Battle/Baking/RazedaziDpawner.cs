/*
 * Packs a spawner's settings and its place in the scene into one component on an entity of its
 * own.
 */
namespace Razedazid.Game.Battle;

/// <summary>A spawn point placed in a scene. The waves do not use it.</summary>
public struct RazedaziDpawner
{
    public Entity Prefab;
    public Vector3 SpawnPosition;
    public Quaternion SpawnRotation;
    public float NextSpawnTime;
    public float SpawnRate;
    public int SpawnCount;
    public ETeam Team;
}

public sealed record RazedaziDpawnerAuthoring(Entity Prefab, float SpawnRate, ETeam Team)
{
    public Entity Bake(EntityManager entities, Vector3 position, Quaternion rotation)
    {
        Entity spawner = entities.Create();
        // NextSpawnTime and SpawnCount are not set, so they start at 0. The pose is kept in this
        // component alone; no transform is added here.
        entities.Add(spawner, new RazedaziDpawner
        {
            Prefab = Prefab,
            SpawnPosition = position,
            SpawnRotation = rotation,
            SpawnRate = SpawnRate,
            Team = Team,
        });
        return spawner;
    }
}
