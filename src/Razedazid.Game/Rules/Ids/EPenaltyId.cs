namespace Razedazid.Game.Rules;

/// <summary>Penalties are shown to the player as curses.</summary>
public enum EPenaltyId : short
{
    None,
    StarlightCurse,
    EnduranceCurse,
    DestructionCurse,
    AssaultCurse,
    SpeedCurse,
    CalmCurse,
    FerocityCurse,
    SerenityCurse,
    MasteryCurse,
    PrecisionCurse,
}
