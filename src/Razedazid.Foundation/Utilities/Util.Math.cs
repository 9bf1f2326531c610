namespace Razedazid.Foundation;

// Small numeric helpers, arcs and low-discrepancy points.
public static partial class Util
{
    /// <summary>Integer power; overflow wraps around.</summary>
    public static int Pow(int baseNum, int power)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(power);
        var result = 1;
        for (var i = 0; i < power; i++)
        {
            result = unchecked(result * baseNum);
        }

        return result;
    }

    public static bool IsBetween<T>(T value, T min, T max)
        where T : IComparisonOperators<T, T, bool> => min <= value && value <= max;

    public static Vector2 To2D(Vector3 vec) => new(vec.X, vec.Y);

    public static Vector3 Multiplay(Vector3 vec1, Vector3 vec2) => vec1 * vec2;

    /// <summary>
    /// A point of an arc that peaks <paramref name="height"/> above the midpoint. Past its ends only y moves on.
    /// </summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        var point = start + ((end - start) * Math.Clamp(t, 0f, 1f));
        var rise = 4f * height * t;
        point.Y += rise - (rise * t);
        return point;
    }

    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t) =>
        To2D(Parabola(new Vector3(start, 0f), new Vector3(end, 0f), height, t));

    /// <summary>The radical inverse of <paramref name="index"/>.</summary>
    public static float HaltonSequence(int index, int @base)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(@base, 2);
        float weight = 1f, result = 0f;
        for (; index > 0; index /= @base)
        {
            weight /= @base;
            result += weight * (index % @base);
        }

        return result;
    }

    public static Vector2 Halton2D(int index) => new(HaltonSequence(index + 1, 2), HaltonSequence(index + 1, 3));

    public static Vector3 HaltonXZ(int index)
    {
        var point = Halton2D(index);
        return new Vector3(point.X, 0f, point.Y);
    }
}
