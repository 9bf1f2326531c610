namespace Razedazid.Engine.Navigation;

/// <summary>Chooses a walker's velocity: towards its destination, round whoever stands in the way, and into nobody.</summary>
internal static class CrowdSteering
{
    /// <summary>How far beyond its own edge a walker looks.</summary>
    public const float Sight = 1f;

    // How far a walker goes looking for a way round before it joins the queue. Far from its goal it tries harder: what
    // blocks it there is a line of archers, not the ring round the goal itself.
    private const float Patience = 10f;
    private const float PatiencePerDistance = 5f;

    private const int MaxObstacles = 16;

    /// <summary>A neighbour going the walker's way at this share of its speed is followed; a slower one is passed.</summary>
    private const float FollowablePace = 0.25f;

    /// <summary>The share of the way to the wanted velocity that is covered per second.</summary>
    private const float Agility = 12f;

    /// <summary>Detours pass a little wide, so that a heading along an edge does not count as blocked by it.</summary>
    private const float Clearance = 1.02f;

    public static Vector2 Steer(
        ref CrowdMember walker, ReadOnlySpan<CrowdMember> members, ReadOnlySpan<int> neighbours, float seconds)
    {
        Vector2 toGoal = walker.Destination - walker.Position;
        float distance = toGoal.Length();
        Vector2 straight = toGoal / distance;
        Span<Obstacle> obstacles = stackalloc Obstacle[MaxObstacles];
        obstacles = obstacles[..FindObstacles(walker, members, neighbours, straight, distance, obstacles)];

        Vector2 heading = ChooseHeading(ref walker, straight, distance, obstacles, seconds);
        Vector2 velocity = Vector2.Lerp(walker.Velocity, heading * walker.Speed, MathF.Min(Agility * seconds, 1f));
        float limit = MathF.Min(walker.Speed, distance / seconds);
        if (velocity.LengthSquared() > limit * limit)
        {
            velocity *= limit / velocity.Length();
        }

        return KeepClear(walker, velocity, members, neighbours, seconds);
    }

    private static int FindObstacles(
        in CrowdMember walker,
        ReadOnlySpan<CrowdMember> members,
        ReadOnlySpan<int> neighbours,
        Vector2 straight,
        float goalDistance,
        Span<Obstacle> found)
    {
        int count = 0;
        foreach (int index in neighbours)
        {
            ref readonly CrowdMember other = ref members[index];
            bool keepsPace = Vector2.Dot(other.Velocity, straight) > walker.Speed * FollowablePace;
            if (keepsPace || (other.Layers.Own & walker.Avoidance.Layers) == 0 || count == found.Length)
            {
                continue;
            }

            Vector2 offset = other.Position - walker.Position;
            float distance = offset.Length();
            float radius = other.Radius + walker.Avoidance.Radius;
            if (distance > 0 && distance - radius < goalDistance)
            {
                found[count++] = new Obstacle(offset / distance, radius / distance);
            }
        }

        return count;
    }

    private static Vector2 ChooseHeading(
        ref CrowdMember walker, Vector2 straight, float distance, ReadOnlySpan<Obstacle> obstacles, float seconds)
    {
        float stride = walker.Speed * seconds;
        ref Detour detour = ref walker.Detour;
        if (FirstInTheWay(straight, obstacles) < 0)
        {
            detour.Spent = MathF.Max(0, detour.Spent - stride);
            detour.Side = detour.Spent > 0 ? detour.Side : 0;
            return straight;
        }

        if (detour.Spent >= Patience + (PatiencePerDistance * distance))
        {
            return straight;
        }

        detour.Spent += stride;
        if (detour.Side != 0 && TryPass(straight, detour.Side, walker.Avoidance.MaxAngle, obstacles, out Vector2 kept))
        {
            return kept;
        }

        bool leftOpen = TryPass(straight, 1, walker.Avoidance.Angle, obstacles, out Vector2 left);
        bool rightOpen = TryPass(straight, -1, walker.Avoidance.Angle, obstacles, out Vector2 right);
        if (!leftOpen && !rightOpen)
        {
            return straight;
        }

        bool goLeft = leftOpen && (!rightOpen || Vector2.Dot(left, straight) >= Vector2.Dot(right, straight));
        detour.Side = goLeft ? 1 : -1;
        return goLeft ? left : right;
    }

