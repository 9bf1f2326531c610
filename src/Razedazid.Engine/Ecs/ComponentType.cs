namespace Razedazid.Engine.Ecs;

/// <summary>Numbers the component and buffer types, so that a set of them fits one bit mask.</summary>
internal static class ComponentType
{
    public const int Limit = 128;

    private static int count;

    public static int Next() =>
        count < Limit ? count++ : throw new InvalidOperationException($"More than {Limit} component types.");

    public static UInt128 Bit(int id) => UInt128.One << id;

    /// <summary>Removes the lowest type from the mask and returns its number.</summary>
    public static int TakeLowest(ref UInt128 mask)
    {
        int id = (int)UInt128.TrailingZeroCount(mask);
        mask &= mask - 1;
        return id;
    }
}

internal static class ComponentType<T>
{
    public static readonly int Id = ComponentType.Next();
}
