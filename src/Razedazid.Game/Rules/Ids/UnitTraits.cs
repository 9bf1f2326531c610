namespace Razedazid.Game.Rules;

/// <summary>The colour of a unit, and of the pool that pays for it.</summary>
public enum EElement : short
{
    None,
    R,
    B,
    Y,
    P,
}

/// <summary>Each race has a land of its own, whose id is the race plus one.</summary>
public enum EUnitRace : short
{
    Fire,
    Ice,
    Earth,
    Air,
}

public enum EGrade : byte
{
    Normal,
    Elite,
    Boss,
    Special,
}

public enum EUnitType : short
{
    None,
    Kestrune,
    Warrior,
    Archer,
}

public enum ERangeType : short
{
    None,
    CloseRange,
    LongRange,
}

/// <summary>Two placements match when they share a bit.</summary>
[Flags]
public enum EUnitPlacement : short
{
    None = 0,
    Ground = 1,
    Air = 2,
    Any = 3,
}

public enum ETeam
{
    None,
    Player,
    Enemy,
}
