namespace Razedazid.Game.Rules;

public partial struct DefineList
{
    /// <summary>
    /// Folds every effect on one variable into a number, outside a battle and whatever the triggers are. The fold starts
    /// from 1, or from 0 where a define begins with an addition. A condition that fails makes the whole result 0.
    /// </summary>
    /// <param name="unitId">No unit is known in the lobby, so asking for one gives 0.</param>
    /// <param name="buffId">Only effects on this buff count; None takes all.</param>
    /// <param name="attributeId">Does not narrow the result.</param>
    /// <param name="element">Only effects on this element count; None takes all.</param>
    public readonly float GetEffectValue(
        EVariable type,
        ThisData thisData,
        EUnitId unitId = EUnitId.None,
        EBuffId buffId = EBuffId.None,
        EAttributeId attributeId = EAttributeId.None,
        EElement element = EElement.None)
    {
        if (unitId != EUnitId.None || !HasOutputVariable(type))
        {
            return 0;
        }

        var value = 1f;
        for (var i = 0; i < MaxDefines; i++)
        {
            ref readonly var define = ref GetDefine(i);
            if (define.Conditions.hasCondition && !HoldsInLobby(define.Conditions, ref thisData))
            {
                return 0;
            }

            for (var j = 0; j < define.EffectCount; j++)
            {
                ref readonly var effect = ref define.GetEffect(j);
                if (effect.Vv.Variable == type
                    && (buffId == EBuffId.None || effect.Vv.BuffId == buffId)
                    && (element == EElement.None || effect.Vv.ElementId == element))
                {
                    value = ApplyInLobby(effect, j == 0 && effect.Operation == EOperation.Add ? 0 : value, ref thisData);
                }
            }
        }

        return value;
    }

    private static bool HoldsInLobby(in EffectConditionGroupL1 group, ref ThisData thisData)
    {
        var result = group.Operation != ELogicalOperator.Or;
        foreach (ref readonly var condition in group.Conditions.Span)
        {
            thisData.ValueParam1 = condition.ValueParam1;
            var left = StatManager.I.GetReference(condition.Rv, EUnitId.None);
            var holds = RazedazidUtil.Check(condition.Condition, left, condition.Value.GetGlobalValue(thisData));
            result = RazedazidUtil.Apply(group.Operation, result, holds);
        }

        return result;
    }

    private static float ApplyInLobby(in Effect effect, float value, ref ThisData thisData)
    {
        thisData.ValueParam1 = effect.ValueParam1;
        value = RazedazidUtil.Apply(effect.Operation, value, effect.Value.GetGlobalValue(thisData));
        var scale = 1f;
        for (var i = 0; i < Effect.MaxValueMultipliers; i++)
        {
            ref readonly var reference = ref effect.GetValueMultiplier(i).Rv;
            if (reference.Reference != EReference.None)
            {
                scale *= StatManager.I.GetReference(reference, EUnitId.None);
            }
        }

        return value * scale;
    }
}
