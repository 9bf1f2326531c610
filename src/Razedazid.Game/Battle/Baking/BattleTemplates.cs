namespace Razedazid.Game.Battle;

/// <summary>The entity templates of the battle world. An id of None has no template and gives the null entity.</summary>
public static class BattleTemplates
{
    /// <summary>How far above its position an air unit is seen, shoots from and can be tapped.</summary>
    public const float HoverHeight = 2f;

    /// <summary>How long a projectile rests at its target.</summary>
    public const float ProjectileRestTime = 0.05f;

    /// <summary>The pace of a unit that no fight has given one: the walk out of the lobby.</summary>
    private const float ParadeSpeed = 7f;

    /// <summary>A slim unit is still easy to tap.</summary>
    private const float MinTapWidth = 1.6f;

    private static readonly ClipInfo IdleClip = new(1.6f, Loops: true);
    private static readonly ClipInfo WalkClip = new(0.9f, Loops: true);

    // A corpse stays a target for as long as this clip plays, so it is kept short.
    private static readonly ClipInfo DeathClip = new(0.5f, Loops: false);

    public static Entity Unit(EntityManager entities, GameConfig config, EUnitId id, ETeam team)
    {
        if (id == EUnitId.None)
        {
            return Entity.Null;
        }

        ref readonly UnitSpec spec = ref config.UnitSpecs[id];
        Entity template = Model(entities);
        UnitBaker.Bake(entities, template, new UnitAuthoring(team));
        entities.Add<TransformHistory>(template);
        entities.Add(template, new AgentBody { IsStopped = true });
        entities.Add(template, new AgentShape(spec.CollisionDiameter / 2, spec.Height));
        entities.Add(template, new AgentLocomotion(ParadeSpeed));
        entities.Add(template, new ClipAnimator([IdleClip, WalkClip, AttackClip(config, spec), DeathClip]));
        float lift = spec.Placement == EUnitPlacement.Air ? HoverHeight : 0;
        entities.Add(template, new PickBox(MathF.Max(spec.CollisionDiameter, MinTapWidth), spec.Height, lift));
        return template;
    }

    public static Entity Tower(EntityManager entities, GameConfig config, ETeam team)
    {
        if (team == ETeam.None)
        {
            return Entity.Null;
        }

        Entity template = Model(entities);
        TowerBaker.Bake(entities, template, new TowerAuthoring(team));
        entities.Add(
            template, new AgentShape(config.UnitSpecs[EUnitId.None].CollisionDiameter / 2, config.GlobalSetting.TowerHeight));
        return template;
    }

    public static Entity Projectile(EntityManager entities, EProjectileId id)
    {
        if (id == EProjectileId.None)
        {
            return Entity.Null;
        }

        Entity template = Placed(entities);
        ProjectileAuthoringBaker.Bake(entities, template, new ProjectileAuthoring(ProjectileRestTime));
        return template;
    }

    public static Entity Shadow(EntityManager entities)
    {
        Entity template = Placed(entities);
        CircleShadowBaker.Bake(entities, template);
        return template;
    }

    private static ClipInfo AttackClip(GameConfig config, in UnitSpec spec)
    {
        float length = spec.Abilities.Length > 0 ? config.AbilitySpecs[spec.Abilities[0].Id].Action.Anim.TotalTime : 0;
        return new ClipInfo(length > 0 ? length : 1f, Loops: false);
    }

    private static Entity Placed(EntityManager entities)
    {
        Entity template = entities.CreateTemplate();
        entities.Add(template, LocalTransform.Identity);
        return template;
    }

    /// <summary>A template with a child that stands for its model and takes the hit flash.</summary>
    private static Entity Model(EntityManager entities)
    {
        Entity template = Placed(entities);
        Entity renderer = Placed(entities);
        entities.Add<EmissiveColor>(renderer);
        entities.Link(template, renderer);
        ColorReverterBehaviour.Bake(entities, template);
        return template;
    }
}
