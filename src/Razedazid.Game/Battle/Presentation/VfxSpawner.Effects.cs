/*
 * Places the effects of hits, projectiles, abilities and buffs on the battlefield. Common and
 * projectile effects wait out their delay in PlaceLater and end in Place, which ability effects
 * reach at once; area effects take their own path through PlaceOnArea. Entities are looked up
 * again after a wait, because they may have moved or gone meanwhile. Ability and buff effects are
 * asked for by flags in the entity's buffers, which are lowered here once served. Buff effects
 * live under a root of their own, so that they can be hidden together and swept when their buff
 * runs out.
 */
namespace Razedazid.Game.Battle;

public sealed partial class VfxSpawner
{
    private const float EffectLifeTime = 1;
    private const float AreaEffectLifeTime = 3;
    private const float AreaEffectStartScale = 100;
    private const float AirBuffLift = 1.7f;

    /// <summary>
    /// NaN equals nothing, not even itself, so the first comparison always leads to a sweep, even
    /// at elapsed time 0.
    /// </summary>
    private double _buffsSweptAt = double.NaN;

    public static Vector3 MakeVfxPosition(LocalTransform transform) => transform.Position;

    public static Vector3 MakeVfxScale(in ActionEventSpec spec) => Vector3.One;

    public void SpawnCommonVfx(
        ECommonVfxId vfxId, LocalTransform localTransform, Entity parentEntity, bool followEntity, bool atHead, float Delay) =>
        PlaceLater(GameConfig.I.VfxCommonPrefabs, vfxId, new(localTransform, parentEntity, followEntity, atHead), Delay).Forget();

    public void SpawnProjectileVfx(
        EProjectileId vfxId, LocalTransform localTransform, Entity parentEntity, bool followEntity, bool atHead, float Delay) =>
        PlaceLater(
            GameConfig.I.VfxProjectilePrefabs, vfxId, new(localTransform, parentEntity, followEntity, atHead), Delay).Forget();

    /// <summary>
    /// The parameters follow the event's signature. The effect is tied to the damage box, while
    /// parentEntity, the actor, only gives the starting position and must still exist after the
    /// delay.
    /// </summary>
    public void SpawnActionEventVfx(
        EActionEventId ActionEventId,
        Entity damageBoxEntity,
        LocalTransform localTransform,
        Entity parentEntity,
        Entity targetEntity,
        ETeam targetTeam,
        bool followParent,
        bool lookAtTarget,
        float Damage,
        float Delay) => PlaceOnArea(ActionEventId, damageBoxEntity, localTransform.Rotation, parentEntity, Delay).Forget();

    public void SpawnAbilityVfx(LocalTransform localTransform, Entity parentEntity, bool followEntity, bool atHead)
    {
        if (!entityManager.IsPlaced(parentEntity) || !entityManager.HasBuffer<Ability>(parentEntity))
        {
            return;
        }

        // Taken by reference, so that lowering fxRequest below changes the buffer itself; on a
        // copy, the effect would be spawned again at the next request.
        foreach (ref var ability in entityManager.Buffer<Ability>(parentEntity))
        {
            if (!ability.fxRequest)
            {
                continue;
            }

            // None ends the whole scan, not just this entry: later entries keep their flags.
            if (ability.id == EAbilityId.None)
            {
                return;
            }

            Place(GameConfig.I.VfxAbilityPrefabs, ability.id, new(localTransform, parentEntity, followEntity, atHead));
            // Lowered even when Place found no template or no parent, so an ability's request is
            // tried once only.
            ability.fxRequest = false;
        }
    }

    public void SpawnBuffVfx(LocalTransform localTransform, Entity entity)
    {
        if (!entityManager.HasBuffer<Buff>(entity) || !entityManager.TryGet(entity, out Unit unit))
        {
            return;
        }

        foreach (ref var buff in entityManager.Buffer<Buff>(entity))
        {
            // A buff without a template keeps its request raised and is simply passed over each
            // time.
            if (buff.fxRequest && GameConfig.I.VfxBuffPrefabs.TryGetValue(buff.id, out var template))
            {
                var vfx = template.Instantiate<Vfx>(BuffRoot.SceneObject);

                // While the buffs are toggled off, the effect's own hooks have not run.
                (vfx.manager, vfx.buffId, vfx.parentEntity) = (entityManager, buff.id, entity);
                vfx.UpdateVfx();
                vfx.offset = new Vector3(0, unit.Flies() ? AirBuffLift : 0, 0);
                (buff.fxRequest, buff.active) = (false, true);
            }
        }

        // Every unit comes through here in every step, and no buff ends between two of them: one sweep serves them all.
        if (_buffsSweptAt != BattleWorld.I.FixedStep.ElapsedTime)
        {
            _buffsSweptAt = BattleWorld.I.FixedStep.ElapsedTime;
            UpdateBuffVfxs();
        }
    }

