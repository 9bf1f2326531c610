namespace Razedazid.Game.Battle;

/// <summary>The states of a unit that are shown as icons over its head.</summary>
[Flags]
public enum EUnitState
{
    None = 0,
    GeneralEnhancement = 1,
    RelicEnhancement = 2,
    KeyEnhancement = 4,
    Incapacitated = 8,
    Invincible = 16,
    CanUpgrade = 32,
    CanUpgradeProf = 64,
}
