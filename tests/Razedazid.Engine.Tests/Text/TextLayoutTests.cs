/*
 * Checks how rich text is stripped of its tags, styled, broken into lines and shrunk to fit. Apart
 * from the stripping, tests lay text out through Arrange or ArrangeToFit in the format made by
 * Format, and read the style, position and size of the resulting characters. Expected widths are
 * derived from measured text, so they don't depend on the glyph widths of a font.
 */
using System.Text;

namespace Razedazid.Engine.Tests.Text;

public class TextLayoutTests
{
    /// <summary>
    /// A closing tag without an opening one vanishes too. An unknown name or a size that can't be
    /// read leaves the tag standing as text, and a br becomes a line break.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><size=120%>b</size><sprite name=\"Up\">", "ab")]
    [InlineData("a</color></size>b<color=#ff0000>c", "abc")]
    [InlineData("1 < 2 > 0 <none> <size=big> <>", "1 < 2 > 0 <none> <size=big> <>")]
    [InlineData("<<b>한<br>글", "<한\n글")]
    public void TagsVanishAndAnythingElseStays(string text, string seen) => Assert.Equal(seen, RichText.Strip(text));

    [Fact]
    public void TagsCloseInAnyOrder()
    {
        var styles =
            Arrange("<size=50%><color=#f00>a<size=30>b</size>c</size>d</color>e").Characters.Select(c => c.Char.Style).ToList();

        // From a base of 20, 50% gives 10, the inner tag 30, and closing it returns to 10. The
        // outer size ends before the colour that was opened inside it, so d is 20 and still red.
        Assert.Equal([10, 30, 10, 20, 20], styles.Select(style => style.Size));
        Assert.Equal([Color.Red, Color.Red, Color.Red, Color.Red, null], styles.Select(style => style.Color));
    }

    [Theory]
    [InlineData("가나 다라 마바", "가나 다라|마바")]
    [InlineData("가나 다라\u00a0마바", "가나|다라\u00a0마바")]
    [InlineData("가나 <nobr>다라 마바</nobr>", "가나|다라 마바")]
    [InlineData("가나다라마바사", "가나다라마|바사")]
    [InlineData("가\n\n나", "가||나")]
    public void LinesBreakBetweenWords(string text, string lines)
    {
        // Room for five syllables and one unit to spare. A word without blanks is broken after the
        // fifth, while a no-break space or nobr takes both words to the next line together.
        var layout = Arrange(text, width: Arrange("가나다라마").Size.X + 1);

        // Characters on one line share a baseline. The blank or line break that ends a line
        // belongs to it, hence the trimming, and an empty line still forms a group through its
        // line break.
        var found = layout.Characters.GroupBy(c => c.Baseline)
            .Select(line => string.Concat(line.Select(c => new Rune(c.Char.CodePoint))));
        Assert.Equal(lines, string.Join('|', found.Select(line => line.TrimEnd(' ', '\n'))));
    }

    [Fact]
    public void AnIndentHoldsForWrappedLines()
    {
        var layout = Arrange("-<indent=1em>가나 다라 마바</indent>", width: 70);

        // The dash comes before the indent and is skipped. 1em at size 20 is 20, which the first
        // line and the wrapped ones must both keep.
        Assert.All(layout.Characters.Skip(1).GroupBy(c => c.Baseline), line => Assert.Equal(20, line.First().X));
    }

    [Fact]
    public void ShrinkingStopsWhenTheTextFitsOrAtTheLimit()
    {
        var natural = Arrange("Proficiency").Size;
        var layout = new TextLayout();

        layout.ArrangeToFit(Format("Proficiency"), natural with { X = natural.X * 0.8f }, leastShrink: 0.5f);
        // The lower bound catches shrinking that goes on well after the text fits into 0.8 of its
        // width.
        Assert.InRange(layout.Size.X / natural.X, 0.74f, 0.801f);

        layout.ArrangeToFit(Format("Proficiency"), new Vector2(5), leastShrink: 0.5f);
        // Nothing fits into 5 by 5, so the size stops at half of 20.
        Assert.Equal(10, layout.Characters[0].Size);
    }

    private static TextFormat Format(string text) => new(text, 20, Bold: false, Rich: true, Wrap: true, 0, 0, 0);

    private static TextLayout Arrange(string text, float width = float.PositiveInfinity)
    {
        var layout = new TextLayout();
        layout.Arrange(Format(text), width);
        return layout;
    }
}
