/*
 * Turns the battle's entities into sprites each frame, through queries built once in OnCreated.
 * AddSprites first measures the zoom, since the choice between stamped and freely scaled pictures
 * depends on it, then adds shadows, rings, figures and projectiles in that order. While the zoom
 * rests, figures use frames prepared for exactly that size; while it moves, they use frames that
 * can be scaled. The first drawing also queues the artwork to be read ahead.
 */
namespace Razedazid.Game.Battle;

/// <summary>Draws the battle world's units, shadows and projectiles straight from their entities.</summary>
public sealed class EntityRenderer : WorldGraphic
{
    private const float RingPerDiameter = 1.15f;
    private const float ShadowPerScale = 2.8f;
    private const float FadeStart = 0.6f;
    private const float ZoomTolerance = 0.01f;
    private const float LargestStampedZoom = 300;
    private const int FramesToRest = 2;

    // Marks on the ground keep the order they are added in, which lets those of one picture be drawn in one go.
    private const float Unsorted = float.MaxValue;

    private static readonly Picture Shadow = Picture.At("effects/shadow");
    private static readonly Picture PlayerRing = Picture.At("effects/ring-player");
    private static readonly Picture EnemyRing = Picture.At("effects/ring-enemy");
    /// <summary>
    /// AddProjectiles indexes this by the id's number, so the ids must run from 0 without gaps.
    /// </summary>
    private static readonly Picture[] Projectiles =
        [.. Enum.GetValues<EProjectileId>().Select(id => Picture.At($"projectiles/{id}"))];

    private readonly ExpectedFigures _expected = new();
    private EntityWorld _world = null!;
    private EntityQuery _units = null!;
    private EntityQuery _shadows = null!;
    private EntityQuery _projectiles = null!;
    private float _zoom;
    private long _zoomChangedInFrame;
    private bool _hasDrawn;

    private EntityManager Entities => _world.Entities;

    /// <summary>
    /// A zoom that changed in frame 100 rests from frame 102 at the earliest. At 300 pixels per
    /// unit or more it never does, so nothing is stamped.
    /// </summary>
    private bool ZoomRests => _zoom is > 0 and < LargestStampedZoom && GameTime.Frame - _zoomChangedInFrame >= FramesToRest;

    public override void AddSprites(SpriteBatch batch)
    {
        if (!_hasDrawn)
        {
            _hasDrawn = true;
            ReadArtAhead();
        }

        MeasureZoom(batch.View);
        if (ZoomRests)
        {
            _expected.Prepare(_zoom);
        }

        AddShadows(batch);
        // One pass per team keeps the rings of one picture next to each other in the batch.
        AddRings(batch, ETeam.Enemy, EnemyRing);
        AddRings(batch, ETeam.Player, PlayerRing);
        foreach (var entity in _units.Entities)
        {
            AddFigure(batch, entity);
        }

        AddProjectiles(batch);
    }

    protected override void OnCreated()
    {
        _world = BattleWorld.I;
        // The draw methods read these three components without checking, so they must stay in the
        // query.
        _units = Entities.Query().With<Unit>().With<ClipAnimator>().With<LocalTransform>().Without<DummyTag>();
        _shadows = Entities.Query().With<UnitShadow>();
        _projectiles = Entities.Query().With<ProjectileComponent>().With<LocalTransform>();
    }

    /// <summary>Reading a drawing takes longer than a frame, so all are read while the player is still signing in.</summary>
    private static void ReadArtAhead()
    {
        foreach (var id in Enum.GetValues<EUnitId>().Where(id => id != EUnitId.None))
        {
            Preloader.Queue(() => UnitSheet.Of(id, ETeam.Player));
            Preloader.Queue(() => UnitSheet.Of(id, ETeam.Enemy));
        }

        // The discard is there only to make the lazy rig load now instead of at the keep's first
        // walk.
        Preloader.Queue(() => _ = WalkingKeep.Rig);
        // Skip(1) leaves out the first id, on the understanding that it is None, which is not
        // drawn.
        foreach (var picture in Projectiles.Skip(1).Concat(TowerTemplates.Pictures).Concat(EffectTemplates.Pictures))
        {
            Preloader.Queue(() => picture, 1);
        }
    }

    /// <summary>
    /// The height is capped at TowerY, so the mark of an entity placed higher still lies on the
    /// lane.
    /// </summary>
    private Sprite GroundMark(Picture picture, Vector3 under, float diameter) =>
        new(picture, under with { Y = MathF.Min(under.Y, GlobalSetting.I.TowerY) }, new Vector2(diameter))
        {
            Plane = SpritePlane.Ground,
            Layer = SpriteLayer.Ground,
            DepthBias = Unsorted,
            Stamped = ZoomRests,
        };

    /// <summary>
    /// The moment of the blow as a share of the first ability's action: 0.4 s into 1.6 s gives
    /// 0.25. Without an ability or a total time it falls back to the poser's own strike time, which
    /// also avoids dividing by zero.
    /// </summary>
    private static float HitTime(in UnitSpec spec)
    {
        var anim = spec.Abilities.Length > 0 ? GameConfig.I.AbilitySpecs[spec.Abilities[0].Id].Action.Anim : default;
        return anim.TotalTime > 0 ? anim.OccurTime / anim.TotalTime : UnitPoser.StrikeTime;
    }

