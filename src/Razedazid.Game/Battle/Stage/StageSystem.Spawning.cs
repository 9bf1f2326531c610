namespace Razedazid.Game.Battle;

// Spawn requests.
public sealed partial class StageSystem
{
    private static readonly Vector3 ProbePosition = new(0, -999, 0);

    private EntityBuffer<SpawnRequest> SpawnRequests => Entities.SingletonBuffer<SpawnRequest>();

    /// <summary>
    /// The abilities of a unit that nobody upgrades by hand: each level beyond the first goes to the next slot in turn.
    /// </summary>
    public static FixedList7<Ability> AbilitiesAtLevel(in UnitSpec spec, int unitLevel)
    {
        const int UpgradedSlots = 4;
        int upgrades = Math.Max(unitLevel - 1, 0);
        FixedList7<Ability> abilities = [new Ability(spec.Abilities[0].Id, 1)];
        for (int slot = 1; slot <= UpgradedSlots; slot++)
        {
            abilities.Add(new Ability(spec.Abilities[slot].Id, (upgrades + UpgradedSlots - slot) / UpgradedSlots));
        }

        return abilities;
    }

    public bool HasAnySpawnRequest() => !SpawnRequests.IsEmpty;

    /// <summary>Queues units for the next combat step.</summary>
    public void Spawn(
        ETeam team,
        EUnitId unitId,
        int unitLevel,
        int count = 1,
        EUnitState unitState = EUnitState.None,
        bool forcePosition = false,
        Vector3 position = default,
        bool isDummy = false)
    {
        var request = new SpawnRequest
        {
            team = team,
            unitId = unitId,
            unitLevel = unitLevel,
            count = count,
            unitState = unitState,
            forcePosition = forcePosition,
            position = position,
            additionalDifficultyRate = team == ETeam.Player ? 0 : Player.GetAdditionalDifficultyRateUnit(unitLevel),
            isDummy = isDummy,
        };
        if (team == ETeam.Player && Player.GetUnitLevel(unitId) >= 1)
        {
            request.abilities = Player.GetUnitAbilitiesEcs(unitId);
            request.profAbilities = Player.GetProfAbilitiesEcs(new GameItemId(unitId));
        }
        else if (team == ETeam.Enemy || isDummy)
        {
            request.abilities = AbilitiesAtLevel(GameConfig.I.UnitSpecs[unitId], unitLevel);
        }

        SpawnRequests.Add(request);
    }

    /// <summary>The player's deployment from a unit card. It does nothing when the pool cannot pay.</summary>
    public void SpawnUnit(ETeam team, EUnitId unitId, int level, int count)
    {
        ref readonly UnitSpec spec = ref GameConfig.I.UnitSpecs[unitId];
        BridgeSystem bridge = BridgeSystem.I;
        if (bridge.ElementAmount[spec.Color] < spec.Cost)
        {
            return;
        }

        // The pool itself is paid by the combat step. Its copy is charged now, since no step runs during a pause.
        bridge.ElementAmount[spec.Color] -= spec.Cost;
        bridge.ElementSpent[spec.Color] += RazedazidUtil.ToFloorInt(spec.Cost);
        Player.UnitSpawnLog(unitId);
        Spawn(team, unitId, level, count);
    }

    /// <summary>Spawns stat probes: full units, far under the field, whose stats the screens read.</summary>
    public void SpawnDummyUnits(IEnumerable<EUnitId> unitIds)
    {
        foreach (EUnitId id in unitIds)
        {
            Spawn(ETeam.Player, id, Player.GetUnitLevel(id), forcePosition: true, position: ProbePosition, isDummy: true);
        }
    }

    /// <summary>Gives the enemy a copy of each of the player's units.</summary>
    public void SpawnMirror()
    {
        foreach (Entity entity in Entities.Query().With<Unit>().With<KestruneTag>().With<UnitStat>().Without<DummyTag>())
        {
            Unit unit = Entities.Get<Unit>(entity);
            if (unit.Team == ETeam.Player)
            {
                Spawn(ETeam.Enemy, unit.UnitId, Entities.Get<UnitStat>(entity).Level);
            }
        }
    }
}
