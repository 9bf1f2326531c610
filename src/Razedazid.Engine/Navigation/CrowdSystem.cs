/*
 * Runs one crowd step per tick on working copies of the agents. Gather copies the components into
 * the member buffer, the grid lists neighbours, walkers steer and move, overlaps are eased apart,
 * and WriteBack stores the result. The neighbour lists are indexes into that buffer and serve both
 * steering and separation, so its order must not change between the two.
 */
namespace Razedazid.Engine.Navigation;

/// <summary>Moves every agent on the x,z plane. It belongs in the fixed-step group, and never changes a height.</summary>
public sealed class CrowdSystem : EntitySystem
{
    private const float ArrivalDistance = 0.02f;

    private readonly EntityBuffer<CrowdMember> members = new();
    private readonly CrowdGrid grid = new();
    private readonly CrowdSeparation separation = new();
    private EntityQuery agents = null!;
    private ComponentLookup<LocalTransform> transforms = null!;
    private ComponentLookup<AgentBody> bodies = null!;

    protected override void OnCreated()
    {
        // AgentBody is left out of the query so that obstacles without a body are gathered too.
        agents = Entities.Query().With<AgentShape>().With<AgentLayers>().With<LocalTransform>();
        transforms = Entities.Components<LocalTransform>();
        bodies = Entities.Components<AgentBody>();
    }

    protected override void Tick()
    {
        Gather();
        Span<CrowdMember> crowd = members.Span;
        grid.FindNeighbours(crowd, CrowdSteering.Sight, CrowdSeparation.Margin);
        Walk(crowd, Time.DeltaTime);
        separation.Run(crowd, grid, Time.DeltaTime);
        WriteBack(crowd);
    }

    /// <summary>
    /// Steering divides by the distance to the destination, so this test also keeps a walker that
    /// is already there from dividing by zero.
    /// </summary>
    private static bool HasWayToGo(in CrowdMember member) =>
        member.Speed > 0 && Vector2.Distance(member.Position, member.Destination) > ArrivalDistance;

    private void Gather()
    {
        ComponentLookup<AgentShape> shapes = Entities.Components<AgentShape>();
        ComponentLookup<AgentLayers> layers = Entities.Components<AgentLayers>();
        ComponentLookup<AgentLocomotion> locomotions = Entities.Components<AgentLocomotion>();
        ComponentLookup<AgentAvoidance> avoidances = Entities.Components<AgentAvoidance>();
        members.Clear();
        foreach (Entity entity in agents.Entities)
        {
            ref CrowdMember member = ref members.Append();
            // The reset matters: it leaves the stance at Fixed, the enum's zero value, and
            // NextVelocity at zero for members that never steer.
            member = default;
            member.Entity = entity;
            member.Position = transforms[entity].Position.XZ();
            member.Radius = shapes[entity].Radius;
            member.Layers = layers[entity];
            if (!bodies.Has(entity))
            {
                // Without a body the member stays Fixed.
                continue;
            }

            ref readonly AgentBody body = ref bodies[entity];
            member.Destination = body.Destination.XZ();
            member.Speed = locomotions.Has(entity) ? locomotions[entity].Speed : 0;
            member.Detour = body.Detour;
            member.Stance = !body.IsStopped && HasWayToGo(member) ? Stance.Walking : Stance.Standing;
            if (member.Stance == Stance.Standing)
            {
                // Standing ends a detour, so the next walk starts with no preferred side and its
                // patience unspent.
                member.Detour = default;
            }
            else
            {
                member.Velocity = body.Velocity.XZ();
                avoidances.TryGet(entity, out member.Avoidance);
            }
        }
    }

    private void Walk(Span<CrowdMember> crowd, float seconds)
    {
        // Everyone decides before anyone moves, so the outcome does not favour older entities.
        foreach (ref CrowdMember member in crowd)
        {
            if (member.Stance == Stance.Walking)
            {
                member.NextVelocity = CrowdSteering.Steer(ref member, crowd, grid.NeighboursOf(member), seconds);
            }
        }

        // Members that did not steer have a zero NextVelocity and stay where they are.
        foreach (ref CrowdMember member in crowd)
        {
            member.Position += member.NextVelocity * seconds;
        }
    }

    private void WriteBack(ReadOnlySpan<CrowdMember> crowd)
    {
        foreach (ref readonly CrowdMember member in crowd)
        {
            // Fixed members have no AgentBody to write to, and nothing has moved them.
            if (member.Stance == Stance.Fixed)
            {
                continue;
            }

            ref Vector3 position = ref transforms[member.Entity].Position;
            position = new Vector3(member.Position.X, position.Y, member.Position.Y);
            ref AgentBody body = ref bodies[member.Entity];
            // This is the steered velocity, without the push from separation; the next step blends
            // from it, and neighbours judge this walker's pace by it.
            body.Velocity = new Vector3(member.NextVelocity.X, 0, member.NextVelocity.Y);
            body.Detour = member.Detour;
        }
    }
}
