namespace Razedazid.Engine.Navigation;

/// <summary>Eases overlapping members apart, such as a squad that appeared on one spot.</summary>
internal sealed class CrowdSeparation
{
    /// <summary>Pairs whose edges are farther apart than this cannot come to overlap within a step.</summary>
    public const float Margin = 0.1f;

    private const int Passes = 3;

    /// <summary>An overlap this small is left alone, so that a packed crowd comes to rest.</summary>
    private const float Slack = 0.01f;

    /// <summary>How fast one pair may be parted in one pass, in units per second.</summary>
    private const float MaxPartingSpeed = 2.5f;

    private const float GoldenAngle = 2.3999632f;

    private readonly EntityBuffer<(int First, int Second)> pairs = new();

    public void Run(Span<CrowdMember> members, CrowdGrid grid, float seconds)
    {
        FindPairs(members, grid);
        for (int pass = 0; pass < Passes; pass++)
        {
            bool anyMoved = false;
            foreach ((int first, int second) in pairs)
            {
                anyMoved |= Part(ref members[first], ref members[second], second, MaxPartingSpeed * seconds);
            }

            if (!anyMoved)
            {
                return;
            }
        }
    }

    private static bool Part(ref CrowdMember a, ref CrowdMember b, int tieBreaker, float maxShift)
    {
        Vector2 offset = b.Position - a.Position;
        float apart = a.Radius + b.Radius - Slack;
        float squared = offset.LengthSquared();
        if (squared >= apart * apart)
        {
            return false;
        }

        float distance = MathF.Sqrt(squared);
        Vector2 normal = distance > 1e-4f ? offset / distance : Spoke(tieBreaker);
        Vector2 shift = normal * float.MinNative(apart + (Slack / 2) - distance, maxShift);
        float share = Yielding(a.Stance) / (Yielding(a.Stance) + Yielding(b.Stance));
        a.Position -= shift * share;
        b.Position += shift * (1 - share);
        return true;
    }

    private static Vector2 Spoke(int index)
    {
        (float sine, float cosine) = MathF.SinCos(index * GoldenAngle);
        return new Vector2(cosine, sine);
    }

    private static float Yielding(Stance stance) => stance switch
    {
        Stance.Fixed => 0f,
        Stance.Standing => 0.05f,
        _ => 1f,
    };

    private void FindPairs(ReadOnlySpan<CrowdMember> members, CrowdGrid grid)
    {
        pairs.Clear();
        for (int i = 0; i < members.Length; i++)
        {
            ref readonly CrowdMember member = ref members[i];
            foreach (int index in grid.NeighboursOf(member))
            {
                // A walker sees farther than a standing member, so it is the one that lists their pair.
                ref readonly CrowdMember other = ref members[index];
                float near = member.Radius + other.Radius + Margin;
                if (Vector2.DistanceSquared(member.Position, other.Position) < near * near
                    && (other.Stance == member.Stance ? i < index : other.Stance < member.Stance))
                {
                    pairs.Add((i, index));
                }
            }
        }
    }
}
