/*
 * Tick gives every entity of a query, built once in OnCreated, the same time step, which moves its
 * clip on and raises its blend towards 1.
 */
namespace Razedazid.Engine.Animation;

/// <summary>Advances every <see cref="ClipAnimator"/>.</summary>
public sealed class ClipClockSystem : EntitySystem
{
    private EntityQuery animated = null!;

    protected override void OnCreated() => animated = Entities.Query().With<ClipAnimator>();

    protected override void Tick()
    {
        ComponentLookup<ClipAnimator> animators = Entities.Components<ClipAnimator>();
        float seconds = Time.DeltaTime;
        foreach (Entity entity in animated.Entities)
        {
            animators[entity].Advance(seconds);
        }
    }
}
