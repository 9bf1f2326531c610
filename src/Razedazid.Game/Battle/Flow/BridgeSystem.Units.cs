/*
 * Answers questions about single units and adjusts how units look in the battle world. Lookups by
 * unit id go through the unit's probe, an entity tagged DummyTag, and read its components; a tap
 * instead casts a ray into the world and reads the entity it hits. The shadow methods compare the
 * wanted setting with the one held in GameStateECS and rebuild the shadows when they differ.
 */
namespace Razedazid.Game.Battle;

// What the screens ask about single units, on demand and between steps.
public sealed partial class BridgeSystem
{
    private const float TapRange = 1000f;

    /// <summary>The stats of the unit's probe, with every relic, rune and ability applied.</summary>
    public bool TryGetUnitStat(EUnitId unitId, out UnitStat stat)
    {
        TryGetUnitEntity(unitId, out Entity probe);
        return Entities.TryGet(probe, out stat);
    }

    public bool TryGetUnitAbilites(EUnitId unitId, out List<Ability> abilities)
    {
        TryGetUnitEntity(unitId, out Entity probe);
        return TryGetUnitAbilites(probe, out abilities);
    }

    public bool TryGetUnitAbilites(Entity entity, out List<Ability> abilities)
    {
        // The list is a fresh copy of the buffer, so changing it leaves the entity alone. Without
        // a buffer the caller gets an empty list and false, not null.
        bool found = Entities.HasBuffer<Ability>(entity);
        abilities = found ? [.. Entities.Buffer<Ability>(entity).Span] : [];
        return found;
    }

    /// <summary>Finds the unit's probe.</summary>
    public bool TryGetUnitEntity(EUnitId unitId, out Entity entity)
    {
        // Array.Find returns the default entity when no probe has this id, and the null test below
        // turns that into false.
        entity = Array.Find(
            Entities.Query().With<DummyTag>().With<Unit>().ToArray(), probe => Entities.Get<Unit>(probe).UnitId == unitId);
        return !entity.IsNull;
    }

    /// <summary>Opens the info of the unit under the pointer, if there is one.</summary>
    public void HandleEcsUnitClick()
    {
        if (PellgroveInteractionManager.I.blocked || Camera.Main is not { } camera)
        {
            return;
        }

        Ray ray = camera.ScreenPointToRay(Pointer.Position);
        Entity tapped = PickBox.Cast(Entities, ray.Origin, ray.PointAt(TapRange));
        if (tapped.IsNull)
        {
            return;
        }

        Entities.TryGet(tapped, out Unit unit);
        Entities.TryGet(tapped, out UnitStat stat);
        TryGetUnitAbilites(tapped, out List<Ability> abilities);
        Singleton<PellgroveAudioSourceDb>.OrNull?.Play(
            BattleAddresses.TapSound, randomPitch: true, minPitch: 0.95f, volume: 0.7f);
        // The info counts as owned only in the lobby and for a unit of level 1 or more, so the
        // same unit tapped in combat opens without that flag.
        screens.ShowUnitInfo(new UnitInfo(unit, stat, abilities, gameState == EGameState.Lobby && stat.Level > 0)).Forget();
    }

    /// <summary>Brings the shadows in line with the device's settings.</summary>
    public void ApplyShadowSetting() => ApplyShadowSetting(UserDeviceSettings.I.showShadow, UserDeviceSettings.I.shadowSize);

    public void ApplyShadowSetting(bool show, float size)
    {
        // Without the singleton there is nowhere to remember the setting, so nothing changes and a
        // later call still sees a difference.
        if (!Entities.HasSingleton<GameStateECS>())
        {
            return;
        }

        ref GameStateECS state = ref Entities.Singleton<GameStateECS>();
        if (state.showShadow == show && state.shadowSize == size)
        {
            return;
        }

        (state.showShadow, state.shadowSize) = (show, size);
        // The old shadows go first, even when only the size changed; otherwise each unit would end
        // up with two.
        Entities.Destroy(Entities.Query().With<UnitShadow>());
        if (show)
        {
            AddShadows(size);
        }
    }

    public void ApplyAirUnitHeightLobby(float height)
    {
        foreach (Entity unit in Entities.Query().With<Unit>().WithBuffer<LinkedEntity>())
        {
            if (SpecOf(unit).Placement != EUnitPlacement.Air)
            {
                continue;
            }

            // The unit is put in front of its linked entities so that it moves too. Height is
            // assigned, not added, so repeated calls or a member listed twice do no harm.
            IEnumerable<Entity> group = Entities.Buffer<LinkedEntity>(unit).ToArray().Select(child => child.Value).Prepend(unit);
            foreach (Entity member in group.Where(Entities.Has<LocalTransform>))
            {
                Entities.Get<LocalTransform>(member).Position.Y = height;
            }
        }
    }

    /// <summary>Does nothing: the presentation lifts the lobby's units.</summary>
    public Task RiseUnits() => Task.CompletedTask;

    private ref readonly UnitSpec SpecOf(Entity unit) => ref GameConfig.I.UnitSpecs[Entities.Get<Unit>(unit).UnitId];

    private void AddShadows(float size)
    {
        // The prefab buffer is indexed by the number of the EObject value, so its order has to
        // match that enum.
        Entity template = Entities.SingletonBuffer<ObjectEcsPrefabBe>()[(int)EObject.Shadow].prefab;
        foreach (Entity unit in Entities.Query().With<Unit>())
        {
            // The shadow scales with the unit's footprint: a size of 0.5 and a collision diameter
            // of 2 give a scale of 1.
            Entities.Add(
                Entities.Instantiate(template), new UnitShadow { parent = unit, scale = size * SpecOf(unit).CollisionDiameter });
        }
    }
}
