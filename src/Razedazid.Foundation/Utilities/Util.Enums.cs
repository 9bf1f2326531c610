using System.Globalization;

namespace Razedazid.Foundation;

// Stepping through enumerations and naming bit sets.
public static partial class Util
{
    /// <summary>The member after <paramref name="src"/> in numeric order, wrapping round to the first.</summary>
    public static T Next<T>(T src)
        where T : struct
    {
        if (!typeof(T).IsEnum)
        {
            throw new ArgumentException($"Argument {typeof(T).FullName} is not an Enum");
        }

        var members = (T[])Enum.GetValues(typeof(T));
        return members[(Array.IndexOf(members, src) + 1) % members.Length];
    }

    public static List<int> GetOnBitPositions(int value) => [.. Enumerable.Range(0, 32).Where(bit => (value & (1 << bit)) != 0)];

    public static string ToOnBitString(int value) => string.Join(",", GetOnBitPositions(value));

    public static string ToOnBitEnumString(int value) => ToOnBitString(value);

    /// <summary>Names the set bits, where member n stands for bit n. "All" is every member but the first.</summary>
    public static string ToOnBitEnumString<T>(int value)
        where T : struct, Enum
    {
        var members = Enum.GetValues<T>();
        var all = members.Skip(1).Aggregate(0, (bits, member) => bits | BitOf(member));
        return value == all ? "All" : string.Join(", ", members.Where(member => (value & BitOf(member)) != 0));

        static int BitOf(T member) => 1 << (int)(Convert.ToInt64(member, CultureInfo.InvariantCulture) & 31);
    }
}
