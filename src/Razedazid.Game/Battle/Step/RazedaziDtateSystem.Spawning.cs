/*
 * Turns queued spawn requests into units. ServeSpawnRequests empties the queue through Serve,
 * which settles the count and the price and lets spawn effects alter both, and Spawn then
 * instantiates the team's template and has GiveBody, GiveCharacter and GiveShadow equip it. The
 * entities and their components are recorded in the BeginSimulation command buffer, so a new unit
 * cannot be read back here. SpawnStat is shared working state that is rewritten for every request.
 */
namespace Razedazid.Game.Battle;

public sealed partial class RazedaziDtateSystem
{
    private const float LobbyYaw = 170f;
    private const float MarchYaw = 90f;
    private const float AvoidanceAngle = 2.0943952f;
    private const float AvoidanceMaxAngle = 3.159046f;
    private const float EnhancedHealthRate = 1f;
    private const float EnhancedActionSpeedRate = 0.1f;
    private const double EtherGrowthPerLevel = 0.22;
    private const int RelicEnhancementFragments = 10;
    private const int KeyEnhancementKeys = 5;

    private static LocalTransform PlacementOf(EcsGlobalReferenceEnv env, in SpawnRequest request, in UnitSpec spec)
    {
        ref readonly GlobalSettingECS settings = ref env.Settings;
        float scale = spec.RenderScale * settings.UnitGlobalRenderScaleMultiplier;
        // A forced position also brings the lobby's tilt and yaw, whatever the team.
        if (request.forcePosition)
        {
            return new LocalTransform(request.position, Rotations.Tilted(settings.UnitForceRotXAngleLobby, LobbyYaw), scale);
        }

        // The offset leads from each tower towards the other side when the player's stands at the
        // lower X: with towers at -20 and 20 and an offset of 3, units start at -17 and 17.
        float x = request.team switch
        {
            ETeam.Player => env.GlobalStat.MyTowerPosition.X + settings.SpawnOffsetXFromTower,
            ETeam.Enemy => env.GlobalStat.EnemyTowerPosition.X - settings.SpawnOffsetXFromTower,
            _ => 0,
        };
        Quaternion rotation =
            Rotations.Tilted(settings.UnitForceRotXAngleCombat, request.team == ETeam.Player ? MarchYaw : -MarchYaw);
        return new LocalTransform(new Vector3(x, settings.TowerY, settings.SpawnOffsetZFromTower), rotation, scale);
    }

    /// <summary>Health stays 0 until the unit's first step, when its spawn effects are known.</summary>
    private static UnitStat StatOf(EcsGlobalReferenceEnv env, in SpawnRequest request, in UnitSpec spec)
    {
        ref readonly GlobalStatECS global = ref env.GlobalStat;
        // The enhancement replaces the request's difficulty rate for health instead of adding to
        // it; power keeps the difficulty rate either way.
        bool enhanced = (request.unitState & EUnitState.GeneralEnhancement) != 0;
        var stat = new UnitStat
        {
            Level = request.unitLevel,
            MaxHealthBase = spec.MaxHealth,
            PowerBase = spec.Power,
            ActionSpeedBase = 1,
            MovementSpeedBase = spec.MovementSpeed,
            AdditionalMaxHealthRateAcc = enhanced ? EnhancedHealthRate : request.additionalDifficultyRate,
            AdditionalPowerRateAcc = request.additionalDifficultyRate,
            AdditionalActionSpeedRateAcc = enhanced ? EnhancedActionSpeedRate : 0,
            AllyDeadUnitCountAtSpawn = request.team == ETeam.Player ? global.PlayerDeadUnitCount : global.EnemyDeadUnitCount,
            LastHpLossTime = global.ElapsedCombatTime,
            unitState = request.unitState,
        };
        // Units of the player's team keep rewards of 0, so their death pays nothing.
        if (request.team != ETeam.Player)
        {
            // Level 2, cost 10.7, towerId 3 and a multiplier of 1 give 1.22 * 10 * 4 = 48.8,
            // stored as 48. The reward doubles with each towerId.
            double ether = (((stat.Level - 1) * EtherGrowthPerLevel) + 1) * RazedazidUtil.ToFloorInt(spec.Cost)
                * Math.Pow(2, global.towerId - 1) * env.Settings.CombatRewardMultiplier;
            // An infinite result becomes a negative amount, which ActionEventProcessJob does not
            // pay out.
            stat.EtherElementReward = double.IsInfinity(ether) ? int.MinValue : (int)ether;
            stat.RelicFragmentReward = (request.unitState & EUnitState.RelicEnhancement) != 0 ? RelicEnhancementFragments : 0;
            stat.KeyReward = (request.unitState & EUnitState.KeyEnhancement) != 0 ? KeyEnhancementKeys : 0;
        }

        return stat;
    }

    private void ServeSpawnRequests(CombatContext context)
    {
        EntityBuffer<SpawnRequest> requests = Entities.SingletonBuffer<SpawnRequest>();
        foreach (ref readonly SpawnRequest request in requests)
        {
            Serve(context, request);
        }

        // Requests that could not be paid are dropped with the rest, so they are not tried again
        // in a later step.
        requests.Clear();
    }

