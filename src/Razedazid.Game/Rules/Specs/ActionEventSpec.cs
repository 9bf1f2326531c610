namespace Razedazid.Game.Rules;

/// <summary>The design of a damage area. All damage in a battle is dealt through one.</summary>
public struct ActionEventSpec
{
    public EActionEventId ActionEventId;
    public ETargetType TargetType;
    public ERangeType RangeType;
    public EActionPoint EventOn;
    public bool IsAttached;
    public ETargetSelection TargetSelection;
    public TargetSelectionOption TargetSelectionOption;
    public float LifeTimeSec;
    public float WaitSec;
    public int MaxHitCount;
    public Projectile Projectile;
    public DefineList Defines;
}

public struct Projectile
{
    public EProjectileId ProjectileId;
    public float Speed;
    public float MaxHeight;
}
