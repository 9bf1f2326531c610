namespace Razedazid.Game.Battle;

/// <summary>Enabled while the unit's state icons are due for a refresh.</summary>
public struct UnitStateUpdate;

/// <summary>Enabled while the unit has yet to be announced as a new player unit.</summary>
public struct UnitSelect;

/// <summary>Enabled while a projectile or damage area has yet to show its effect.</summary>
public struct VfxLoop
{
    public float delay;
}

/// <summary>Each hit leaves one entity with this marker.</summary>
public struct VfxHit
{
    public bool spawned;
    public Entity target;
    public EActionEventId damageBoxId;
    public float damage;
}

/// <summary>On a dying enemy.</summary>
public struct VfxDie
{
    public bool spawned;
}

public struct VfxMuzzle
{
    public Entity source;
    public float delay;
}

public struct VfxBegin
{
    public float delay;
}

/// <summary>Enabled once the damage area has hit something.</summary>
public struct VfxEnd
{
    public float delay;
}
