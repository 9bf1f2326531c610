namespace Razedazid.Game.Rules;

public struct UnlockCondition
{
    public bool HasCondition;

    /// <summary>The first stage at which the item is available, as land * 100 + stage.</summary>
    public int BeginStage;

    public readonly bool IsMetAt(int stageKey) => !HasCondition || BeginStage <= stageKey;
}
