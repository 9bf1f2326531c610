/*
 * Stores up to four defines in fields of the struct itself and answers questions about them as a
 * whole. GetDefine and SetDefine map the indexes 0 to 3 to Define1 to Define4. NeedUnitInfo stops
 * at DefineCount, but Triggers and HasOutputVariable read all four slots, so slots past the count
 * must stay at their default.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Razedazid.Game.Rules;

/// <summary>
/// The effect program of an item, ability, buff or action event. It is several kilobytes: pass it by reference.
/// </summary>
public partial struct DefineList
{
    /// <summary>
    /// Raising this also needs a new field, a new case in GetDefine and SetDefine, and a new term
    /// in Triggers.
    /// </summary>
    public const int MaxDefines = 4;

    /// <summary>
    /// SetDefine does not change this, so whoever fills the list must set it too.
    /// </summary>
    public short DefineCount;
    public EffectsDefine Define1;
    public EffectsDefine Define2;
    public EffectsDefine Define3;
    public EffectsDefine Define4;

    /// <summary>Every trigger that one of the defines names.</summary>
    public readonly ETriggerType Triggers =>
        Define1.TriggerType | Define2.TriggerType | Define3.TriggerType | Define4.TriggerType;

    [UnscopedRef]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly ref readonly EffectsDefine GetDefine(int i)
    {
        // The cast turns a negative index into a very large number, so one comparison rejects both
        // ends. The limit is the number of slots, not DefineCount.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)i, (uint)MaxDefines, nameof(i));
        return ref i == 0 ? ref Define1 : ref i == 1 ? ref Define2 : ref i == 2 ? ref Define3 : ref Define4;
    }

    public void SetDefine(int i, in EffectsDefine define)
    {
        // An index outside 0 to 3 matches no case and writes nothing.
        switch (i)
        {
            case 0:
                Define1 = define;
                break;
            case 1:
                Define2 = define;
                break;
            case 2:
                Define3 = define;
                break;
            case 3:
                Define4 = define;
                break;
        }
    }

    public readonly bool NeedUnitInfo()
    {
        for (var i = 0; i < DefineCount; i++)
        {
            if (GetDefine(i).NeedUnitInfo())
            {
                return true;
            }
        }

        return false;
    }

    public readonly bool HasOutputVariable(EVariable type)
    {
        // An unfilled slot has an EffectCount of 0 and so adds nothing.
        for (var i = 0; i < MaxDefines; i++)
        {
            ref readonly var define = ref GetDefine(i);
            for (var j = 0; j < define.EffectCount; j++)
            {
                if (define.GetEffect(j).Vv.Variable == type)
                {
                    return true;
                }
            }
        }

        return false;
    }

    public readonly bool CheckTriggerType(ETriggerType type) => RazedazidUtil.Check(Triggers, type);
}
