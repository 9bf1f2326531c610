/*
 * Turns one effect into a write on a single unit's stats and reports whether its state flags
 * moved. ChangeUnitStat filters by trigger, handles Shield itself, and passes other variables to
 * ChangePerStep or ChangeAccumulated, where a variable without a case is ignored. State variables
 * go through ChangeCounter, which keeps a counter and its flag in unitState together. Per-step
 * fields are expected to have been cleared by ResetDynamic before the step's effects are applied.
 */
namespace Razedazid.Game.Rules;

public partial struct UnitStat
{
    /// <summary>
    /// Applies one effect. <paramref name="triggerType"/> is the trigger of its define, not the one being raised.
    /// </summary>
    /// <returns>Whether <see cref="unitState"/> changed, in which case the unit's state icons are due for a refresh.</returns>
    public bool ChangeUnitStat(ETriggerType triggerType, EVariable v, float val, EOperation operation)
    {
        if (!RazedazidUtil.CanWriteStats(triggerType))
        {
            return false;
        }

        // Taken before any write, so the result compares the flags across this one call only. A
        // second stack of the same state raises the counter but leaves the flag as it was, and so
        // reports no change.
        var before = unitState;
        // Tested before the trigger split because Shield is one running amount with no per-step
        // twin, and ResetDynamic does not clear it.
        if (v == EVariable.Shield)
        {
            // Scaled by the shield rate at this moment: a value of 100 with rates 0.2 and 0.1
            // counts as 130. A rate that changes later does not rescale shield already granted.
            Shield = RazedazidUtil.Apply(operation, Shield, val * ShieldRate);
        }
        else if (RazedazidUtil.IsPerStep(triggerType))
        {
            ChangePerStep(v, new StatChange(operation, val));
        }
        else
        {
            ChangeAccumulated(v, new StatChange(operation, val));
        }

        return unitState != before;
    }

    private void ChangePerStep(EVariable variable, StatChange change)
    {
        switch (variable)
        {
            // Range, like the two per-level growth rates and the state counters below, can be
            // changed by per-step effects only.
            case EVariable.AdditionalActionRangeRate:
                change.ApplyTo(ref AdditionalActionRangeRate);
                break;
            case EVariable.AdditionalActionSpeedRate:
                change.ApplyTo(ref AdditionalActionSpeedRate);
                break;
            case EVariable.AdditionalAttackRate:
                change.ApplyTo(ref AdditionalAttackRate);
                break;
            case EVariable.AdditionalDamageReceiveRate:
                change.ApplyTo(ref AdditionalDamageReceiveRate);
                break;
            case EVariable.AdditionalMaxHealthRate:
                change.ApplyTo(ref AdditionalMaxHealthRate);
                break;
            case EVariable.AdditionalMovementSpeedRate:
                change.ApplyTo(ref AdditionalMovementSpeedRate);
                break;
            case EVariable.AdditionalPower:
                change.ApplyTo(ref AdditionalPower);
                break;
            case EVariable.AdditionalPowerRate:
                change.ApplyTo(ref AdditionalPowerRate);
                break;
            case EVariable.AdditionalShieldRate:
                change.ApplyTo(ref AdditionalShieldRate);
                break;
            // Growth uses the larger of this rate and MinGrowthPerLevel, so a value below 0.1
            // makes no difference to LevelPower.
            case EVariable.AdditionalBasePowerRatePerLevel:
                change.ApplyTo(ref AdditionalBasePowerRatePerLevel);
                break;
            case EVariable.AdditionalBaseMaxHealthRatePerLevel:
                change.ApplyTo(ref AdditionalBaseMaxHealthRatePerLevel);
                break;
            case EVariable.Incapacitated:
                ChangeCounter(ref Incapacitated, EUnitState.Incapacitated, change);
                break;
            case EVariable.Invincible:
                ChangeCounter(ref Invincible, EUnitState.Invincible, change);
                break;
            case EVariable.GeneralEnhancement:
                ChangeCounter(ref GeneralEnhancement, EUnitState.GeneralEnhancement, change);
                break;
        }
    }

    private void ChangeAccumulated(EVariable variable, StatChange change)
    {
        switch (variable)
        {
            case EVariable.AdditionalActionSpeedRate:
                change.ApplyTo(ref AdditionalActionSpeedRateAcc);
                break;
            case EVariable.AdditionalAttackRate:
                change.ApplyTo(ref AdditionalAttackRateAcc);
                break;
            case EVariable.AdditionalDamageReceiveRate:
                change.ApplyTo(ref AdditionalDamageReceiveRateAcc);
                break;
            case EVariable.AdditionalMaxHealthRate:
                change.ApplyTo(ref AdditionalMaxHealthRateAcc);
                break;
            case EVariable.AdditionalMovementSpeedRate:
                change.ApplyTo(ref AdditionalMovementSpeedRateAcc);
                break;
            case EVariable.AdditionalPower:
                change.ApplyTo(ref AdditionalPowerAcc);
                break;
            case EVariable.AdditionalPowerRate:
                change.ApplyTo(ref AdditionalPowerRateAcc);
                break;
            case EVariable.AdditionalShieldRate:
                change.ApplyTo(ref AdditionalShieldRateAcc);
                break;
            // The flag is treated as 1 or 0 for the arithmetic, and any result other than 0 means
            // true: adding 1 to false turns it on, setting 0 turns it off.
            case EVariable.Revival:
                Revival = RazedazidUtil.Apply(change.Operation, Revival ? 1 : 0, change.Value) != 0;
                break;
            // Stored with the accumulated stats, yet it lasts only for the hit being processed,
            // because it is set back to 1 around each hit.
            case EVariable.HitDamageMultiplier:
                change.ApplyTo(ref HitDamageMultiplier);
                break;
        }
    }

    /// <summary>
    /// Counting lets several effects hold the same state: with two sources the counter is 2, and
    /// taking one away leaves 1, so the flag stays.
    /// </summary>
    private void ChangeCounter(ref short counter, EUnitState flag, StatChange change)
    {
        // Only the result is truncated here, unlike the int overload of StatChange, which
        // truncates the value as well.
        counter = (short)RazedazidUtil.ToFloorInt(RazedazidUtil.Apply(change.Operation, counter, change.Value));
        // The flag follows the new counter alone. An effect that leaves the counter at 0 or below
        // clears the flag, whatever had set it.
        unitState = counter > 0 ? unitState | flag : unitState & ~flag;
    }
}
