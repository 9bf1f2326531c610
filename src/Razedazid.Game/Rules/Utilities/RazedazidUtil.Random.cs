namespace Razedazid.Game.Rules;

public static partial class RazedazidUtil
{
    /// <summary>Distinct values of a range in random order. The stage generator advances once for every value of the range.</summary>
    public static int[] NextRandomInts(int begin, int count, int drawCount)
    {
        int[] keys = [.. Enumerable.Range(0, count).Select(_ => StageSystem.I.random.NextInt())];
        return [.. Enumerable.Range(begin, count).OrderBy(value => keys[value - begin]).Take(drawCount)];
    }
}
