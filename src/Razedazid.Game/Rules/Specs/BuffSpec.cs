namespace Razedazid.Game.Rules;

/// <summary>A buff has no duration: it ends when one of its own defines takes its count to 0.</summary>
public struct BuffSpec
{
    public EBuffId BuffId;
    public EUserType User;
    public EBuffType BuffType;
    public ETriggerType TriggerType;
    public DefineList Defines;
}