    /// <summary>Pixels per world unit in the middle of the lane.</summary>
    private void MeasureZoom(CameraView view)
    {
        var zoom = view.PixelsPerUnit(view.WorldToScreen(new Vector3(0, GlobalSetting.I.TowerY, 0)).Z);
        // Written as a negation so that NaN counts as a change; otherwise a stored NaN would never
        // be replaced. Comparing with the last accepted zoom also lets a slow drift add up until
        // it is noticed.
        if (!(MathF.Abs(zoom - _zoom) < ZoomTolerance))
        {
            (_zoom, _zoomChangedInFrame) = (zoom, GameTime.Frame);
        }
    }

    private void AddShadows(SpriteBatch batch)
    {
        foreach (var entity in _shadows.Entities)
        {
            // The parent may already have gone; the checks below then fail, and its transform is
            // not asked for.
            var shadow = Entities.Get<UnitShadow>(entity);

            // A tower's shadow is part of its drawing.
            if (Entities.Has<ClipAnimator>(shadow.parent) && !Entities.Has<DummyTag>(shadow.parent))
            {
                var mark = GroundMark(Shadow, _world.DrawnTransform(shadow.parent).Position, shadow.scale * ShadowPerScale);
                batch.Add(mark with { Tint = ShadowMaterial.Shared.Color });
            }
        }
    }

    private void AddRings(SpriteBatch batch, ETeam team, Picture ring)
    {
        foreach (var entity in _units.Entities)
        {
            var unit = Entities.Get<Unit>(entity);
            // The ring goes as soon as death begins, while the figure is still fading.
            if (unit.Team == team && Entities.Get<ClipAnimator>(entity).Clip != UnitClip.Death)
            {
                batch.Add(
                    GroundMark(ring, _world.DrawnTransform(entity).Position, unit.Spec().CollisionDiameter * RingPerDiameter));
            }
        }
    }

    private void AddFigure(SpriteBatch batch, Entity entity)
    {
        var unit = Entities.Get<Unit>(entity);
        var place = _world.DrawnTransform(entity);
        var (clip, time) = MomentOf(entity, unit);
        var scale = ExpectedFigures.ScaleOf(unit.Spec(), place.Scale);
        var sheet = UnitSheet.Of(unit.UnitId, unit.Team);
        var flipX = place.Forward.X < 0;
        if (ZoomRests)
        {
            // Asks for the size at mid-lane, before the correction for perspective below, so that
            // units of one scale share their frames.
            sheet.Prepare(scale * _zoom);
        }

        // A newcomer is drawn to scale until its frames have been painted to measure, which takes a few frames.
        Picture? ready = null;
        var stamped = ZoomRests && sheet.TryGetPreparedFrame(clip, time, flipX, out ready);
        var frame = stamped ? ready! : sheet.MovingFrame(clip, time, scale * _zoom);
        // With a zoom of 100 but 96 pixels per unit at the figure, scale grows by about 1.04, and
        // the figure covers as many pixels as its painting.
        if (stamped)
        {
            // Perspective changes a figure by a few percent across the lane. Without that, one painting of each frame serves all.
            scale *= _zoom / batch.View.PixelsPerUnit(batch.View.WorldToScreen(place.Position).Z);
        }

        // Runs from 0 to 1 over the death clip. A flier drops ever faster, with three quarters of
        // its height left at 0.5; the tint stays opaque until 0.6 and is half gone at 0.8.
        var dying = clip == UnitClip.Death ? time : 0;
        batch.Add(new Sprite(frame, place.Position, frame.Size * scale)
        {
            Offset = new Vector2(0, unit.Hover() * (1 - (dying * dying))),
            DepthBias = unit.Hover(),
            Stamped = stamped,
            PaintedAside = true,
            FlipX = flipX,
            Flash = Entities.FlashOf(entity),
            Tint = Color.White.WithAlpha(MathF.Min(1, (1 - dying) / (1 - FadeStart))),
        });
    }

    private (int Clip, float Time) MomentOf(Entity entity, Unit unit)
    {
        ref readonly var animator = ref Entities.Get<ClipAnimator>(entity);
        // Adds the part of a fixed step that has passed since the last one, so that clips run
        // smoothly between steps.
        var time = animator.TimeAfter(_world.FixedStep.Progress * _world.FixedStep.Timestep);
        // Attack and death keep their own time because they have a beginning and an end. Other
        // clips loop, so they can be shifted and wrapped: entity 3 at 0.2 is drawn at 0.31.
        return animator.Clip switch
        {
            UnitClip.Attack => (UnitClip.Attack, UnitSheet.AttackTime(time, HitTime(unit.Spec()))),
            UnitClip.Death => (UnitClip.Death, time),

            // Units that arrive together would otherwise breathe and step as one.
            _ => (animator.Clip, (time + (entity.Index * 0.37f)) % 1),
        };
    }

    private void AddProjectiles(SpriteBatch batch)
    {
        foreach (var entity in _projectiles.Entities)
        {
            var projectile = Entities.Get<ProjectileComponent>(entity);
            // Hidden until its flight time has begun, and again once its target has gone.
            if (projectile.id == EProjectileId.None || projectile.elapsedTime <= 0 || !Entities.IsPlaced(projectile.targetEntity))
            {
                continue;
            }

            var place = Entities.Get<LocalTransform>(entity);
            var height = projectile.id is EProjectileId.BigArrow or EProjectileId.BigIceArrow ? 1.3f : 0.9f;
            // Flight has a direction in the world, so the angle is taken as the camera sees it.
            batch.Add(new Sprite(Projectiles[(int)projectile.id], place.Position, height)
            {
                Layer = SpriteLayer.Effects,
                Rotation = batch.View.ScreenAngle(place.Position, place.Forward),
            });
        }
    }
}
