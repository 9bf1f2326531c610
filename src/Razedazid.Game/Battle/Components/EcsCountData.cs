namespace Razedazid.Game.Battle;

/// <summary>The head counts that effects can refer to. The combat step takes them anew every step.</summary>
public struct EcsCountData
{
    public int playerLiveUnitCount;
    public int enemyLiveUnitCount;

    /// <summary>Indexed by <see cref="EAttributeId"/>.</summary>
    public FixedList63<short> playerLiveUnitAttributeCount;
    public int playerLiveShieldUnitCount;
    public int enemyLiveShieldUnitCount;

    // These two add up over a battle.
    public int playerDeadUnitCount;
    public int enemyDeadUnitCount;

    /// <summary>Distinct unit ids among the player's units on the field.</summary>
    public int playerLiveUnitTypes;

    /// <summary>How many deployed units are at <see cref="lowestUnitLevel"/>.</summary>
    public int lowestLevelUnitTypes;
    public int lowestUnitLevel;

    /// <summary>Zeroes every count; <see cref="lowestUnitLevel"/> keeps its value.</summary>
    public void Reset()
    {
        ReadOnlySpan<short> zeros = stackalloc short[(int)EAttributeId.COUNT + 1];
        this = new EcsCountData { lowestUnitLevel = lowestUnitLevel, playerLiveUnitAttributeCount = new(zeros) };
    }
}
