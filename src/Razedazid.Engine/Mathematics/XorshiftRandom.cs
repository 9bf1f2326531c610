namespace Razedazid.Engine.Mathematics;

/// <summary>
/// A 32-bit xorshift generator. Every draw uses the current state and then advances it. It is a value: advance it in
/// place (a field or a <c>ref</c>), since a copy repeats the same numbers.
/// </summary>
public struct XorshiftRandom(uint state)
{
    public uint State { get; private set; } = state;

    /// <summary>A generator whose sequence is unrelated to those of neighbouring indexes.</summary>
    public static XorshiftRandom CreateFromIndex(uint index)
    {
        var random = new XorshiftRandom(WangHash(unchecked(index + 62)));
        random.NextState();
        return random;
    }

    /// <summary>The state before the step.</summary>
    public uint NextState()
    {
        uint before = State;
        uint next = before ^ (before << 13);
        next ^= next >> 17;
        State = next ^ (next << 5);
        return before;
    }

    /// <summary>Advances as if that many numbers had been drawn.</summary>
    public void Skip(int draws)
    {
        var copy = this;
        for (int i = 0; i < draws; i++)
        {
            copy.NextState();
        }

        this = copy;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => BitConverter.UInt32BitsToSingle(0x3F800000u | (NextState() >> 9)) - 1f;

    /// <summary>Uniform over all 32-bit integers.</summary>
    public int NextInt() => unchecked((int)NextState()) ^ int.MinValue;

    /// <summary>Uniform in [0, <paramref name="max"/>).</summary>
    public int NextInt(int max) => (int)((NextState() * (ulong)(uint)max) >> 32);

    /// <summary>Uniform in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public int NextInt(int min, int max) => min + NextInt(max - min);

    public bool NextBool() => (NextState() & 1) == 1;

    private static uint WangHash(uint n)
    {
        n = n ^ 61 ^ (n >> 16);
        n *= 9;
        n ^= n >> 4;
        n *= 0x27D4EB2D;
        return n ^ (n >> 15);
    }
}
