namespace Razedazid.Engine.Ecs;

/// <summary>The upright box in which an entity can be pointed at, before its scale. It does not turn with the entity.</summary>
/// <param name="Lift">How far above the entity's position the box begins.</param>
public readonly record struct PickBox(float Width, float Height, float Lift = 0)
{
    /// <summary>The entity whose box the segment enters first; the null entity when it meets none.</summary>
    public static Entity Cast(EntityManager entities, Vector3 start, Vector3 end)
    {
        Entity nearest = Entity.Null;
        float nearestFraction = float.PositiveInfinity;
        foreach (Entity entity in entities.Query().With<PickBox>().With<LocalTransform>())
        {
            float fraction = entities.Get<PickBox>(entity).Entry(entities.Get<LocalTransform>(entity), start, end - start);
            if (fraction < nearestFraction)
            {
                (nearest, nearestFraction) = (entity, fraction);
            }
        }

        return nearest;
    }

    /// <summary>The fraction of the segment at which it enters the box, or infinity.</summary>
    private float Entry(in LocalTransform transform, Vector3 start, Vector3 travel)
    {
        float half = Width * transform.Scale / 2;
        Vector3 low = transform.Position + new Vector3(-half, Lift, -half);
        Vector3 high = transform.Position + new Vector3(half, Lift + (Height * transform.Scale), half);
        Vector3 first = (low - start) / travel;
        Vector3 second = (high - start) / travel;
        Vector3 entries = Vector3.MinNumber(first, second);
        Vector3 exits = Vector3.MaxNumber(first, second);
        float entry = MathF.Max(MathF.Max(entries.X, entries.Y), MathF.Max(entries.Z, 0));
        float exit = MathF.Min(MathF.Min(exits.X, exits.Y), MathF.Min(exits.Z, 1));
        return entry <= exit ? entry : float.PositiveInfinity;
    }
}
