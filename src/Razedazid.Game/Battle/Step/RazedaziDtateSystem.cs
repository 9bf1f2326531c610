/*
 * Drives the battle from one Tick. BeginStep copies the state singletons into a shared
 * CombatContext and takes the target snapshot, the jobs then work on that context in a fixed
 * order, and the global statistics go back to their singleton at the end. Head counts come before
 * the global effects, so effects are evaluated against this step's counts. Following and attacking
 * run only in combat.
 */
namespace Razedazid.Game.Battle;

/// <summary>
/// Runs the battle, one fixed step at a time. Its jobs run strictly one after another; entities they create appear at the
/// next playback of a command buffer, never within the step.
/// </summary>
public sealed partial class RazedaziDtateSystem : EntitySystem
{
    private XorshiftRandom seed;
    private Pipeline? pipeline;

    protected override void OnCreated()
    {
        Require<GameStateECS>();
        Require<GlobalStatECS>();
        Require<SpawnStatECS>();
        Require<GlobalSettingECS>();
        // The cast keeps the low 32 bits of the tick count. The seed is read only when the
        // pipeline is built; from then on the context's generator carries the random sequence.
        seed = XorshiftRandom.CreateFromIndex(unchecked((uint)GameClock.LocalNow.Ticks));
    }

    protected override void Tick()
    {
        // The jobs hold on to the design data, which need not have been baked when the system is created.
        pipeline ??= new Pipeline(new CombatContext(World) { Env = { Random = seed } });
        CombatContext context = pipeline.Context;
        BeginStep(context);

        pipeline.Hits.Run();
        pipeline.AreaEnds.Run();
        pipeline.CountingAndDying.Run();
        // Must follow CountingAndDying, which fills the counts that are copied here.
        PublishCounts(context);

        RunGlobalEffects(context);
        ProduceElements(context);

        pipeline.Idle.Run();
        pipeline.IdleCalc.Run();
        if (context.InCombat)
        {
            pipeline.TowerDestroy.Run();
            pipeline.Facing.Run();
            pipeline.Follow.Run();
            pipeline.Attack.Run();
        }
        else if (context.GameState.gameState == EGameState.Lobby)
        {
            pipeline.Facing.TurnWalkers();
        }

        ServeSpawnRequests(context);
        // Changes to the global statistics during the step are made on the context's copy, so they
        // would be lost at the next BeginStep without this write.
        Entities.Singleton<GlobalStatECS>() = context.Env.GlobalStat;
    }

    protected override void OnDestroyed() => pipeline = null;

    private void BeginStep(CombatContext context)
    {
        context.GameState = Entities.Singleton<GameStateECS>();
        context.Env.GlobalStat = Entities.Singleton<GlobalStatECS>();
        context.Env.SpawnStat = Entities.Singleton<SpawnStatECS>();
        context.Evaluator.RefreshItems();
        context.Snapshot.Take();
    }

    private void PublishCounts(CombatContext context)
    {
        ref readonly EcsCountData counts = ref context.Env.CountData;
        // Written straight to the singleton, because Tick never writes the context's game state
        // back.
        Entities.Singleton<GameStateECS>().EnemyLiveUnitCount = counts.enemyLiveUnitCount;
        context.Env.GlobalStat.PlayerDeadUnitCount = counts.playerDeadUnitCount;
        context.Env.GlobalStat.EnemyDeadUnitCount = counts.enemyDeadUnitCount;
    }

    private void RunGlobalEffects(CombatContext context)
    {
        ref GlobalStatECS stat = ref context.Env.GlobalStat;
        if (context.InCombat && !stat.BattleStartProcessed)
        {
            // Prepare carries the death totals around its own reset, but this reset does not, so
            // deaths from before the battle drop out of the totals from the next step on.
            context.Env.CountData.Reset();
            context.Evaluator.CalcGlobalEcs(World.BeginSimulation, ETriggerType.BattleStart);
            stat.BattleStartProcessed = true;
            stat.BattleStartTime = (float)Time.ElapsedTime;
        }

        // Comes before the per-step triggers are evaluated, so the reset cannot wipe out what they
        // contribute in this step.
        stat.ResetDynamic();
        context.Evaluator.CalcGlobalEcs(World.BeginSimulation, ETriggerType.Always | ETriggerType.Switch);
    }

    private void ProduceElements(CombatContext context)
    {
        ref GlobalStatECS stat = ref context.Env.GlobalStat;
        if (!context.InCombat)
        {
            stat.EmptyPools();
            return;
        }

        stat.ElapsedTime = (float)Time.ElapsedTime;
        foreach (EElement element in ElementPools.Elements)
        {
            // Production is per second: 0.5 at a step of 0.02 seconds adds 0.01.
            stat.Pool(element) += Time.DeltaTime * stat.Production(element);
        }
    }

    /// <summary>
    /// The jobs share one context, which is how the results of one reach the next.
    /// </summary>
    private sealed class Pipeline(CombatContext context)
    {
        public CombatContext Context { get; } = context;

        public ActionEventProcessJob Hits { get; } = new(context);

        public DamageBoxEndProcessJob AreaEnds { get; } = new(context);

        public UnitCountingAndDyingJob CountingAndDying { get; } = new(context);

        public KestruneIdleJob Idle { get; } = new(context);

        public KestruneIdleCalcJob IdleCalc { get; } = new(context);

        public TowerDestroyJob TowerDestroy { get; } = new(context);

        public UnitFacingJob Facing { get; } = new(context);

        public UnitFollowJob Follow { get; } = new(context);

        public UnitAttackJob Attack { get; } = new(context);
    }
}
