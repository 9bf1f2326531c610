namespace Razedazid.Game.Battle;

/// <summary>Buffer element: the timing of one ability slot's action. Times are combat times.</summary>
public struct UnitActionState
{
    /// <summary>Index into the unit's ability buffer.</summary>
    public int abilityIndex;
    public bool ActionStarted;
    public bool ProjectileLaunched;

    /// <summary>When the action last took effect.</summary>
    public double LastActionTime;

    /// <summary>When the current action started.</summary>
    public double NewActionTime;

    /// <summary>The normalised time of the unit's clip, sampled every step while it attacks.</summary>
    public double LastAnimTime;
}
