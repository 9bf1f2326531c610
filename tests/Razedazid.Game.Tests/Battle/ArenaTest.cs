/*
 * Provides a base for combat tests: a small world with three kinds of unit, and helpers to spawn,
 * advance and inspect them. The world is built on first access, when CreateWorld bakes the design
 * data, so Action, BlowSpec and the trait must be set before that. After that, time moves only
 * through Step, which the spawning and waiting helpers call themselves. Helpers that return a ref
 * let a test write straight into the world.
 */
using Razedazid.Game.Tests.Rules;

namespace Razedazid.Game.Tests.Battle;

/// <summary>
/// The combat step on small made-up design data, without the crowd, so units stay where they are put. Change
/// <see cref="Config"/> before the first use of the world.
/// </summary>
public abstract class ArenaTest : RulesTest
{
    /// <summary>Strikes for 10 at up to 2 beyond touching, one second after it starts, and rests for half a second.</summary>
    protected const EUnitId Fighter = EUnitId.Fire_1;

    /// <summary>Has 100 health and never reaches anyone.</summary>
    protected const EUnitId Bystander = EUnitId.Fire_2;
    /// <summary>
    /// Equals the bystander except for its placement in the air, where the default action, aimed at
    /// the ground, cannot hit it.
    /// </summary>
    protected const EUnitId Flyer = EUnitId.Fire_3;
    protected const EAbilityId Attack = EAbilityId.ActionBasic_Fire_1;
    /// <summary>
    /// Carried by every unit made with Request. Its effect comes from GiveTrait, not from its name.
    /// </summary>
    protected const EAbilityId Trait = EAbilityId.Dash;
    protected const EActionEventId Blow = EActionEventId.ActionBasic_Fire_1;
    protected const float StepSeconds = BridgeSystem.StepSeconds;

    /// <summary>
    /// The blow falls 1 second after the start and the next one 1.5 seconds later. The clip needs
    /// 0.4 seconds to reach its blow, so it starts at 0.6.
    /// </summary>
    protected ActionSpec Action = new()
    {
        Range = 2,
        TargetPlace = EUnitPlacement.Ground,
        TargetSearch = [ETargetSearch.Nearest],
        PreDelay = 1,
        PostDelay = 0.5f,
        Anim = new AnimSpec { OccurTime = 0.4f, TotalTime = 0.6f },
    };

    protected ActionEventSpec BlowSpec = new()
    {
        TargetType = ETargetType.Enemy,
        TargetSelection = ETargetSelection.Single,
        TargetSelectionOption = new TargetSelectionOption { TargetNum = 1 },
        MaxHitCount = 1,
    };

    private EntityWorld? world;

    protected GameConfig Config { get; } = EmptyConfig();

    /// <summary>
    /// Even reading Entities, Global or Units builds the world and so ends the time for changing
    /// the design data.
    /// </summary>
    protected EntityWorld World => world ??= CreateWorld();

    protected EntityManager Entities => World.Entities;

    protected ref GlobalStatECS Global => ref Entities.Singleton<GlobalStatECS>();

    /// <summary>
    /// The array is a snapshot, which Spawn relies on to tell new units from old ones.
    /// </summary>
    protected Entity[] Units => Entities.Query().With<KestruneTag>().ToArray();

    /// <summary>
    /// Only the fighter gets the attack. The others have None in its place, so that the trait stays
    /// the second ability for all.
    /// </summary>
    protected static SpawnRequest Request(ETeam team, EUnitId id, float x = 0) => new()
    {
        team = team,
        unitId = id,
        unitLevel = 1,
        count = 1,
        forcePosition = true,
        position = new Vector3(x, 0, 0),
        abilities = [new Ability(id == Fighter ? Attack : EAbilityId.None, 1), new Ability(Trait, 1)],
    };

    /// <summary>What every unit's second ability does.</summary>
    protected void GiveTrait(params string[] defines) =>
        Config.AbilitySpecs.Set(Trait, new AbilitySpec { Defines = Defines(defines) });

    /// <summary>Serves the requests and runs the new units' first step.</summary>
    protected Entity[] Spawn(params SpawnRequest[] requests)
    {
        // New units are found by difference, so anything else that spawns during the two steps
        // would be returned as well.
        Entity[] before = Units;
        Entities.SingletonBuffer<SpawnRequest>().AddRange(requests);
        // New units have therefore already lived for a step on return, which timing checks must
        // allow for.
        Step(2);
        return [.. Units.Except(before)];
    }

    /// <summary>
    /// Single throws unless exactly one unit appeared, so a refused request shows up here.
    /// </summary>
    protected Entity Spawn(ETeam team, EUnitId id, float x = 0) => Spawn(Request(team, id, x)).Single();

