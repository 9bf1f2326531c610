/*
 * Carries out the effects of a define whose conditions hold. Run hands each effect to Apply, which
 * picks the receiver from the target type: a unit, the global stat, the spawner, or the activation
 * count of the running ability. Values come from the struct's formula readers, which depend on
 * thisData, units and defineIndex, so Run's callers must fill the context first. Stats and spawner
 * fields are written directly, while switching on UnitStateUpdate waits in the command buffer.
 */
namespace Razedazid.Game.Rules;

// An effect's value is worked out only where it is used, since doing so may advance the random generator.
internal ref partial struct DefineRunner
{
    private readonly void Apply(in Effect effect, ETriggerType defineTrigger)
    {
        thisData.ValueParam1 = effect.ValueParam1;
        switch (effect.Vv.TargetType)
        {
            case ETargetType.Self:
                ApplyToUnit(self, effect, defineTrigger);
                break;
            case ETargetType.Target:
                ApplyToUnit(Target, effect, defineTrigger);
                break;
            case ETargetType.Global:
                env.GlobalStat.ChangeGlobalStat(defineTrigger, effect.Vv, CalcValueWithMultipliersEcs(effect), effect.Operation);
                break;
            // With any other variable, a This effect matches no case and does nothing.
            case ETargetType.This when effect.Vv.Variable == EVariable.ActionEvent:
                ChangeActivationCount(effect);
                break;
            case ETargetType.Spawner:
                ApplyToSpawner(ref env.SpawnStat, effect);
                break;
        }
    }

    private readonly void ApplyToUnit(in Party unit, in Effect effect, ETriggerType defineTrigger)
    {
        // Leaving before any value is worked out means that an effect on a missing unit draws no
        // random number.
        if (!unit.Exists)
        {
            return;
        }

        switch (effect.Vv.Variable)
        {
            case EVariable.ActionEvent:
                // The formula yields a multiple of the receiving unit's AttackRate: 1.5 on a unit
                // with 20 gives 30 damage.
                StartActionEvent(effect.ActionEvent.ActionEventId, CalcValueWithMultipliersEcs(effect) * unit.Stat.AttackRate);
                break;
            case EVariable.AdditionalBuffDamageRate:
                ChangeBuffDamage(effect);
                break;
            case EVariable.Buff:
                ChangeBuff(unit, effect);
                break;
            default:
                var value = CalcValueWithMultipliersEcs(effect);
                if (unit.Stat.ChangeUnitStat(defineTrigger, effect.Vv.Variable, value, effect.Operation))
                {
                    commands.SetEnabled<UnitStateUpdate>(unit.Entity, true);
                }

                break;
        }
    }

    private readonly void StartActionEvent(EActionEventId id, float damage)
    {
        ref readonly var spec = ref env.ActionEventSpecs[(int)id];
        // A copy, so redirecting the aim leaves the run's own units unchanged for the effects that
        // follow.
        var aim = units;
        if (spec.TargetType == ETargetType.Self)
        {
            aim.target = aim.self;
            aim.targetUnit = aim.selfUnit;
        }

        // Independent of the redirect above: an event can keep its target unit yet take place at
        // the acting unit's position.
        if (spec.EventOn == EActionPoint.Self)
        {
            aim.targetT = aim.selfT;
        }

        ActionEvents.TriggerAction(id, commands, env, aim, origin.Buff, origin.Ability, raised, damage, delay: 0);
    }

    // The rate is always the acting unit's own, even when the effect names the target.
    private readonly void ChangeBuffDamage(in Effect effect)
    {
        var rate = CalcValueWithMultipliersEcs(effect);
        // A unit without this buffer is skipped, but its rate has been worked out by then.
        if (env.BuffDamageAddRates.TryGet(units.self, out var rates))
        {
            RazedazidUtil.ChangeDamageAddRate(rates, effect.Vv.BuffId, rate, effect.Operation);
        }
    }

    private readonly void ChangeBuff(in Party unit, in Effect effect)
    {
        // Towers take no buffs.
        if (unit.Unit.UnitId == EUnitId.None)
        {
            return;
        }

        var id = effect.Vv.BuffId;
        RazedazidUtil.ChangeBuff(unit.Buffs, id, CalcValueWithMultipliersEcs(effect), effect.Operation,
            env.GlobalStat.ElapsedCombatTime, env.BuffSpecs[(int)id].Defines.DefineCount, commands, unit.Entity);
    }

    private readonly void ChangeActivationCount(in Effect effect)
    {
        // Runs from runes, curses and relics carry no ability id, so they stop here.
        if (thisData.ThisAbilityId == EAbilityId.None || !env.Abilities.TryGet(units.self, out var abilities))
        {
            return;
        }

        foreach (ref var ability in abilities)
        {
            if (ability.id == thisData.ThisAbilityId)
            {
                // Only the formula counts here; the effect's three multipliers are not applied.
                var value = EvaluateValueFormulaEcs(effect.Value);
                // The cast to int drops the fraction, so 2.7 is stored as 2.
                // thisData.ActivationCount keeps its old value, which later defines of the same
                // run still read.
                ability.activationCount = (short)(int)RazedazidUtil.Apply(effect.Operation, ability.activationCount, value);
            }
        }
    }

    private readonly void ApplyToSpawner(ref SpawnStatECS spawn, in Effect effect)
    {
        switch (effect.Vv.Variable)
        {
            case EVariable.SpawnCount:
                spawn.SpawnCount = (short)RazedazidUtil.ToFloorInt(Changed(spawn.SpawnCount, effect));
                break;
            case EVariable.IgnoreCost:
                // The flag is changed as a number, 1 for true and 0 for false, and any result
                // above 0 sets it.
                spawn.IgnoreCost = Changed(spawn.IgnoreCost ? 1 : 0, effect) > 0;
                break;
            case EVariable.SpawnAgain:
                spawn.SpawnAgain = Changed(spawn.SpawnAgain ? 1 : 0, effect) > 0;
                break;
        }
    }

    private readonly float Changed(float current, in Effect effect) =>
        RazedazidUtil.Apply(effect.Operation, current, CalcValueWithMultipliersEcs(effect));
}
