namespace Razedazid.Game.Rules;

/// <summary>The design of a unit. The record of <see cref="EUnitId.None"/> describes the towers.</summary>
public struct UnitSpec
{
    public EUnitId UnitId;

    /// <summary>The element whose pool pays for the unit.</summary>
    public EElement Color;
    public EUnitRace Race;
    public int LandId;
    public EGrade Grade;
    public EUnitType UnitType;
    public ERangeType RangeType;
    public EUnitPlacement Placement;
    public float RenderScale;
    public float Height;

    /// <summary>The width of the body. Distances between units are measured between the edges of their bodies.</summary>
    public float CollisionDiameter;
    public float HitDiameter;
    public int UnlockKillCount;
    public float Cost;
    public int MaxHealth;
    public int Power;
    public float MovementSpeed;

    /// <summary>In slot order; the first is the attack.</summary>
    public FixedList7<UnitAbility> Abilities;
}

public struct UnitAbility
{
    public EUnitAbility Type;
    public EAbilityId Id;
    public bool IsBase;
}
