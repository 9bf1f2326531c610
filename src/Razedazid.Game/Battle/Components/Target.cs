namespace Razedazid.Game.Battle;

/// <summary>Buffer element: one of a unit's attack targets, as it was when it was chosen.</summary>
public struct Target
{
    public Entity Entity;
    public Unit Unit;
    public UnitStat UnitStat;
    public LocalTransform Transform;

    /// <summary>Its sort key in a random target search.</summary>
    public float randomValue;
}
