using System.Runtime.CompilerServices;

namespace Razedazid.Game.Rules;

/// <summary>Runs lists of defines for one raised trigger and one pair of units.</summary>
internal ref partial struct DefineRunner
{
    private readonly EcsGlobalReferenceEnv env;
    private readonly EntityCommandBuffer commands;
    private readonly ETriggerType raised;
    private readonly ref readonly EcsUnitReferenceEnv units;
    private readonly ref ThisData thisData;
    private readonly Party self;
    private DefineOrigin origin;
    private int defineIndex;

    public DefineRunner(
        EcsGlobalReferenceEnv env,
        EntityCommandBuffer commands,
        ETriggerType raised,
        in EcsUnitReferenceEnv units,
        bool onUnit,
        ref ThisData thisData)
    {
        this.env = env;
        this.commands = commands;
        this.raised = raised;
        this.units = ref units;
        this.thisData = ref thisData;
        OnUnit = onUnit;
        self = new Party(env, units.self, units.selfUnit);
    }

    public bool OnUnit { get; }

    // Most triggers never look at the target, so it is found only when asked for.
    private readonly Party Target => new(env, units.target, units.targetUnit);

    public readonly bool Raises(ETriggerType triggers) => RazedazidUtil.Check(triggers, raised);

    /// <returns>The activation mask: bit i is set when define i fired.</returns>
    public int Run(in DefineList defines, DefineOrigin source)
    {
        if (!OnUnit && defines.NeedUnitInfo())
        {
            return 0;
        }

        origin = source;
        var activation = 0;
        for (var i = 0; i < defines.DefineCount; i++)
        {
            ref readonly var define = ref defines.GetDefine(i);
            if (define.TriggerType != ETriggerType.None && !Raises(define.TriggerType))
            {
                continue;
            }

            defineIndex = i;
            if (!Holds(define.Conditions))
            {
                continue;
            }

            for (var j = 0; j < define.EffectCount; j++)
            {
                activation |= 1 << i;
                Apply(define.GetEffect(j), define.TriggerType);
            }
        }

        return activation;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly bool Holds(in EffectConditionGroupL1 group) => group.Conditions.Length == 0
        ? group.Operation != ELogicalOperator.Or || !group.hasCondition
        : Evaluate(group);

    // Every condition is evaluated even when the answer is known, because each read of Random advances the generator.
    private readonly bool Evaluate(in EffectConditionGroupL1 group)
    {
        var result = group.Operation != ELogicalOperator.Or;
        foreach (ref readonly var condition in group.Conditions.Span)
        {
            thisData.ValueParam1 = condition.ValueParam1;
            var left = GetReferenceEcs(condition.Rv, origin.ActionEvent);
            var right = EvaluateValueFormulaEcs(condition.Value);
            var hasSubject = condition.Rv.TargetType != ETargetType.Target || env.Stats.Has(units.target);
            var holds = hasSubject && RazedazidUtil.Check(condition.Condition, left, right);
            result = RazedazidUtil.Apply(group.Operation, result, holds);
        }

        return result;
    }

    /// <summary>One of the two units of a run, with its live stats and buffs when it has them.</summary>
    private readonly ref struct Party
    {
        public readonly Entity Entity;
        public readonly ref readonly Unit Unit;
        public readonly ref UnitStat Stat;
        public readonly EntityBuffer<Buff> Buffs;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Party(EcsGlobalReferenceEnv env, Entity entity, in Unit unit)
        {
            Entity = entity;
            Unit = ref unit;
            Buffs = null!;
            if (env.Stats.Has(entity) && env.Buffs.TryGet(entity, out var buffs))
            {
                Stat = ref env.Stats[entity];
                Buffs = buffs;
            }
        }

        public bool Exists => Buffs is not null;
    }
}
