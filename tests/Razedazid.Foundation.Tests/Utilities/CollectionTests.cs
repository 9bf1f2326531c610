/*
 * Checks the collection, enumeration and shuffling helpers of Util on small inputs whose results
 * can be worked out by hand, with attention to ties, null or empty input and order.
 */
namespace Razedazid.Foundation.Tests;

public sealed class CollectionTests
{
    /// <summary>
    /// The values run from 0 to 4, and the bit-set test relies on them: bit n stands for the member
    /// with value n.
    /// </summary>
    public enum Colour
    {
        None,
        R,
        B,
        Y,
        P,
    }

    /// <summary>
    /// The search starts at index 5. The first row finds the mark at 7; in the others nothing
    /// follows, so it wraps round to 1 or gives -1.
    /// </summary>
    [Theory]
    [InlineData(".xx....x", false, 7)]
    [InlineData(".xx.....", true, 1)]
    [InlineData(".xx.....", false, -1)]
    public void ASearchFromAnIndexWrapsOnlyWhenAsked(string marks, bool loop, int expected) =>
        Assert.Equal(expected, Util.IndexOf(marks, 5, mark => mark == 'x', loop));

    [Fact]
    public void TiesGoToTheEarliestAndEmptyInputFails()
    {
        string[] words = ["abc", "first", "other", "z", "y"];

        Assert.Equal("first", Util.MaxItem(words, word => word.Length));
        Assert.Equal(["first", "other"], Util.MaxItems(words, word => word.Length));
        Assert.Equal("z", Util.MinItem(words, word => word.Length * 0.5f));
        // The keys are negated lengths, so the greatest is -1, from the one-letter words.
        Assert.Equal(-1, Util.MaxOrDefault(words, word => -word.Length));
        Assert.Throws<InvalidOperationException>(() => Util.MaxItems(Array.Empty<int>(), number => number));
    }

    [Fact]
    public void ProjectionsAreLazyAndAcceptNull()
    {
        List<int> source = [1, 4];
        var gaps = Util.Gap(source, (previous, current) => current - previous);
        var inverse = Util.Inverse(source);
        var rest = Util.Range(source, 1, -1);
        // Added after the projections were made, yet the 9 appears in all three, so they read the
        // list only when enumerated. The end index -1 in Range means up to the last item.
        source.Add(9);

        Assert.Equal([3, 5], gaps);
        Assert.Equal([9, 4, 1], inverse);
        Assert.Equal([4, 9], rest);
        Assert.Empty(Util.Gap<int, int>(null, (_, current) => current));
        Assert.Empty(Util.Random<int>(null, 3));
    }

    [Fact]
    public void StacksLoseTheirTopMostMatches()
    {
        // The constructor pushes in order, so from the top the stack reads 1, 2, 3, 2.
        var stack = new Stack<int>([2, 3, 2, 1]);

        // The result runs from the bottom up and lacks the upper 2. The stack itself is unchanged,
        // or the next call would leave fewer than three items.
        Assert.Equal([2, 3, 1], Util.Remove(stack, 2));
        Util.RemoveSpecificElement(stack, 2, 1);
        Assert.Equal([1, 3, 2], stack);
    }

    [Fact]
    public void ASubsetCountsItsRepeats()
    {
        Assert.True(Util.IsSubsetOf([1, 1, 2], [1, 2, 1, 3]));
        Assert.False(Util.IsSubsetOf([1, 1], [1, 2]));
    }

    [Fact]
    public void StoredValuesConvertOrFallBack()
    {
        var stored = new Dictionary<string, object?> { ["name"] = "R", ["lower"] = "r", ["wide"] = 7L, ["null"] = null };

        Assert.Equal(Colour.R, Util.GetValueOrDefault(stored, "name", Colour.P));
        // Names are matched by case, so "r" is not R and the fallback is returned.
        Assert.Equal(Colour.P, Util.GetValueOrDefault(stored, "lower", Colour.P));
        Assert.Equal(
            [7, -1, -1, -1],
            new[] { "wide", "null", "name", "missing" }.Select(key => Util.GetValueOrDefault(stored, key, -1)));
    }

    /// <summary>
    /// 30 is binary 11110, all members but None, and reads "All"; 31 adds None and is spelled out
    /// in full.
    /// </summary>
    [Theory]
    [InlineData(30, "All")]
    [InlineData(6, "R, B")]
    [InlineData(31, "None, R, B, Y, P")]
    [InlineData(0, "")]
    public void BitSetsAreNamed(int bits, string names) => Assert.Equal(names, Util.ToOnBitEnumString<Colour>(bits));

    [Fact]
    public void EnumerationsWrapRound()
    {
        // P is the last member and wraps to None; the undefined value 99 gives None too.
        Assert.Equal([Colour.B, Colour.None, Colour.None], new[] { Colour.R, Colour.P, (Colour)99 }.Select(Util.Next));
        Assert.Throws<ArgumentException>(() => Util.Next(1));
    }

    [Fact]
    public void AShuffleRunsFromTheBackAndInPlace()
    {
        List<char> deck = [.. "abcd"];

        Assert.Same(deck, Util.Shuffle(deck, new AlwaysLowest()));
        // Each step swaps the last open place with index 0: abcd, dbca, cbda, bcda.
        Assert.Equal("bcda", string.Concat(deck));
        Assert.Equal(deck, Util.RandomSubList(deck, new AlwaysLowest(), 9));
        // This sample takes no generator, so its order is unknown and it is sorted before
        // comparing.
        Assert.Equal("abcd", string.Concat(Util.RandomSample(deck, 9).Order()));
    }

    private sealed class AlwaysLowest : Random
    {
        public override int Next() => 0;

        public override int Next(int minValue, int maxValue) => minValue;
    }
}
