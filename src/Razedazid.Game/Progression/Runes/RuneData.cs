namespace Razedazid.Game.Progression;

/// <summary>The account's runes. They outlive every run and have a server document of their own.</summary>
public sealed class RuneData
{
    /// <summary>Copies owned.</summary>
    public OrderedDictionary<RuneKey, int> Runes { get; } = [];

    public List<RuneKey> EquippedRunes { get; } = [];

    public HashSet<RuneKey> NewRunes { get; } = [];

    /// <summary>Runes that gained a level since the player last looked.</summary>
    public HashSet<RuneKey> LUPRunes { get; } = [];
}
