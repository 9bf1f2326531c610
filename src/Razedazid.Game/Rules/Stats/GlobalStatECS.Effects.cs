/*
 * Turns one effect into a write on the battle-wide stats. ChangeGlobalStat drops effects whose
 * trigger may not write stats, then sends the rest to ChangePerStep or ChangeAccumulated according
 * to the define's trigger. Both pick a field by variable and leave the arithmetic to StatChange; a
 * variable with no case in the chosen switch is ignored without a message. Per-step writes rely on
 * ResetDynamic having cleared their fields first, while accumulated writes stay.
 */
namespace Razedazid.Game.Rules;

public partial struct GlobalStatECS
{
    /// <summary>
    /// Applies one effect. <paramref name="triggerType"/> is the trigger of its define, not the one being raised.
    /// </summary>
    public void ChangeGlobalStat(ETriggerType triggerType, in VariableValue Vv, float val, EOperation operation)
    {
        if (!RazedazidUtil.CanWriteStats(triggerType))
        {
            return;
        }

        // The trigger decides which twin is written: AdditionalProductionRate goes to the plain
        // rate on this branch and to the Acc rate on the other. A lasting effect sent here would
        // vanish at the next reset, and a per-step one sent there would pile up.
        if (RazedazidUtil.IsPerStep(triggerType))
        {
            ChangePerStep(Vv, new StatChange(operation, val));
        }
        else
        {
            ChangeAccumulated(Vv, new StatChange(operation, val));
        }
    }

    private void ChangePerStep(in VariableValue variable, StatChange change)
    {
        switch (variable.Variable)
        {
            case EVariable.AdditionalProductionRate:
                change.ApplyTo(variable.ElementId, ref AdditionalProductionRateR, ref AdditionalProductionRateB,
                    ref AdditionalProductionRateY, ref AdditionalProductionRateP);
                break;
            // Flat production has a case in this switch only, so an accumulated effect on it
            // changes nothing.
            case EVariable.AdditionalProduction:
                change.ApplyTo(variable.ElementId, ref AdditionalProductionR, ref AdditionalProductionB,
                    ref AdditionalProductionY, ref AdditionalProductionP);
                break;
            case EVariable.AdditionalKillRewardEtherElementRate:
                change.ApplyTo(ref AdditionalKillRewardEtherElementRate);
                break;
            case EVariable.AdditionalKillRewardRelicFragmentRate:
                change.ApplyTo(ref AdditionalKillRewardRelicFragmentRate);
                break;
        }
    }

    private void ChangeAccumulated(in VariableValue variable, StatChange change)
    {
        switch (variable.Variable)
        {
            case EVariable.AdditionalProductionRate:
                change.ApplyTo(variable.ElementId, ref AdditionalProductionRateAccR, ref AdditionalProductionRateAccB,
                    ref AdditionalProductionRateAccY, ref AdditionalProductionRateAccP);
                break;
            case EVariable.OneRandomShopItemDiscountRate:
                change.ApplyTo(ref OneRandomShopItemDiscountRate);
                break;
            // StatChange reads None as all four elements, so without this guard an effect that
            // names no element would be written to every pool.
            case EVariable.ElementCount when variable.ElementId != EElement.None:
                change.ApplyTo(variable.ElementId, ref ElementR, ref ElementB, ref ElementY, ref ElementP);
                break;
            // The int reward fields bind to the whole-number overload of ApplyTo, so adding 2.7
            // here adds 2.
            case EVariable.EtherElement:
                change.ApplyTo(ref EtherElementReward);
                break;
            case EVariable.KillCount:
                change.ApplyTo(ref KillCountReward);
                break;
            case EVariable.Key:
                change.ApplyTo(ref KeyReward);
                break;
            case EVariable.RelicFragment:
                change.ApplyTo(ref RelicFragmentReward);
                break;
            case EVariable.SpawnAgain:
                change.ApplyTo(ref SpawnAgain);
                break;
            case EVariable.AdditionalKillRewardEtherElementRate:
                change.ApplyTo(ref AdditionalKillRewardEtherElementRateAcc);
                break;
            case EVariable.AdditionalKillRewardRelicFragmentRate:
                change.ApplyTo(ref AdditionalKillRewardRelicFragmentRateAcc);
                break;
            case EVariable.Element:
                ChangeEncodedPool(change);
                break;
        }
    }

    // The first decimal of the value names the pool, as the UnitCost reference writes it: 5.2 is 5 of element B.
    private void ChangeEncodedPool(StatChange change)
    {
        var amount = MathF.Floor(change.Value);
        var fraction = change.Value - amount;
        // Relies on R to P having consecutive numeric values, since the number itself is matched
        // against the decimal.
        for (var element = EElement.R; element <= EElement.P; element++)
        {
            // 5.2 has no exact float form, so its fraction is compared within a tolerance.
            // Elements lie 0.1 apart, so at most one matches, and a fraction that fits none leaves
            // the pools as they are.
            if (MathF.Abs(fraction - (int)element * 0.1f) < 0.001f)
            {
                (change with { Value = amount }).ApplyTo(element, ref ElementR, ref ElementB, ref ElementY, ref ElementP);
            }
        }
    }
}
