/*
 * Builds the battle that effect tests run in. The constructor sets the unit specs, bakes them into
 * Entities, wraps that world in Env and describes the two units in Units. Tests then add
 * abilities, relics or buffs through the Give methods and set things off with Run, which takes its
 * own defines, or Raise, which passes only a trigger. Both go through one Evaluator working on
 * Env, Commands and Units.
 */
namespace Razedazid.Game.Tests.Rules;

/// <summary>A battle world with one player unit, which acts, and one enemy unit five away, which is its target.</summary>
public abstract class EffectWorldTest : RulesTest
{
    private CombatEvaluator? evaluator;

    protected EffectWorldTest()
    {
        var config = EmptyConfig();
        // Specs have to be in the config before the bake; later changes go to the spec buffers in
        // Env instead.
        config.UnitSpecs.Set(EUnitId.Ice_1, new UnitSpec { Color = EElement.B, Cost = 5, CollisionDiameter = 1 });
        config.UnitSpecs.Set(EUnitId.Fire_1, new UnitSpec { Color = EElement.R, CollisionDiameter = 2 });
        SO.SOBaker.Bake(config, Entities);
        Commands = new EntityCommandBuffer(Entities);
        // A fixed seed makes the random draws repeatable from run to run.
        Env = new EcsGlobalReferenceEnv(Entities) { Random = new XorshiftRandom(0x8000_0001) };
        // Combat time is elapsed time less the start, so the tests see 12-2=10.
        Env.GlobalStat.BattleStartTime = 2;
        Env.GlobalStat.ElapsedTime = 12;
        // Team and unit id are given here because AddUnit bakes both entities alike with team
        // None.
        Units = new EcsUnitReferenceEnv
        {
            self = AddUnit(),
            selfUnit = new Unit { Team = ETeam.Player, UnitId = EUnitId.Ice_1 },
            selfT = LocalTransform.Identity,
            target = AddUnit(),
            targetUnit = new Unit { Team = ETeam.Enemy, UnitId = EUnitId.Fire_1 },
            targetT = LocalTransform.Identity with { Position = new Vector3(5, 0, 0) },
        };
    }

    protected EntityManager Entities { get; } = new();

    protected EntityCommandBuffer Commands { get; }

    protected EcsGlobalReferenceEnv Env { get; }

    protected EcsUnitReferenceEnv Units { get; set; }

    /// <summary>Made on first use, after the test has set up its specs and items.</summary>
    protected CombatEvaluator Evaluator => evaluator ??= new CombatEvaluator(Env);

    /// <summary>
    /// Returned by reference, so assigning to a field of Self changes the stats stored in the world
    /// and not a copy.
    /// </summary>
    protected ref UnitStat Self => ref Env.Stats[Units.self];

    protected EntityBuffer<Buff> Buffs => Env.Buffs[Units.self];

    protected void Raise(ETriggerType trigger, float damage = 0) => Evaluator.CalcEcs(Commands, trigger, Units, damage: damage);

    /// <summary>Runs the defines on a Hit by a flame, and returns the activation mask.</summary>
    protected int Run(params string[] defines) => Evaluator.CalcDefinesEcs(
        Commands, Defines(defines), new ThisData { N = 3, Level = 6, Damage = 9 }, ETriggerType.Hit, Units,
        sourceAbilityId: EAbilityId.Dash, actionEventId: EActionEventId.FlameDamage);

    /// <summary>
    /// Replaces just the defines of the baked spec, then adds the ability to the acting unit. The
    /// spec buffer is indexed by the numeric id.
    /// </summary>
    protected void GiveAbility(EAbilityId id, int level, params string[] defines)
    {
        Env.AbilitySpecs[(int)id].Defines = Defines(defines);
        Env.Abilities[Units.self].Add(new Ability(id, level));
    }

    /// <summary>
    /// Overwrites the whole spec, unlike the ability and buff helpers, and adds the relic to Env's
    /// list rather than to a unit.
    /// </summary>
    protected void GiveRelic(ERelicId id, bool onUnit, params string[] defines)
    {
        Env.RelicSpecs[(int)id] = new RelicSpec { OnUnit = onUnit, N = 1.5f, Defines = Defines(defines) };
        Env.RelicItems.Add(new RelicItem(id, level: 2, elapsedCombatTime: 1, defines.Length));
    }

    /// <summary>
    /// Works on Entities directly and not through Commands, so the buff, with count 1 and time 4,
    /// is there without a playback.
    /// </summary>
    protected void GiveBuff(EBuffId id, params string[] defines)
    {
        Env.BuffSpecs[(int)id].Defines = Defines(defines);
        RazedazidUtil.ChangeBuff(id, 1, EOperation.Add, elapsedCombatTime: 4, defines.Length, Entities, Units.self);
    }

    private Entity AddUnit()
    {
        var unit = Entities.Create();
        UnitBaker.Bake(Entities, unit, new UnitAuthoring(ETeam.None));
        Entities.Get<UnitStat>(unit).PowerBase = 10;
        // Switched off after baking, so a test that finds the flag on knows that its own effect
        // raised it.
        Entities.SetEnabled<UnitStateUpdate>(unit, false);
        return unit;
    }
}
