/*
 * Runs the effects a unit carries itself: its abilities, its prof abilities and its buffs. Each
 * method first compares the triggers raised by the runner with those the spec answers, then sets
 * the evaluation context, runs the spec's defines and records what fired. Abilities record it as a
 * count and flags on their own buffer entry, buffs as a time for each define. The context is
 * shared, so it must be set again before each run.
 */
namespace Razedazid.Game.Rules;

// The sources that a unit carries itself.
public sealed partial class CombatEvaluator
{
    // The triggers that each spec answers, by id.
    private readonly ETriggerType[] abilityTriggers;
    private readonly ETriggerType[] profAbilityTriggers;
    private readonly ETriggerType[] buffTriggers;

    /// <summary>
    /// Scratch list shared by the calls of RunBuffs; its content means something only during one
    /// walk.
    /// </summary>
    private readonly EntityBuffer<EBuffId> answeringBuffs = new();

    /// <summary>
    /// Whether a run is worth counting and showing: an event always is, but a per-step define only when it switches the
    /// ability on.
    /// </summary>
    private static bool CountsAsActivation(in DefineList defines, int activation, bool active)
    {
        var changed = false;
        for (var i = 0; i < defines.DefineCount; i++)
        {
            // Defines that did not fire have no say, so a run in which none fired returns false.
            if (Fired(activation, i))
            {
                changed |= !active || !RazedazidUtil.IsPerStep(defines.GetDefine(i).TriggerType);
                active = changed;
            }
        }

        return changed;
    }

    private void RunAbilities(ref DefineRunner runner, EntityBuffer<Ability> abilities, EActionEventId actionEventId)
    {
        foreach (ref var ability in abilities)
        {
            // Level 0 counts as not owned. The trigger test comes before the context is set, so
            // entries that cannot answer cost little.
            if (ability.level == 0 || !runner.Raises(abilityTriggers[(int)ability.id]))
            {
                continue;
            }

            ref readonly var defines = ref env.AbilitySpecs[(int)ability.id].Defines;
            // The count passed is the one before this run: an ability that has activated twice
            // passes 2 to its third activation.
            SetContext(n: 0, ability.level, ability.activationCount, ability.id);
            var origin = new DefineOrigin(EDefineSource.UnitAbility, Ability: ability.id, ActionEvent: actionEventId);
            var activation = runner.Run(defines, origin);
            if (CountsAsActivation(defines, activation, ability.active))
            {
                // The entry is held by reference, so these writes land in the unit's buffer
                // itself.
                ability.activationCount++;
                ability.fxRequest = ability.active = true;
            }
        }
    }

    /// <summary>
    /// Works as RunAbilities does, but neither the context nor the origin is given the ability's
    /// id.
    /// </summary>
    private void RunProfAbilities(ref DefineRunner runner, EntityBuffer<ProfAbility> abilities, EActionEventId actionEventId)
    {
        foreach (ref var ability in abilities)
        {
            if (ability.level == 0 || !runner.Raises(profAbilityTriggers[(int)ability.id]))
            {
                continue;
            }

            ref readonly var defines = ref env.ProfAbilitySpecs[(int)ability.id].Defines;
            SetContext(n: 0, ability.level, ability.activationCount);
            var activation = runner.Run(defines, new DefineOrigin(EDefineSource.ProfAbility, ActionEvent: actionEventId));
            if (CountsAsActivation(defines, activation, ability.active))
            {
                ability.activationCount++;
                ability.fxRequest = ability.active = true;
            }
        }
    }

    private void RunBuffs(ref DefineRunner runner, EntityBuffer<Buff> buffs)
    {
        // A buff may add or remove buffs of the same unit, so the walk goes over those that were there when it began.
        answeringBuffs.Clear();
        // Triggers are tested for all buffs before any runs. One added during the walk therefore
        // waits for a later call, while one removed by an earlier buff still gets its turn.
        foreach (ref readonly var buff in buffs)
        {
            if (runner.Raises(buffTriggers[(int)buff.id]))
            {
                answeringBuffs.Add(buff.id);
            }
        }

        foreach (var id in answeringBuffs)
        {
            ref readonly var defines = ref env.BuffSpecs[(int)id].Defines;
            SetContext(n: 1, level: 0);
            // Read before the run and before the marking below, so the defines see the previous
            // activation time and not this one.
            context.LastActivationTime = RazedazidUtil.GetBuffLastActivationTime(buffs, id);
            var activation = runner.Run(defines, new DefineOrigin(EDefineSource.UnitBuff, Buff: id));
            for (var i = 0; i < defines.DefineCount; i++)
            {
                // Each define is stamped separately: if only the defines at 0 and 2 fire, the one
                // at 1 is not marked.
                if (Fired(activation, i))
                {
                    RazedazidUtil.MarkActivated(buffs, id, i, env.GlobalStat.ElapsedCombatTime);
                }
            }
        }
    }
}
