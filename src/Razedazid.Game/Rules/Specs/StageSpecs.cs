namespace Razedazid.Game.Rules;

public struct StageSpec
{
    public int Land;
    public int Stage;

    /// <summary>What the pool of <see cref="BeginUnitId"/>'s colour holds at the start.</summary>
    public int BeginCost;
    public int UnlockUnitKillCount;
    public EUnitId BeginUnitId;
    public EUnitId ShopUnlockUnitId;

    public static int Key(int land, int stage) => land * 100 + stage;
}

public struct TowerSpec
{
    public int Land;
    public int Stage;
    public int Tower;
    public int TowerHealth;

    /// <summary>The land is not part of the key: all lands share their towers' health.</summary>
    public static int Key(int stage, int tower) => stage * 100 + tower;
}

public struct WaveSpec
{
    public const int WavesPerTower = 10;

    public int Land;
    public int Stage;
    public int Tower;
    public int Wave;
    public EUnitId unitId;
    public int UnitLevel;
    public int UnitCount;

    public static int Key(int land, int stage, int tower, int wave) => land * 1_000_000 + stage * 10_000 + tower * 100 + wave;
}

/// <summary>What clearing a stage pays, by reward name ("key", "runeBoxT12345").</summary>
public sealed class StageReward
{
    public int Land { get; init; }

    public int Stage { get; init; }

    public OrderedDictionary<string, int> Reward { get; init; } = [];

    /// <summary>Paid instead when the land has been cleared before.</summary>
    public OrderedDictionary<string, int> InfinityModeReward { get; init; } = [];
}
