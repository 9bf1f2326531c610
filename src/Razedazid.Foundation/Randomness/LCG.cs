namespace Razedazid.Foundation;

/// <summary>A 32-bit linear congruential generator.</summary>
public sealed class LCG(uint seed)
{
    private const uint a = 1664525;
    private const uint c = 1013904223;

    // One below 2^32, so the state never reaches it and a draw is never 1.
    private const uint m = uint.MaxValue;

    private uint state = seed;

    public double NextDouble()
    {
        state = unchecked((a * state) + c) % m;
        return state / (double)m;
    }

    public int Range(int min, int max)
    {
        if (min >= max)
        {
            throw new ArgumentException("Invalid range: min should be less than max");
        }

        return min + (int)(NextDouble() * (max - min));
    }

    public int Next(int range) => Range(0, range);
}
