namespace Razedazid.Game.Battle;

/// <summary>A projectile is only for show: the damage comes from the action that launched it.</summary>
public struct ProjectileComponent
{
    public EProjectileId id;
    public Vector3 startPosition;
    public Entity targetEntity;
    public float flightTime;

    /// <summary>How long it rests at its target.</summary>
    public float postRemainTime;
    public float elapsedTime;

    /// <summary>The height of the arc between two units on the ground.</summary>
    public float maxHeight;
    public float targetHeight;
    public bool airSource;
    public bool airTarget;
}
