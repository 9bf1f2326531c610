namespace Razedazid.Game.Rules;

public struct RuneSpec
{
    public ERuneId RuneId;
    public EItemCategory Category;
    public ETriggerType TriggerType;
    public UnlockCondition UnlockCondition;
    public bool OnUnit;

    /// <summary>The strength of a common rune at level 1. In battle it doubles with each rarity grade.</summary>
    public float N;
    public int MaxLevel;
    public DefineList Defines;
}
