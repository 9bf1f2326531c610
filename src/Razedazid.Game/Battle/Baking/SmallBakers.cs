/*
 * Adds the components for hit flash, damage area, shadow and projectile to entity templates. Each
 * baker works alone on the template it is given and leaves whatever it does not set at its
 * default.
 */
namespace Razedazid.Game.Battle;

public static class ColorReverterBehaviour
{
    /// <summary>Lets the first linked child that can glow flash when the entity is hit.</summary>
    public static void Bake(EntityManager entities, Entity template)
    {
        LinkedEntity[] children = entities.HasBuffer<LinkedEntity>(template)
            ? entities.Buffer<LinkedEntity>(template).ToArray()
            : [];
        // Without a linked child that has EmissiveColor this yields the default entity, and the
        // template gets no ColorReverter at all.
        Entity renderer = children.Select(child => child.Value).FirstOrDefault(entities.Has<EmissiveColor>);
        if (!renderer.IsNull)
        {
            entities.Add(template, new ColorReverter { RendererEntity = renderer, RemainTime = -1 });
            // Switched off to match RemainTime -1, since an enabled reverter means a running
            // flash.
            entities.SetEnabled<ColorReverter>(template, false);
        }
    }
}

public static class DamageBoxBaker
{
    public static void Bake(EntityManager entities, Entity template) => entities.Add<ActionEventBox>(template);
}

public static class CircleShadowBaker
{
    public static void Bake(EntityManager entities, Entity template) => entities.Add<UnitShadow>(template);
}

public sealed record ProjectileAuthoring(float postRemainTime);

public static class ProjectileAuthoringBaker
{
    /// <summary>
    /// Every projectile template starts with a flight time of 1; only the rest time comes from the
    /// authoring.
    /// </summary>
    public static void Bake(EntityManager entities, Entity template, ProjectileAuthoring authoring) =>
        entities.Add(template, new ProjectileComponent { flightTime = 1, postRemainTime = authoring.postRemainTime });
}
