namespace Razedazid.Game.Battle;

/// <summary>The acting unit and the unit acted upon in one evaluation of effects.</summary>
public struct EcsUnitReferenceEnv
{
    public Entity self;
    public Unit selfUnit;
    public LocalTransform selfT;
    public Entity target;
    public Unit targetUnit;
    public LocalTransform targetT;

    /// <summary>The same pair, seen from the target.</summary>
    public readonly EcsUnitReferenceEnv Revert() => new()
    {
        self = target,
        selfUnit = targetUnit,
        selfT = targetT,
        target = self,
        targetUnit = selfUnit,
        targetT = selfT,
    };
}