    /// <summary>Ends the effects of buffs that have run out. One whose unit has gone ends by itself.</summary>
    public void UpdateBuffVfxs()
    {
        // Walks backwards, so that an effect leaving the list does not shift those still to be
        // visited.
        var effects = BuffRoot.SceneObject.Children;
        for (var index = effects.Count - 1; index >= 0; index--)
        {
            if (effects[index].Get<Vfx>() is { } vfx
                && entityManager.HasBuffer<Buff>(vfx.parentEntity)
                && RazedazidUtil.GetBuffCount(entityManager.Buffer<Buff>(vfx.parentEntity), vfx.buffId) <= 0)
            {
                vfx.DestroyThis();
            }
        }
    }

    /// <summary>
    /// State icons and health bars hang under other roots and are not touched.
    /// </summary>
    public void DestroyAllVfx()
    {
        VfxRoot.SceneObject.DestroyChildren();
        BuffRoot.SceneObject.DestroyChildren();
    }

    /// <summary>
    /// Effects spawned while the root is inactive are still created under it, and show once it is
    /// toggled back.
    /// </summary>
    public void ToggleBuff() => BuffRoot.SceneObject.SetActive(!BuffRoot.SceneObject.ActiveSelf);

    private async Task PlaceLater<TId>(TemplateTable<TId> templates, TId id, Placement placement, float delay)
        where TId : struct, Enum
    {
        await Wait.Seconds(delay);
        Place(templates, id, placement);
    }

    private void Place<TId>(TemplateTable<TId> templates, TId id, in Placement placement)
        where TId : struct, Enum
    {
        // Build comes last, so nothing is built for a parent that has gone or an id without a
        // template. A build without children is never attached to the scene.
        if (!entityManager.TryGet(placement.Parent, out LocalTransform current)
            || !templates.TryGetValue(id, out var template)
            || template.Build() is not { Children.Count: > 0 } effect)
        {
            return;
        }

        var vfx = effect.Under(VfxRoot.SceneObject).Require<Vfx>();
        (vfx.LifeTime, vfx.parentEntity, vfx.FollowEntity, vfx.AtHead) =
            (EffectLifeTime, placement.Parent, placement.Follows, placement.AtHead);
        // A following effect starts where its parent is now, after any delay; the others stay at
        // the place named in the request.
        var place = placement.Follows ? current : placement.Requested;
        effect.Transform.LocalScale = new Vector3(vfx.ScaleFactor);
        effect.Transform.LocalPosition = MakeVfxPosition(place) + vfx.offset;
        effect.Transform.LocalRotation = place.Rotation;
    }

    private async Task PlaceOnArea(EActionEventId id, Entity area, Quaternion rotation, Entity actor, float delay)
    {
        await Wait.Seconds(delay);
        if (!entityManager.TryGet(actor, out LocalTransform place)
            || !GameConfig.I.VfxActionEventPrefabs.TryGetValue(id, out var template))
        {
            return;
        }

        var vfx = template.Instantiate<Vfx>(VfxRoot.SceneObject);
        (vfx.LifeTime, vfx.parentEntity, vfx.FollowEntity, vfx.LookAtTargetEntity) = (AreaEffectLifeTime, area, true, false);
        vfx.Transform.LocalScale = new Vector3(AreaEffectStartScale);
        vfx.Transform.LocalPosition = MakeVfxPosition(place);
        vfx.Transform.LocalRotation = rotation;

        // Gives it its real place and size before any frame can draw it.
        vfx.UpdateVfx();
    }

    /// <summary>
    /// Requested is the transform as it was when the event was raised, before any delay.
    /// </summary>
    private readonly record struct Placement(LocalTransform Requested, Entity Parent, bool Follows, bool AtHead);
}