    /// <summary>Swings the heading to one side, from edge to edge of what blocks it, until it is free.</summary>
    private static bool TryPass(Vector2 straight, int side, float maxTurn, ReadOnlySpan<Obstacle> obstacles, out Vector2 heading)
    {
        heading = straight;
        float minAlignment = MathF.Cos(MathF.Min(maxTurn, MathF.PI));
        for (int swings = 0; swings <= obstacles.Length; swings++)
        {
            int blocker = FirstInTheWay(heading, obstacles);
            if (blocker < 0)
            {
                return true;
            }

            heading = obstacles[blocker].Edge(side);
            if (Vector2.Dot(heading, straight) < minAlignment || Vector2.Cross(straight, heading) * side < 0)
            {
                return false;
            }
        }

        return false;
    }

    private static int FirstInTheWay(Vector2 heading, ReadOnlySpan<Obstacle> obstacles)
    {
        for (int i = 0; i < obstacles.Length; i++)
        {
            if (obstacles[i].Blocks(heading))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Takes out of the velocity whatever would carry the walker into a neighbour. Walkers therefore never lean on each
    /// other, and a deep crowd builds no pressure that would squeeze its front rank.
    /// </summary>
    private static Vector2 KeepClear(
        in CrowdMember walker, Vector2 velocity, ReadOnlySpan<CrowdMember> members, ReadOnlySpan<int> neighbours, float seconds)
    {
        Span<Contact> contacts = stackalloc Contact[MaxObstacles];
        int count = 0;
        float stride = walker.Speed * seconds;
        foreach (int index in neighbours)
        {
            ref readonly CrowdMember other = ref members[index];
            Vector2 offset = other.Position - walker.Position;
            float touching = walker.Radius + other.Radius;
            float near = touching + (2 * stride);
            float squared = offset.LengthSquared();
            if (squared >= near * near || squared == 0 || count == contacts.Length)
            {
                continue;
            }

            // Half the gap is this walker's to close; a neighbour that is walking away leaves more.
            float distance = MathF.Sqrt(squared);
            Vector2 normal = offset / distance;
            float gap = float.MaxNative(distance - touching, 0);
            float allowed = (gap * 0.5f / seconds) + float.MaxNative(Vector2.Dot(other.Velocity, normal), 0);
            contacts[count++] = new Contact(normal, allowed);
            velocity -= normal * float.MaxNative(Vector2.Dot(velocity, normal) - allowed, 0);
        }

        // Sliding off one neighbour may have turned it into another: wedged between them, it slows down.
        foreach (Contact contact in contacts[..count])
        {
            float approach = Vector2.Dot(velocity, contact.Normal);
            if (approach > contact.MaxApproach + 1e-3f)
            {
                velocity *= contact.MaxApproach / approach;
            }
        }

        return velocity;
    }

    private readonly record struct Contact(Vector2 Normal, float MaxApproach);

    /// <summary>The cone of headings that a circle blocks; <paramref name="Sine"/> is the sine of its half angle.</summary>
    private readonly record struct Obstacle(Vector2 Direction, float Sine)
    {
        public bool Blocks(Vector2 heading) =>
            Vector2.Dot(Direction, heading) > 0.01f && MathF.Abs(Vector2.Cross(Direction, heading)) < Sine;

        public Vector2 Edge(int side)
        {
            float sine = float.MinNative(Sine * Clearance, 1f);
            return (Direction * MathF.Sqrt(1 - (sine * sine))) + (new Vector2(-Direction.Y, Direction.X) * (sine * side));
        }
    }
}
