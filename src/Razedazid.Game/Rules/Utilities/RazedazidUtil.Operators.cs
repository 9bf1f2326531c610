/*
 * Evaluates arithmetic, logical and comparison operators given as enum values, and tests trigger
 * and placement flags for overlap. The methods are static and keep no state. Unlisted logical and
 * comparison values yield false, while an unlisted arithmetic one throws from ApplyOther.
 * CanWriteStats builds on HasMultipleBitsSet and logs each refusal.
 */
using System.Runtime.CompilerServices;

namespace Razedazid.Game.Rules;

public static partial class RazedazidUtil
{
    /// <summary>
    /// Addition is answered inline; the other operations go to ApplyOther, which keeps the logging
    /// and throwing out of the inlined body.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Apply(EOperation op, float a, float b) => op == EOperation.Add ? a + b : ApplyOther(op, a, b);

    public static bool Apply(ELogicalOperator op, bool a, bool b) => op switch
    {
        ELogicalOperator.And => a && b,
        ELogicalOperator.Or => a || b,
        _ => false,
    };

    public static float Apply(in Multiplier m, float a, float b) => m.IsDivision ? a / b : a * b;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Check(ECondition op, float a, float b) => op switch
    {
        ECondition.Equal => a == b,
        ECondition.NotEqual => a != b,
        ECondition.Greater => a > b,
        ECondition.Less => a < b,
        ECondition.GreaterOrEqual => a >= b,
        ECondition.LessOrEqual => a <= b,
        _ => false,
    };

    /// <summary>
    /// One shared bit is enough, so 6 matches 2 but not 1, and a value of 0 matches nothing.
    /// </summary>
    public static bool Check(ETriggerType self, ETriggerType triggerType) => (self & triggerType) != 0;

    public static bool Check(EUnitPlacement a, EUnitPlacement b) => (a & b) != 0;

    public static bool HasMultipleBitsSet(ETriggerType value)
    {
        // Clearing the lowest set bit leaves something only if another bit was set: 6 & 5 is 4, so
        // true; 4 & 3 is 0, so false. Zero gives false too.
        int bits = (ushort)value;
        return (bits & (bits - 1)) != 0;
    }

    /// <summary>Whether a define with this trigger writes the modifiers that are cleared every step.</summary>
    public static bool IsPerStep(ETriggerType trigger) => trigger < ETriggerType._COMBAT_ACC;

    /// <summary>The trigger's name. A plain <c>ToString</c> may pick either of the two names of BattleStart.</summary>
    public static string GetName(ETriggerType trigger) =>
        trigger.ToString().Replace(nameof(ETriggerType._COMBAT_ACC), nameof(ETriggerType.BattleStart), StringComparison.Ordinal);

    /// <summary>A define with several triggers cannot say whether it writes a per-step or an accumulated modifier.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool CanWriteStats(ETriggerType trigger)
    {
        if (HasMultipleBitsSet(trigger))
        {
            Log.Error("Multiple Trigger Type Error");
            return false;
        }

        return true;
    }

    private static float ApplyOther(EOperation op, float a, float b)
    {
        // A zero divisor is logged and a comes back unchanged, so the division below never sees 0.
        if (op == EOperation.Divide && b == 0)
        {
            Log.Error("\"Division by zero is not allowed.\"");
            return a;
        }

        // None ignores b and Set ignores a. Add has no arm because Apply answers it first; here it
        // would throw.
        return op switch
        {
            EOperation.None => a,
            EOperation.Multiply => a * b,
            EOperation.Subtract => a - b,
            EOperation.Divide => a / b,
            EOperation.Set => b,
            _ => throw new ArgumentOutOfRangeException(nameof(op), op, null),
        };
    }
}
