namespace Razedazid.Engine.Ecs;

/// <summary>The transform before the latest fixed step, so that an entity moved in steps can be drawn moving smoothly.</summary>
public struct TransformHistory
{
    public LocalTransform Previous;
    public bool Recorded;
}

/// <summary>Add it to the fixed-step group ahead of everything that moves entities.</summary>
public sealed class TransformHistorySystem : EntitySystem
{
    private EntityQuery tracked = null!;

    protected override void OnCreated() => tracked = Entities.Query().With<TransformHistory>().With<LocalTransform>();

    protected override void Tick()
    {
        ComponentLookup<TransformHistory> histories = Entities.Components<TransformHistory>();
        ComponentLookup<LocalTransform> transforms = Entities.Components<LocalTransform>();
        foreach (Entity entity in tracked.Entities)
        {
            histories[entity] = new TransformHistory { Previous = transforms[entity], Recorded = true };
        }
    }
}

public static class TransformHistoryExtensions
{
    /// <summary>The position of <see cref="DrawnTransform"/> alone.</summary>
    public static Vector3 DrawnPosition(this EntityWorld world, Entity entity)
    {
        Vector3 current = world.Entities.Get<LocalTransform>(entity).Position;
        return world.Entities.TryGet(entity, out TransformHistory history) && history.Recorded
            ? Vector3.Lerp(history.Previous.Position, current, world.FixedStep.Progress)
            : current;
    }

    /// <summary>Where to draw the entity in this frame: between its last two steps when it keeps a history.</summary>
    public static LocalTransform DrawnTransform(this EntityWorld world, Entity entity)
    {
        LocalTransform current = world.Entities.Get<LocalTransform>(entity);
        if (!world.Entities.TryGet(entity, out TransformHistory history) || !history.Recorded)
        {
            return current;
        }

        float progress = world.FixedStep.Progress;
        return new LocalTransform(
            Vector3.Lerp(history.Previous.Position, current.Position, progress),
            Quaternion.Slerp(history.Previous.Rotation, current.Rotation, progress),
            current.Scale);
    }
}
