/*
 * Listens to the battle's effect events while shown, and itself handles the state icons and health
 * bars. Creation registers the singleton and takes the battle's entities, the start loads the
 * prefabs, and showing and hiding attach and detach the handlers. State icons appear after a
 * delay, one row per entity, remembered in a dictionary; health bars are made at once and handed
 * their entity to follow.
 */
using System.Globalization;

namespace Razedazid.Game.Battle;

/// <summary>Turns the events of <see cref="VfxSystem"/> into effects, state icons and health bars.</summary>
public sealed partial class VfxSpawner : PellgroveBehaviour
{
    public required Transform VfxRoot;
    public required Transform BuffRoot;
    public required Transform StateIconRoot;
    public required Transform HealthBarRoot;

    /// <summary>Filled and cleared by the lobby when the stage advances.</summary>
    public required Transform ConfettiRoot;
    public Template? damageBoxIdPrefab;
    public EntityManager entityManager = null!;
    public required Template stateIconPrefab;
    /// <summary>
    /// Null until OnStarted has loaded it, so no health bar may be requested before then. The same
    /// holds for the tower's.
    /// </summary>
    public Template healthBarUnitPrefab = null!;
    public Template healthBarTowerPrefab = null!;
    public AudioSource? sfxRising;
    /// <summary>
    /// The icon row of each entity. An entry outlasts its row if that is destroyed, and then blocks
    /// a new one until RemoveStateIcons is called.
    /// </summary>
    public Dictionary<Entity, SceneObject> stateIconDic = [];

    public static VfxSpawner I => Singleton<VfxSpawner>.Instance;

    public void SpawnStateIcons(EUnitState state, LocalTransform localTransform, Entity parentEntity, float Delay)
    {
        if (BridgeSystem.I.GameState is EGameState.Login or EGameState.Lobby)
        {
            // Outside a battle only the upgrade hint counts: a state without that flag becomes
            // None and shows nothing.
            state &= EUnitState.CanUpgrade;
        }

        if (state != EUnitState.None)
        {
            // The state only decides whether a row is wanted; it is not passed on, and the
            // position is read afresh after the delay.
            ShowStateIcons(parentEntity, Delay).Forget();
        }
    }

    /// <summary>
    /// Forgets the row without destroying it, so that the next request for this entity makes a new
    /// one.
    /// </summary>
    public void RemoveStateIcons(Entity parentEntity) => stateIconDic.Remove(parentEntity);

    public void SpawnHealthBar(bool isTower, bool isPlayerTeam, int level, Entity parentEntity)
    {
        // The device setting is read only here, when a bar is made, so changing it does not affect
        // bars that already exist through this method.
        if (UserDeviceSettings.I.hideHpBarAlways || !entityManager.TryGet(parentEntity, out LocalTransform place))
        {
            return;
        }

        var (config, setting) = (GameConfig.I, GlobalSetting.I);
        var bar = (isTower ? healthBarTowerPrefab : healthBarUnitPrefab).Instantiate<HealthBarObject>(HealthBarRoot.SceneObject);
        bar.Bar.Colors = isPlayerTeam ? config.PlayerHealthBarColor : config.EnemyHealthBarColor;
        bar.angle = isTower ? setting.TowerForceRotXAngleCombat : setting.UnitForceRotXAngleCombat;
        bar.yoffset = isTower ? setting.HealthBarTowerOffsetY : setting.HealthBarUnitOffsetY;
        bar.parentEntity = parentEntity;
        bar.Transform.Position = place.Position;
        // Towers get no level text from here, and a unit's bar without a label is left as it is.
        if (!isTower && bar.levelText?.Get<WorldLabel>() is { } label)
        {
            label.Text = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The first spawner registered stays the shared one; a later one does not replace it.
        Singleton<VfxSpawner>.SetIfAbsent(this);
        entityManager = BattleWorld.I.Entities;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        damageBoxIdPrefab = Addresses.Load<Template>("DamageBoxId");
        healthBarUnitPrefab = Addresses.Load<Template>("LifeBarUnit");
        healthBarTowerPrefab = Addresses.Load<Template>("LifeBarTower");
    }

    /// <summary>
    /// Each subscription here needs its counterpart in OnHidden. One left out would be added again
    /// at the next showing, and its effects would then spawn twice.
    /// </summary>
    protected override void OnShown()
    {
        base.OnShown();
        var system = VfxSystem.I;
        system.OnCommonVfxRequested += SpawnCommonVfx;
        system.OnActionEventVfxRequested += SpawnActionEventVfx;
        system.OnAbilityVfxRequested += SpawnAbilityVfx;
        system.OnStateIconRequested += SpawnStateIcons;
        system.OnBuffIconRequested += SpawnBuffVfx;
        system.OnHealthBarRequested += SpawnHealthBar;
        system.OnProjectileVfxRequested += SpawnProjectileVfx;
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        // The system may already be gone when this is hidden, as during teardown, and then there
        // is nothing to detach from.
        if (Singleton<VfxSystem>.OrNull is not { } system)
        {
            return;
        }

        system.OnCommonVfxRequested -= SpawnCommonVfx;
        system.OnActionEventVfxRequested -= SpawnActionEventVfx;
        system.OnAbilityVfxRequested -= SpawnAbilityVfx;
        system.OnStateIconRequested -= SpawnStateIcons;
        system.OnBuffIconRequested -= SpawnBuffVfx;
        system.OnHealthBarRequested -= SpawnHealthBar;
        system.OnProjectileVfxRequested -= SpawnProjectileVfx;
    }

    private async Task ShowStateIcons(Entity entity, float delay)
    {
        await Wait.Seconds(delay);
        // The entity may have died during the wait, so both components are looked up only now.
        if (!entityManager.TryGet(entity, out LocalTransform place) || !entityManager.TryGet(entity, out Unit unit))
        {
            return;
        }

        // Looked up after the wait, so two delayed requests for one entity share a row instead of
        // stacking two.
        if (!stateIconDic.TryGetValue(entity, out var row))
        {
            stateIconDic[entity] = row = stateIconPrefab.Instantiate(StateIconRoot.SceneObject);
        }

        if (row.IsAlive())
        {
            row.Require<StateIconObject>().parentEntity = entity;
            row.Transform.Position = place.Position + new Vector3(0, unit.Flies() ? StateIconObject.AirLift : 0, 0);
        }
    }
}