    private void Serve(CombatContext context, in SpawnRequest request)
    {
        ref readonly UnitSpec spec = ref context.SpecOf(request.unitId);
        // A reference into the shared environment: the spawn effects evaluated below change these
        // terms in place, and Serve reads the outcome from them. Writing a new value first keeps
        // IgnoreCost or SpawnAgain from carrying over from the previous request.
        ref SpawnStatECS terms = ref context.Env.SpawnStat;
        // An infinite cost is shown to the effects as 0 and a fraction is cut off, but payment
        // below uses the full spec.Cost.
        short cost = float.IsInfinity(spec.Cost) ? default : (short)spec.Cost;
        terms = new SpawnStatECS { SpawnCount = (short)request.count, Cost = cost };

        if (context.InCombat && request.team == ETeam.Player)
        {
            context.Evaluator.CalcGlobalEcs(World.BeginSimulation, ETriggerType.Spawn);
            // TryPay comes last because it takes the points: probes and free spawns must not reach
            // it. The price is paid once per request, whatever the count.
            if (!terms.IgnoreCost && !request.isDummy && !context.Env.GlobalStat.TryPay(spec.Color, spec.Cost))
            {
                return;
            }
        }
        else if (context.GameState.gameState == EGameState.Lobby)
        {
            // In the lobby a request yields one unit, whatever count it asks for.
            terms.SpawnCount = 1;
        }

        Spawn(context, request, terms);
        // The second batch has the same size as the first and costs nothing more.
        if (context.InCombat && terms.SpawnAgain)
        {
            Spawn(context, request, terms);
        }
    }

    private void Spawn(CombatContext context, in SpawnRequest request, in SpawnStatECS spawnStat)
    {
        Entity template = request.team == ETeam.Player
            ? Entities.SingletonBuffer<UnitEcsPrefabBe>()[(int)request.unitId].prefab
            : Entities.SingletonBuffer<UnitEcsEnemyPrefabBe>()[(int)request.unitId].prefab;
        for (int i = 0; i < spawnStat.SpawnCount; i++)
        {
            Entity unit = World.BeginSimulation.Instantiate(template);
            // Asked of the template, because the new unit exists just as a recorded command so
            // far. A template without a shape or body is instantiated but gets none of the
            // components below.
            if (Entities.Has<AgentShape>(template) && Entities.TryGet(template, out AgentBody body))
            {
                GiveBody(context, unit, request, body);
                GiveCharacter(context, unit, request);
                GiveShadow(context, unit, request);
            }
        }
    }

    private void GiveBody(CombatContext context, Entity unit, in SpawnRequest request, AgentBody body)
    {
        EntityCommandBuffer commands = World.BeginSimulation;
        ref readonly UnitSpec spec = ref context.SpecOf(request.unitId);
        commands.Add(unit, PlacementOf(context.Env, request, spec));
        // Destination equals position, so the unit stands where it was put; otherwise the
        // template's body stays unchanged.
        if (request.forcePosition)
        {
            commands.Add(unit, body with { Destination = request.position });
        }

        // The crowd sees no heights, so a probe under the field would otherwise shove the units above it.
        AgentLayers layers = request.isDummy ? default : CrowdLayers.Of(request.team, spec.Placement);
        // Specs give diameters, while the shape and the avoidance take radii: a diameter of 1.5
        // becomes 0.75.
        float radius = spec.CollisionDiameter / 2;
        commands.Add(unit, layers);
        commands.Add(unit, new AgentShape(radius, spec.Height));
        commands.Add(unit, new AgentAvoidance(radius, AvoidanceAngle, AvoidanceMaxAngle, layers.Own));
    }

    private void GiveCharacter(CombatContext context, Entity unit, in SpawnRequest request)
    {
        EntityCommandBuffer commands = World.BeginSimulation;
        ref readonly UnitSpec spec = ref context.SpecOf(request.unitId);
        commands.Add(unit, new Unit
        {
            Team = request.team,
            UnitId = request.unitId,
            Height = spec.Height,
            CreationTime = context.Now,
            isDummy = request.isDummy,
        });
        // Stats are worked out as the request is served, so dead-unit counts and combat time are
        // those of this moment.
        commands.Add(unit, StatOf(context.Env, request, spec));

        // One state per ability of the spec, in the same order, with abilityIndex pointing back to
        // its slot. The spec's abilities must fit the fixed list.
        FixedList7<UnitActionState> actions = default;
        for (int slot = 0; slot < spec.Abilities.Length; slot++)
        {
            actions.Add(new UnitActionState { abilityIndex = slot });
        }

        commands.SetBuffer(unit, actions.Span);
        commands.SetBuffer(unit, request.abilities.Span);
        commands.SetBuffer(unit, request.profAbilities.Span);
        commands.SetEnabled<UnitStateUpdate>(unit, true);
        commands.SetEnabled<UnitSelect>(unit, false);
        if (request.isDummy)
        {
            commands.Add<DummyTag>(unit);
        }
    }

    private void GiveShadow(CombatContext context, Entity unit, in SpawnRequest request)
    {
        if (context.GameState.showShadow)
        {
            // Recorded in the same buffer as the unit and after it, since the shadow refers to the
            // unit as its parent.
            Entity shadow =
                World.BeginSimulation.Instantiate(Entities.SingletonBuffer<ObjectEcsPrefabBe>()[(int)EObject.Shadow].prefab);
            // A collision diameter of 2 and a shadowSize of 1.5 give a scale of 3.
            float diameter = context.SpecOf(request.unitId).CollisionDiameter * context.GameState.shadowSize;
            World.BeginSimulation.Add(shadow, new UnitShadow { parent = unit, scale = diameter });
        }
    }
}
