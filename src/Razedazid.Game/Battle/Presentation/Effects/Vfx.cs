namespace Razedazid.Game.Battle;

/// <summary>Keeps an effect on its entity and ends it.</summary>
public sealed class Vfx : Component
{
    public float BeginTime;

    /// <summary>Lives until its entity is gone, not for <see cref="LifeTime"/>.</summary>
    public bool Persistent;
    public bool FollowEntity;
    public bool LookAtTargetEntity;

    /// <summary>Sits at the unit's full height instead of half of it.</summary>
    public bool AtHead;

    /// <summary>In the effect's own turned frame.</summary>
    public Vector3 offset;
    public float ScaleFactor = 1;
    public EUnitState state;
    public EBuffId buffId;
    public float LifeTime = 1;
    public EntityManager manager = null!;
    public Entity parentEntity;

    /// <summary>While it exists, the effect turns towards it.</summary>
    public Entity targetEntity;

    private double _endsAt = double.MaxValue;

    public void UpdateVfx()
    {
        if (FollowEntity && !parentEntity.IsNull)
        {
            if (!manager.IsPlaced(parentEntity))
            {
                DestroyThis();
                return;
            }

            Follow(BattleWorld.I.DrawnTransform(parentEntity));
        }

        if (Persistent && !manager.Exists(parentEntity))
        {
            DestroyThis();
        }
    }

    public void DestroyThis() => SceneObject.Destroy();

    protected override void OnCreated() => manager = BattleWorld.I.Entities;

    protected override void OnStarted()
    {
        if (!Persistent)
        {
            _endsAt = GameTime.Now + LifeTime;
        }
    }

    // Late, so that the effect stands where this frame draws its entity.
    protected override void LateTick()
    {
        if (GameTime.Now >= _endsAt)
        {
            DestroyThis();
            return;
        }

        UpdateVfx();
    }

    private void Follow(LocalTransform place)
    {
        var anchor = manager.TryGet(parentEntity, out Unit unit) ? unit.Spec().Height * (AtHead ? 1 : 0.5f) : 0;
        var rotation = manager.TryGet(targetEntity, out LocalTransform target)
            ? Rotations.LookSafe(target.Position - place.Position, Vector3.UnitY)
            : place.Rotation;
        Transform.Rotation = rotation;
        Transform.Position = place.Position + Vector3.Transform(offset + new Vector3(0, anchor, 0), rotation);
        Transform.LocalScale = new Vector3(AreaScale() * ScaleFactor);
    }

    /// <summary>An area that grows with the body of the acting unit takes its effect along.</summary>
    private float AreaScale()
    {
        if (!manager.Has<ActionEventBox>(parentEntity))
        {
            return 1;
        }

        ref readonly var area = ref manager.Get<ActionEventBox>(parentEntity);
        var shape = GameConfig.I.ActionEventSpecs[area.Id].TargetSelectionOption;
        return shape.UnitCollisionProportion ? float.Hypot(shape.Radius, area.UnitEnv.selfUnit.Spec().CollisionDiameter / 2) : 1;
    }
}
