namespace Razedazid.Game.Rules;

/// <summary>The number that ends a name is the stage in which the unit belongs.</summary>
public enum EUnitId : short
{
    None,
    Fire_1,
    Fire_2,
    Fire_3,
    Fire_4,
    Fire_5,
    Fire_6,
    Fire_7,
    Fire_8,
    Fire_9,
    Ice_1,
    Ice_2,
    Ice_3,
    Ice_4,
    Ice_5,
    Ice_6,
    Ice_7,
    Ice_8,
    Ice_9,
}
