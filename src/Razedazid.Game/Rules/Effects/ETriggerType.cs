namespace Razedazid.Game.Rules;

/// <summary>
/// When a define runs. Triggers below <see cref="_COMBAT_ACC"/> are raised every step and write the modifiers that are
/// cleared every step; the others are events and write the accumulated ones.
/// </summary>
[Flags]
public enum ETriggerType
{
    None = 0,
    RefreshShop = 1,
    Shop = 2,
    Always = 4,
    Switch = 8,
    Special = 16,
    BattleStart = 32,
    _COMBAT_ACC = BattleStart,
    Spawn = 64,
    Action = 128,
    Attack = 256,
    AfterAction = 512,
    Kill = 1024,
    Hit = 2048,
    Summon = 4096,
    Dead = 8192,
    HealthLoss = 16384,
    All = 32767,
    UnitAction = 32768,
}
