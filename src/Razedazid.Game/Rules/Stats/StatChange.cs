using System.Runtime.CompilerServices;

namespace Razedazid.Game.Rules;

/// <summary>An effect's operation with its computed value, ready to be applied to a stat.</summary>
internal readonly record struct StatChange(EOperation Operation, float Value)
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void ApplyTo(ref float stat) => stat = RazedazidUtil.Apply(Operation, stat, Value);

    /// <summary>Counts take whole values only: the value is truncated before the operation and the result after it.</summary>
    public void ApplyTo(ref int count) =>
        count = RazedazidUtil.ToFloorInt(RazedazidUtil.Apply(Operation, count, RazedazidUtil.ToFloorInt(Value)));

    /// <summary>Applies to the stat of one element, or to all four for <see cref="EElement.None"/>.</summary>
    public void ApplyTo(EElement element, ref float r, ref float b, ref float y, ref float p)
    {
        if (element is EElement.None or EElement.R)
        {
            ApplyTo(ref r);
        }

        if (element is EElement.None or EElement.B)
        {
            ApplyTo(ref b);
        }

        if (element is EElement.None or EElement.Y)
        {
            ApplyTo(ref y);
        }

        if (element is EElement.None or EElement.P)
        {
            ApplyTo(ref p);
        }
    }
}
