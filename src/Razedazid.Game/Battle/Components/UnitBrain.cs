namespace Razedazid.Game.Battle;

public struct UnitBrain
{
    public UnitBrainState State;
    public UnitAttackState AttackState;
    public Entity KilledBy;

    /// <summary>Hits taken in the current step.</summary>
    public int DamagedCount;
    public int RevivalLimit;

    /// <summary>Index into the unit's <see cref="UnitActionState"/> buffer.</summary>
    public int CurrentActionIndex;
}

public enum UnitBrainState
{
    Idle,
    Move,
    Follow,
    Attack,
    Dying,
    PostDying,
}

public enum UnitAttackState
{
    BeforeFirstAction,
    AnimDelay,
    ProjectileDelay,
    PreDelay,
    BeforeOccurTime,
    PostDelay,
    NoTarget,
    Cooltime,
}
