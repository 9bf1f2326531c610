namespace Razedazid.Game.Battle;

/// <summary>The entity is out of the fight and is removed once the world time has passed <see cref="DestroyAt"/>.</summary>
public struct ToDestroy
{
    public double DestroyAt;
}

public struct AutoDestroy
{
    public double CreationTime;
    public double DestroyAfter;
}
