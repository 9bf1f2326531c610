namespace Razedazid.Game.Rules;

public enum EGameItemType
{
    None,
    Production,
    Unit,
    Relic,
    Refresh,
}

/// <summary>What a rune or curse is about.</summary>
public enum EItemCategory : short
{
    None,
    Reward,
    Health,
    Power,
    MovementSpeed,
    ActionSpeed,
    Shield,
    Production,
}
