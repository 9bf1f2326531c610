namespace Razedazid.Engine.Navigation;

/// <summary>The working copy of one agent during a step.</summary>
internal struct CrowdMember
{
    public Vector2 Position;
    public float Radius;
    public AgentLayers Layers;
    public Stance Stance;
    public Vector2 Velocity;
    public Vector2 NextVelocity;
    public Vector2 Destination;
    public float Speed;
    public AgentAvoidance Avoidance;
    public Detour Detour;
    public Entity Entity;

    /// <summary>This member's slice of the neighbour list.</summary>
    public int FirstNeighbour;
    public int NeighbourCount;
}

internal enum Stance : byte
{
    /// <summary>Nothing moves it.</summary>
    Fixed,

    /// <summary>Holds its ground.</summary>
    Standing,
    Walking,
}
