/*
 * Combines a trigger mask and conditions with up to four effects kept in fields of the struct
 * itself. GetEffect and SetEffect map the indexes 0 to 3 to Effect1 to Effect4, and loops over the
 * effects end at EffectCount.
 */
using System.Diagnostics.CodeAnalysis;

namespace Razedazid.Game.Rules;

/// <summary>When something happens, whether it happens, and what it does.</summary>
public struct EffectsDefine
{
    public const int MaxEffects = 4;

    /// <summary>The triggers the define runs on. None runs it on every trigger that reaches its list.</summary>
    public ETriggerType TriggerType;
    /// <summary>
    /// SetEffect leaves this unchanged, and an effect at or past the count is ignored by
    /// HasUnitEffect.
    /// </summary>
    public short EffectCount;
    public Effect Effect1;
    public Effect Effect2;
    public Effect Effect3;
    public Effect Effect4;
    public EffectConditionGroupL1 Conditions;

    /// <summary>
    /// Does not check the index: anything other than 1, 2 or 3 returns Effect1, so callers must
    /// stay below EffectCount.
    /// </summary>
    [UnscopedRef]
    public readonly ref readonly Effect GetEffect(int i) =>
        ref i == 1 ? ref Effect2 : ref i == 2 ? ref Effect3 : ref i == 3 ? ref Effect4 : ref Effect1;

    public void SetEffect(int i, in Effect effect)
    {
        switch (i)
        {
            case 0:
                Effect1 = effect;
                break;
            case 1:
                Effect2 = effect;
                break;
            case 2:
                Effect3 = effect;
                break;
            case 3:
                Effect4 = effect;
                break;
        }
    }

    public readonly bool HasUnitEffect()
    {
        for (var i = 0; i < EffectCount; i++)
        {
            // Tests only the variable that is written, not the references its formula multiplies
            // by.
            if (GetEffect(i).Vv.IsAboutUnit)
            {
                return true;
            }
        }

        return false;
    }

    public readonly bool NeedUnitInfo() => HasUnitEffect() || Conditions.hasUnitCondition();
}
