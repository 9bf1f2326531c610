/*
 * Polls entities once per tick for marks that other code has left on them, such as a new
 * projectile, a hit, a death or a changed state, and turns them into events and sounds. Hits,
 * health bars and flashes are handled only during combat. Most requests are answered once, because
 * their step then disables the marking component or sets a flag, even if nobody is subscribed.
 * Buff events go out again on each tick, and ability requests repeat until the subscriber clears
 * them.
 */
namespace Razedazid.Game.Battle;

public delegate void VfxRequest<in TId>(
    TId vfxId, LocalTransform localTransform, Entity parentEntity, bool followEntity, bool atHead, float Delay);

public delegate void ActionEventVfxRequest(
    EActionEventId ActionEventId,
    Entity damageBoxEntity,
    LocalTransform localTransform,
    Entity parentEntity,
    Entity targetEntity,
    ETeam targetTeam,
    bool followParent,
    bool lookAtTarget,
    float Damage,
    float Delay);

/// <summary>
/// Carries no ability id: a subscriber must read parentEntity's Ability buffer to learn which
/// abilities asked, and clear their fxRequest there.
/// </summary>
public delegate void AbilityVfxRequest(LocalTransform localTransform, Entity parentEntity, bool followEntity, bool atHead);

public delegate void StateIconRequest(EUnitState state, LocalTransform localTransform, Entity parentEntity, float Delay);

public delegate void HealthBarRequest(bool isTower, bool isPlayerTeam, int level, Entity parentEntity);

/// <summary>
/// Turns the requests that a combat step leaves on entities into events and sounds, so that the battle world never calls
/// a scene object. Subscribers must not add or destroy entities.
/// </summary>
public sealed class VfxSystem : EntitySystem
{
    private const float RisePerStep = 0.1f;
    /// <summary>
    /// Marks a flash whose glow has been reset but whose ColorReverter is still enabled. It must be
    /// negative, since FadeFlashes takes zero to mean that the glow is still to be reset.
    /// </summary>
    private const float FlashOver = -1;

    private EntityQuery _agents = null!;
    private EntityQuery _changedStates = null!;
    private EntityQuery _buffed = null!;
    private EntityQuery _able = null!;
    private EntityQuery _newProjectiles = null!;
    private EntityQuery _newAreas = null!;
    private EntityQuery _hits = null!;
    private EntityQuery _towers = null!;
    private EntityQuery _units = null!;
    private EntityQuery _flashing = null!;
    private EntityQuery _dying = null!;
    private EntityQuery _unannounced = null!;

    public event VfxRequest<EProjectileId>? OnProjectileVfxRequested;

    public event ActionEventVfxRequest? OnActionEventVfxRequested;

    public event AbilityVfxRequest? OnAbilityVfxRequested;

    public event StateIconRequest? OnStateIconRequested;

    public event Action<LocalTransform, Entity>? OnBuffIconRequested;

    public event HealthBarRequest? OnHealthBarRequested;

    public event Action<Entity>? OnNewSpawnPlayerUnit;

    public event VfxRequest<ECommonVfxId>? OnCommonVfxRequested;

    public static VfxSystem I => Singleton<VfxSystem>.Instance;

    /// <summary>Lifts the lobby's units off the ground for as long as it is set.</summary>
    public bool RiseUnits { get; set; }

    private static EGameState GameState => BridgeSystem.I.GameState;

    protected override void OnCreated()
    {
        Singleton<VfxSystem>.Set(this);
        _agents = Placed().With<Unit>().With<AgentLocomotion>();
        _changedStates = Placed().With<UnitStateUpdate>().With<UnitStat>();
        _buffed = Placed().WithBuffer<Buff>().With<Unit>();
        _able = Placed().WithBuffer<Ability>();
        _newProjectiles = Placed().With<ProjectileComponent>().With<VfxLoop>();
        _newAreas = Placed().With<ActionEventBox>().With<VfxLoop>();
        _hits = Placed().With<VfxHit>();
        _towers = Entities.Query().With<Unit>().With<UnitStat>().With<TowerTag>();
        _units = Entities.Query().With<Unit>().With<UnitStat>().With<RazedazidTag>();
        _flashing = Entities.Query().With<ColorReverter>();
        _dying = Placed().With<VfxDie>().With<Unit>().With<UnitStat>();
        _unannounced = Placed().With<UnitSelect>();
    }

