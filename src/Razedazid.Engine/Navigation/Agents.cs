namespace Razedazid.Engine.Navigation;

/// <summary>Where an agent wants to go. An entity with a shape and no body is a fixed obstacle.</summary>
public struct AgentBody
{
    public Vector3 Destination;

    /// <summary>How the agent walked in the latest step; being pushed does not count.</summary>
    public Vector3 Velocity;
    public bool IsStopped;

    internal Detour Detour;

    public void Stop()
    {
        Velocity = Vector3.Zero;
        IsStopped = true;
    }
}

/// <summary>An upright cylinder. The crowd moves on the x,z plane and sees only its circle.</summary>
public record struct AgentShape(float Radius, float Height);

/// <summary>Walking speed in world units per second. At 0 the agent holds its ground.</summary>
public record struct AgentLocomotion(float Speed);

/// <summary>Bit masks: the layers the agent is on, and the layers it cannot overlap.</summary>
public record struct AgentLayers(int Own, int CollidesWith);

/// <summary>Makes a walker steer round standing agents on <paramref name="Layers"/> instead of queueing behind them.</summary>
/// <param name="Radius">The half-width of the gap it needs.</param>
/// <param name="Angle">How far from the straight line it will turn to begin a detour, in radians.</param>
/// <param name="MaxAngle">How far it will turn to carry a detour on.</param>
public record struct AgentAvoidance(float Radius, float Angle, float MaxAngle, int Layers);

/// <summary>A walker's memory of going round something.</summary>
internal struct Detour
{
    /// <summary>+1 or -1 while it keeps to one side, so that it does not dither; otherwise 0.</summary>
    public int Side;

    /// <summary>The distance it has spent on finding a way.</summary>
    public float Spent;
}
