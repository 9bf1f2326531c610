namespace Razedazid.Game.Rules;

/// <summary>
/// Raises triggers in the battle world: finds the items, abilities and buffs that answer one and runs their defines.
/// Stats and buffs change at once; new damage areas and icon refreshes go into the command buffer. Nothing allocates.
/// </summary>
public sealed partial class CombatEvaluator
{
    private readonly EcsGlobalReferenceEnv env;
    private readonly ItemIndex items;

    // Effects never raise triggers themselves, so one context serves every run.
    private ThisData context;

    public CombatEvaluator(EcsGlobalReferenceEnv env)
    {
        this.env = env;
        items = new ItemIndex(env);
        abilityTriggers = [.. env.AbilitySpecs.ToArray().Select(spec => spec.Defines.Triggers)];
        profAbilityTriggers = [.. env.ProfAbilitySpecs.ToArray().Select(spec => spec.Defines.Triggers)];
        buffTriggers = [.. env.BuffSpecs.ToArray().Select(spec => spec.Defines.Triggers)];
        RefreshItems();
    }

    /// <summary>Takes in changes to the run's runes, curses and relics. Call it at the start of every combat step.</summary>
    public void RefreshItems() => items.Rebuild();

    /// <summary>
    /// Raises a trigger on <c>unitEnv.self</c>: runes, curses and relics (for the player's units only), then the unit's
    /// abilities, proficiency abilities and buffs.
    /// </summary>
    public void CalcEcs(
        EntityCommandBuffer commands,
        ETriggerType triggerType,
        in EcsUnitReferenceEnv unitEnv,
        bool onUnit = true,
        float damage = 0,
        EActionEventId actionEventId = EActionEventId.None)
    {
        var runner = new DefineRunner(env, commands, triggerType, unitEnv, onUnit, ref context);
        context.Damage = damage;
        if (!onUnit)
        {
            RunItems(ref runner);
            return;
        }

        if (!env.Abilities.TryGet(unitEnv.self, out var abilities) || !env.Buffs.TryGet(unitEnv.self, out var buffs))
        {
            return;
        }

        if (unitEnv.selfUnit.Team == ETeam.Player)
        {
            RunItems(ref runner);
        }

        RunAbilities(ref runner, abilities, actionEventId);
        if (env.ProfAbilities.TryGet(unitEnv.self, out var profAbilities))
        {
            RunProfAbilities(ref runner, profAbilities, actionEventId);
        }

        RunBuffs(ref runner, buffs);
    }

    /// <summary>Raises a trigger that concerns no unit on all runes, curses and relics.</summary>
    public void CalcGlobalEcs(EntityCommandBuffer commands, ETriggerType triggerType)
    {
        var noUnit = default(EcsUnitReferenceEnv);
        var runner = new DefineRunner(env, commands, triggerType, noUnit, onUnit: false, ref context);
        context.Damage = 0;
        foreach (ref readonly var item in items.Items)
        {
            if (runner.Raises(item.Triggers))
            {
                SetContext(item.N, item.Level);
                runner.Run(items.DefinesOf(item), new DefineOrigin(item.GlobalSource));
            }
        }
    }

    /// <summary>Runs one list of defines, as an attack does with the list of the acting ability.</summary>
    /// <returns>The activation mask: bit i is set when define i fired.</returns>
    public int CalcDefinesEcs(
        EntityCommandBuffer commands,
        in DefineList defineList,
        in ThisData thisData,
        ETriggerType triggerType,
        in EcsUnitReferenceEnv unitEnv,
        bool onUnit = true,
        EDefineSource source = EDefineSource.UnitAttack,
        EBuffId sourceBuffId = EBuffId.None,
        EAbilityId sourceAbilityId = EAbilityId.None,
        EActionEventId actionEventId = EActionEventId.None)
    {
        context = thisData;
        var runner = new DefineRunner(env, commands, triggerType, unitEnv, onUnit, ref context);
        return runner.Run(defineList, new DefineOrigin(source, sourceBuffId, sourceAbilityId, actionEventId));
    }

    private static bool Fired(int activation, int defineIndex) => (activation & (1 << defineIndex)) != 0;

    private void RunItems(ref DefineRunner runner)
    {
        if (!runner.Raises(items.Triggers))
        {
            return;
        }

        foreach (ref readonly var item in items.Items)
        {
            if (!runner.Raises(item.Triggers) || item.OnUnit != runner.OnUnit)
            {
                continue;
            }

            SetContext(item.N, item.Level);
            if (item.Source == EDefineSource.CommonRelic)
            {
                RunRelic(ref runner, items.DefinesOf(item), ref env.RelicItems[item.RelicSlot]);
            }
            else
            {
                runner.Run(items.DefinesOf(item), new DefineOrigin(item.Source));
            }
        }
    }

    private void RunRelic(ref DefineRunner runner, in DefineList defines, ref RelicItem relic)
    {
        context.LastActivationTime = relic.lastActivationTime;
        var activation = runner.Run(defines, new DefineOrigin(EDefineSource.CommonRelic));
        for (var i = 0; i < defines.DefineCount; i++)
        {
            if (Fired(activation, i))
            {
                RazedazidUtil.MarkActivated(ref relic, i, env.GlobalStat.ElapsedCombatTime);
            }
        }
    }

    // Sets the few fields that a battle reads; building a fresh ThisData for every source would dominate the step.
    private void SetContext(float n, float level, float activationCount = 0, EAbilityId ability = EAbilityId.None)
    {
        context.N = n;
        context.Level = level;
        context.ActivationCount = activationCount;
        context.ThisAbilityId = ability;
        context.LastActivationTime.Clear();
    }
}