    protected override void Tick()
    {
        // GameState reads the bridge's singleton, so this test has to come before it. Requests are
        // left untouched on such a tick and stay pending for a later one.
        if (!Singleton<BridgeSystem>.Exists)
        {
            return;
        }

        if (GameState == EGameState.Lobby && RiseUnits)
        {
            RaiseUnits();
        }

        RequestStateIcons();
        RequestBuffsAndCountUnits();
        RequestAbilities();
        RequestProjectiles();
        RequestAreas();
        // Outside combat these steps leave their marks alone, so a hit or a missing health bar
        // waits until combat, whereas deaths and new units below are handled in every state.
        if (GameState == EGameState.Combat)
        {
            ShowHits();
            RequestHealthBars(_towers, isTower: true);
            RequestHealthBars(_units, isTower: false);
            FadeFlashes();
        }

        ShowDeaths();
        AnnounceNewUnits();
    }

    private EntityQuery Placed() => Entities.Query().With<LocalTransform>();

    private LocalTransform PlaceOf(Entity entity) => Entities.Get<LocalTransform>(entity);

    private void RaiseUnits()
    {
        foreach (var entity in _agents)
        {
            if (!Entities.Get<Unit>(entity).isDummy)
            {
                Entities.Get<AgentLocomotion>(entity).Speed = 0;
                // The lift is a fixed step per tick, not scaled by time: ten ticks raise a unit by
                // 1.
                Entities.Get<LocalTransform>(entity).Position.Y += RisePerStep;
            }
        }
    }

    private void RequestStateIcons()
    {
        foreach (var entity in _changedStates)
        {
            var state = Entities.Get<UnitStat>(entity).unitState;
            // In the lobby the mask drops everything but CanUpgrade. A unit without that bit still
            // raises the event, with no bits set, which a subscriber has to handle.
            OnStateIconRequested?.Invoke(
                GameState == EGameState.Lobby ? state & EUnitState.CanUpgrade : state, PlaceOf(entity), entity, 0);
            Entities.SetEnabled<UnitStateUpdate>(entity, false);
        }
    }

    private void RequestBuffsAndCountUnits()
    {
        var bridge = BridgeSystem.I;
        // Counts are rebuilt from nothing on each tick, so a unit that is gone drops out without
        // anyone subtracting it. Without the clear, one unit would count as 60 after 60 ticks.
        bridge.ClearUnitCounts();
        foreach (var entity in _buffed)
        {
            OnBuffIconRequested?.Invoke(PlaceOf(entity), entity);
            if (Entities.Get<Unit>(entity) is { isDummy: false, Team: ETeam.Player } unit)
            {
                bridge.AddUnitCount(unit.UnitId);
            }
        }
    }

    // The subscriber clears the requests.
    private void RequestAbilities()
    {
        foreach (var entity in _able)
        {
            foreach (var ability in Entities.Buffer<Ability>(entity))
            {
                if (ability.fxRequest)
                {
                    OnAbilityVfxRequested?.Invoke(PlaceOf(entity), entity, followEntity: true, atHead: false);
                    // One event per entity is enough for a tick, even when several abilities have
                    // asked: with requests on the second and third, the loop stops at the second.
                    break;
                }
            }
        }
    }

    private void RequestProjectiles()
    {
        foreach (var entity in _newProjectiles)
        {
            var (id, place) = (Entities.Get<ProjectileComponent>(entity).id, PlaceOf(entity));
            OnProjectileVfxRequested?.Invoke(id, place, entity, followEntity: true, atHead: false, Delay: 0);
            Entities.SetEnabled<VfxLoop>(entity, false);
            BattleSounds.PlayShot(id, place.Position.X);
        }
    }

    private void RequestAreas()
    {
        foreach (var entity in _newAreas)
        {
            var area = Entities.Get<ActionEventBox>(entity);
            var (env, delay) = (area.UnitEnv, Entities.Get<VfxLoop>(entity).delay);
            OnActionEventVfxRequested?.Invoke(
                area.Id, entity, PlaceOf(entity), env.self, env.target, env.targetUnit.Team, true, true, area.Damage, delay);
            Entities.SetEnabled<VfxLoop>(entity, false);
        }
    }

