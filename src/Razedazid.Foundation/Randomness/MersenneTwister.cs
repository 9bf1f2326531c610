namespace Razedazid.Foundation;

/// <summary>MT19937. Its outputs equal the published generator's for the same seed, so draws can be replayed anywhere.</summary>
public sealed class MersenneTwister
{
    private const int N = 624;
    private const int M = 397;
    private const uint MATRIX_A = 0x9908B0DF;
    private const uint UPPER_MASK = 0x80000000;
    private const uint LOWER_MASK = 0x7FFFFFFF;

    private readonly uint[] mt = new uint[N];
    private int mti = N;

    public MersenneTwister(uint seed)
    {
        Seed = seed;
        mt[0] = seed;
        for (var i = 1; i < N; i++)
        {
            mt[i] = unchecked((1812433253 * (mt[i - 1] ^ (mt[i - 1] >> 30))) + (uint)i);
        }
    }

    public uint Seed { get; }

    /// <summary>How many 32-bit outputs have been drawn.</summary>
    public uint Count { get; private set; }

    public uint NextUInt()
    {
        if (mti >= N)
        {
            Twist();
        }

        Count++;
        var y = mt[mti++];
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680;
        y ^= (y << 15) & 0xEFC60000;
        return y ^ (y >> 18);
    }

    /// <summary>In [0, 1), from one output.</summary>
    public double NextDouble() => NextUInt() / 4294967296.0;

    /// <summary>In [min, max), from one output.</summary>
    public int NextInt(int min, int max) => min + (int)(NextDouble() * (max - min));

    private void Twist()
    {
        for (var k = 0; k < N; k++)
        {
            var y = (mt[k] & UPPER_MASK) | (mt[(k + 1) % N] & LOWER_MASK);
            mt[k] = mt[(k + M) % N] ^ (y >> 1) ^ ((y & 1) == 0 ? 0 : MATRIX_A);
        }

        mti = 0;
    }
}
