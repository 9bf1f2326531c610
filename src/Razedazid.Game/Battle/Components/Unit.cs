namespace Razedazid.Game.Battle;

/// <summary>Who a unit or tower is.</summary>
public struct Unit
{
    public ETeam Team;

    /// <summary><see cref="EUnitId.None"/> on towers.</summary>
    public EUnitId UnitId;
    public float Height;

    /// <summary>The combat time at which it was spawned.</summary>
    public double CreationTime;

    /// <summary>A stat probe: it stands out of sight, takes no part in the fight, and the screens read its stats.</summary>
    public bool isDummy;
}

/// <summary>Marks units, as opposed to towers.</summary>
public struct KestruneTag
{
    public int Tier;

    /// <summary>The unit's death has been counted and its death clip started.</summary>
    public bool ProcessKillDone;
}

/// <summary>The enemy a unit walks towards, as it was when it was chosen.</summary>
public struct UnitFollow
{
    public Entity Target;
    public Unit TargetU;
    public LocalTransform TargetT;
}

public struct UnitSmartStop
{
    public float Radius;
}

/// <summary>The clips of every unit's <see cref="ClipAnimator"/>.</summary>
public static class UnitClip
{
    public const int Idle = 0;
    public const int Walk = 1;
    public const int Attack = 2;
    public const int Death = 3;
}
