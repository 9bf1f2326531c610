namespace Razedazid.Game.Battle;

/// <summary>How the spawn request being served is carried out. The Spawn effects may change it.</summary>
public struct SpawnStatECS
{
    public bool SpawnAgain;
    public bool IgnoreCost;
    public short SpawnCount;
    public SpawnValue SpawnValue;
    public short Cost;
}