    protected Entity AddTower(ETeam team, float x)
    {
        // The prefab buffer is indexed by the number of the team. No step is run, so the tower is
        // first processed with the next one.
        Entity tower = Entities.Instantiate(Entities.SingletonBuffer<TowerEcsPrefabBe>()[(int)team].prefab);
        Entities.Add(tower, LocalTransform.At(new Vector3(x, 0, 0)));
        return tower;
    }

    /// <summary>A player's damage area on the target, due at once and facing +x.</summary>
    protected Entity AddArea(Entity target, float damage, float lifeTime = 0, int ticks = 1)
    {
        Entity area = Entities.Create();
        Entities.Add(area, Entities.Get<LocalTransform>(target) with { Rotation = Rotations.AboutY(90) });
        // No attacking entity stands behind the box, only a Unit value with the player's team. The
        // target must exist, because its transform and Unit are read here.
        Entities.Add(area, new ActionEventBox
        {
            Id = Blow,
            CreationTime = Global.ElapsedCombatTime,
            LifeTime = lifeTime,
            MaxHitCount = ticks,
            Damage = damage,
            UnitEnv = new EcsUnitReferenceEnv
            {
                selfUnit = new Unit { Team = ETeam.Player },
                target = target,
                targetUnit = Entities.Get<Unit>(target),
            },
        });
        return area;
    }

    protected ref UnitStat StatOf(Entity unit) => ref Entities.Get<UnitStat>(unit);

    protected int[] HealthOf(params Entity[] units) => [.. units.Select(unit => StatOf(unit).Health)];

    protected UnitBrain BrainOf(Entity unit) => Entities.Get<UnitBrain>(unit);

    protected void SetState(EGameState state) => Entities.Singleton<GameStateECS>().gameState = state;

    protected void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            // The update is as long as the timestep set in CreateWorld, so one call is one combat
            // step.
            World.Update(StepSeconds);
        }
    }

    /// <summary>
    /// Rounds because the division can end just below a whole number, and a plain cast would then
    /// lose a step.
    /// </summary>
    protected void RunSeconds(float seconds) => Step((int)MathF.Round(seconds / StepSeconds));

    /// <summary>The seconds until the condition holds.</summary>
    protected float RunUntil(Func<bool> condition)
    {
        int steps = 0;
        for (; !condition(); steps++)
        {
            // The condition is tested before each step, so one that already holds returns 0. The
            // limit turns an endless wait into a failure.
            Assert.True(steps < 300, "The condition never came true.");
            Step();
        }

        return steps * StepSeconds;
    }

    private EntityWorld CreateWorld()
    {
        // Multipliers of 1 leave rewards and sizes as they are in the made-up data.
        Config.GlobalSetting =
            new GlobalSetting { CombatRewardMultiplier = 1, UnitGlobalRenderScaleMultiplier = 1, SpawnOffsetXFromTower = 3 };
        // With diameters of 1, two units touch when their centres are 1 apart, so a range of 2
        // reaches centres up to 3 away.
        var body = new UnitSpec { Color = EElement.R, Placement = EUnitPlacement.Ground, CollisionDiameter = 1, HitDiameter = 1 };
        Config.UnitSpecs.Set(EUnitId.None, body);
        // Copies the body, so the spec already stored for None keeps neither health nor power.
        body = body with { Cost = 10, MaxHealth = 100, Power = 10, MovementSpeed = 2, Height = 2 };
        Config.UnitSpecs.Set(
            Fighter, body with { Abilities = [new UnitAbility { Id = Attack }, new UnitAbility { Id = Trait }] });
        Config.UnitSpecs.Set(Bystander, body);
        Config.UnitSpecs.Set(Flyer, body with { Placement = EUnitPlacement.Air });
        Config.ActionEventSpecs.Set(Blow, BlowSpec);
        // The blow's strength is the unit's Power, hence 10 damage per hit on an unshielded
        // target.
        Config.AbilitySpecs.Set(Attack, new AbilitySpec
        {
            TriggerType = ETriggerType.UnitAction,
            Action = Action,
            Defines = Defines($"UnitAction: Self.ActionEvent.{Blow} = Self.Power"),
        });

        var created = new EntityWorld();
        // Baking comes after the last spec is set and before the singletons below are written,
        // since it supplies the entities they live on.
        SO.SOBaker.Bake(Config, created.Entities);
        created.FixedStep.Timestep = StepSeconds;
        created.FixedStep.Add(new RazedaziDtateSystem());
        created.FixedStep.Add(new ClipClockSystem());
        created.FixedStep.Add(new DestroySystem());
        created.Simulation.Add(new ProjectileSystem());
        created.Simulation.Add(new ShadowSystem());
        created.Entities.Singleton<GameStateECS>().gameState = EGameState.Combat;
        created.Entities.Singleton<GlobalStatECS>() = new GlobalStatECS { towerId = 1, ElementR = 1000 };
        return created;
    }
}
