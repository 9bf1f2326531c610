/*
 * Moves each shadow to the drawn position of its parent and applies the shadow's own scale, every
 * tick. A shadow whose parent has no transform is left where it is, and DestroySystem queues it
 * for removal by the same test.
 */
namespace Razedazid.Game.Battle;

/// <summary>Keeps each shadow under the place where its unit is drawn.</summary>
public sealed class ShadowSystem : EntitySystem
{
    private EntityQuery shadows = null!;

    protected override void OnCreated() => shadows = Entities.Query().With<UnitShadow>().With<LocalTransform>();

    protected override void Tick() => ShadowTransformJob();

    private void ShadowTransformJob()
    {
        ComponentLookup<UnitShadow> owners = Entities.Components<UnitShadow>();
        ComponentLookup<LocalTransform> transforms = Entities.Components<LocalTransform>();
        foreach (Entity entity in shadows.Entities)
        {
            UnitShadow shadow = owners[entity];
            if (transforms.Has(shadow.parent))
            {
                transforms[entity].Position = World.DrawnPosition(shadow.parent);
                transforms[entity].Scale = shadow.scale;
            }
        }
    }
}
