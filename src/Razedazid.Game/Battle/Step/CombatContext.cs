/*
 * Holds the lookups, queries and working values that the jobs of a combat step read and write.
 * Jobs receive the same instance, so a change that one makes through a component reference is seen
 * by those that run after it. GameState has to be assigned for the step before InCombat is asked,
 * whereas Now reads the live battle stats.
 */
namespace Razedazid.Game.Battle;

/// <summary>What the jobs of the combat step share: the working values, the lookups and this step's snapshot.</summary>
internal sealed class CombatContext
{
    public CombatContext(EntityWorld world)
    {
        World = world;
        Entities = world.Entities;
        // Env has to exist before the evaluator, which works on it; the jobs reach the same stats
        // through Env directly.
        Env = new EcsGlobalReferenceEnv(Entities);
        Evaluator = new CombatEvaluator(Env);
        Snapshot = new UnitSnapshot(Entities);
        Units = Entities.Components<Unit>();
        Transforms = Entities.Components<LocalTransform>();
        Brains = Entities.Components<UnitBrain>();
        Follows = Entities.Components<UnitFollow>();
        Bodies = Entities.Components<AgentBody>();
        Animators = Entities.Components<ClipAnimator>();
        ActionStates = Entities.Buffers<UnitActionState>();
        Targets = Entities.Buffers<Target>();
        // Dying units still match, so a job that must skip them tests UnitBrain.State itself.
        LiveUnits = Entities.Query()
            .With<KestruneTag>().With<Unit>().With<UnitBrain>().With<UnitStat>().With<UnitFollow>().With<LocalTransform>()
            .With<AgentBody>().With<AgentShape>().With<AgentLocomotion>().With<ClipAnimator>()
            .WithBuffer<Ability>().WithBuffer<UnitActionState>().WithBuffer<Target>().WithBuffer<KillLogBe>()
            .Without<ToDestroy>();
    }

    public EntityWorld World { get; }

    public EntityManager Entities { get; }

    public EcsGlobalReferenceEnv Env { get; }

    public CombatEvaluator Evaluator { get; }

    public UnitSnapshot Snapshot { get; }

    /// <summary>The singleton as it was when the step began.</summary>
    public GameStateECS GameState { get; set; }

    /// <summary>Units, probes included, that are not waiting to be removed. Towers are not units.</summary>
    public EntityQuery LiveUnits { get; }

    public ComponentLookup<Unit> Units { get; }

    public ComponentLookup<LocalTransform> Transforms { get; }

    public ComponentLookup<UnitBrain> Brains { get; }

    public ComponentLookup<UnitFollow> Follows { get; }

    public ComponentLookup<AgentBody> Bodies { get; }

    public ComponentLookup<ClipAnimator> Animators { get; }

    public BufferLookup<UnitActionState> ActionStates { get; }

    public BufferLookup<Target> Targets { get; }

    /// <summary>
    /// Follows the copied GameState, so a change of state during the step shows after the next
    /// assignment.
    /// </summary>
    public bool InCombat => GameState.gameState == EGameState.Combat;

    /// <summary>The combat time.</summary>
    public double Now => Env.GlobalStat.ElapsedCombatTime;

    /// <summary>
    /// The numeric value of the id is the row in the table, so the tables must be ordered by their
    /// enums.
    /// </summary>
    public ref readonly UnitSpec SpecOf(EUnitId id) => ref Env.UnitSpecs[(int)id];

    /// <summary>
    /// DueArea asks for the ability before it tests the id for None, so None needs a row too.
    /// </summary>
    public ref readonly AbilitySpec SpecOf(EAbilityId id) => ref Env.AbilitySpecs[(int)id];

    public ref readonly ActionEventSpec SpecOf(EActionEventId id) => ref Env.ActionEventSpecs[(int)id];
}