    private void ShowHits()
    {
        foreach (var entity in _hits)
        {
            ref var hit = ref Entities.Get<VfxHit>(entity);
            if (hit.spawned)
            {
                continue;
            }

            BattleSounds.PlayHit(hit.damageBoxId, PlaceOf(entity).Position.X);
            if (Entities.Has<ColorReverter>(hit.target))
            {
                // A new hit restarts the flash instead of adding to it: with a duration of 0.2 and
                // 0.05 left, the time goes back to 0.2. The component must also be enabled,
                // because FadeFlashes switches it off when a flash ends.
                Entities.Get<ColorReverter>(hit.target).RemainTime = GlobalSetting.I.HitEffectDuration;
                Entities.SetEnabled<ColorReverter>(hit.target, true);
            }

            hit.spawned = true;
        }
    }

    private void RequestHealthBars(EntityQuery owners, bool isTower)
    {
        foreach (var entity in owners)
        {
            // The reference is taken before the event and written through after it, so it relies
            // on the rule that subscribers add or destroy no entities.
            ref var stat = ref Entities.Get<UnitStat>(entity);
            if (!stat.HealthBarSpawned)
            {
                OnHealthBarRequested?.Invoke(isTower, Entities.Get<Unit>(entity).Team == ETeam.Player, stat.Level, entity);
                stat.HealthBarSpawned = true;
            }
        }
    }

    /// <summary>A flash holds for the first half of its time and fades over the second.</summary>
    private void FadeFlashes()
    {
        var setting = GlobalSetting.I;
        foreach (var entity in _flashing)
        {
            ref var flash = ref Entities.Get<ColorReverter>(entity);
            if (flash.RemainTime > 0)
            {
                // Dividing by half the duration gives more than 1 during the first half, which the
                // clamp holds at full light. With a duration of 0.2, 0.15 left gives 1.5, held at
                // 1, and 0.05 left gives 0.5, half the intensity.
                var light = setting.HitEffectIntensity * Math.Clamp(flash.RemainTime / (setting.HitEffectDuration * 0.5f), 0, 1);
                Entities.Get<EmissiveColor>(flash.RendererEntity).Value = new Vector4(light, light, light, 1);
                // Stopping at exactly zero is what leads the next tick into the branch below; a
                // negative remainder would skip it and leave the renderer glowing.
                flash.RemainTime = MathF.Max(0, flash.RemainTime - Time.DeltaTime);
            }
            else if (flash.RemainTime == 0)
            {
                Entities.Get<EmissiveColor>(flash.RendererEntity).Value = Vector4.Zero;
                flash.RemainTime = FlashOver;
            }
            else
            {
                Entities.SetEnabled<ColorReverter>(entity, false);
            }
        }
    }

    private void ShowDeaths()
    {
        foreach (var entity in _dying)
        {
            if (Entities.Get<VfxDie>(entity).spawned)
            {
                continue;
            }

            OnCommonVfxRequested?.Invoke(
                ECommonVfxId.DarkElementArise, PlaceOf(entity), entity, followEntity: false, atHead: true, Delay: 0);
            // This mark also guards the payment below: a unit that is still in the query on the
            // next tick would otherwise cost another ticket.
            Entities.Get<VfxDie>(entity).spawned = true;
            // A unit with KeyEnhancement costs its ticket here, at death, and not when it is
            // spawned. The tick does not wait for the save to finish.
            if (Entities.Get<UnitStat>(entity).unitState.HasFlag(EUnitState.KeyEnhancement))
            {
                CashDataManager.I.ChangeCurrency(ECurrency.KeyEnhancementTicket, -1);
                CashDataManager.I.SaveToFirestore().InBackground();
            }
        }
    }

    private void AnnounceNewUnits()
    {
        foreach (var entity in _unannounced)
        {
            OnNewSpawnPlayerUnit?.Invoke(entity);
            Entities.SetEnabled<UnitSelect>(entity, false);
        }
    }
}
