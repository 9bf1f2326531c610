namespace Razedazid.Game.Battle;

/// <summary>Singleton buffer: the units waiting to be spawned. Every combat step empties it.</summary>
public struct SpawnRequest
{
    public ETeam team;
    public EUnitId unitId;
    public int unitLevel;
    public int count;
    public EUnitState unitState;

    /// <summary>Stand at <see cref="position"/> instead of leaving from the team's tower.</summary>
    public bool forcePosition;
    public Vector3 position;
    public FixedList7<ProfAbility> profAbilities;
    public FixedList7<Ability> abilities;
    public float additionalDifficultyRate;
    public bool isDummy;
}
