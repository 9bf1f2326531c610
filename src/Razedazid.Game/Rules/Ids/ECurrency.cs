namespace Razedazid.Game.Rules;

/// <summary>Currencies below <see cref="ServerOnly"/> belong to a run; the others belong to the account.</summary>
public enum ECurrency
{
    None = 0,
    EtherElement = 1,
    RelicFragment = 2,
    KillCount = 3,
    Proficiency = 4,
    ServerOnly = 10000,
    Key = 10001,
    RuneSlot = 10002,
    RuneBoxT12345 = 10003,
    AdsKeyTicket = 10004,
    KeyEnhancementTicket = 10006,
    CashRuneSlot = 10007,
    Stone = 10008,
    End = 10009,
}
