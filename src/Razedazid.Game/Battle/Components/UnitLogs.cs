namespace Razedazid.Game.Battle;

/// <summary>Buffer element. Whatever has this buffer can be hit by damage areas.</summary>
public struct ActionEventLog
{
    public Entity DamageBoxEntity;
    public int HitCount;
    public double LastHitTime;
}

/// <summary>Buffer element. Whatever has this buffer can attack.</summary>
public struct KillLogBe
{
    public Entity entity;
}

/// <summary>Buffer element: the extra damage a unit takes from the areas that one buff creates.</summary>
public struct BuffDamageAddRateBe
{
    public EBuffId buffId;
    public float addRate;
}
