namespace Razedazid.Game.Battle;

/// <summary>Singleton: what the battle flow and the combat step tell each other.</summary>
public struct GameStateECS
{
    public float gameSpeed;
    public EGameState gameState;
    public int EnemyLiveUnitCount;
    public bool showShadow;
    public float shadowSize;
}

/// <summary>Singleton.</summary>
public struct LatestPlayerUnit
{
    public Entity entity;
}
