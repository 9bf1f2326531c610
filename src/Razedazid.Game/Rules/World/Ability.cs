namespace Razedazid.Game.Rules;

/// <summary>One ability of a unit in the battle world.</summary>
public struct Ability(EAbilityId id, int level)
{
    public EAbilityId id = id;
    public short level = (short)level;
    public short activationCount;

    /// <summary>The ability has fired and its visual effect has not been shown yet.</summary>
    public bool fxRequest;
    public bool active;
}

/// <summary>One proficiency ability of a unit in the battle world.</summary>
public struct ProfAbility(EProfAbilityId id, int level)
{
    public EProfAbilityId id = id;
    public short level = (short)level;
    public short activationCount;
    public bool fxRequest;
    public bool active;
}
