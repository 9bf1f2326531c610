/*
 * Checks what a Label shows over time: localized text from BoundText, links found by screen
 * position, and characters revealed by Typewriter. The wording of UI/Wave comes from the JSON that
 * UiTest writes before the engine starts.
 */
namespace Razedazid.Engine.Tests.UI;

public class LabelTests : UiTest
{
    [Fact]
    public void ABoundTextAndItsCloneFollowTheLanguageUntilCleared()
    {
        var bound = new BoundText { Term = "UI/Wave" };
        var original = Node(200, 40, new Label(), bound).Under(Canvas);
        bound.SetParameter("N", 3);
        var clone = original.Clone(Canvas);
        Assert.Equal("웨이브 3", original.Require<Label>().Text);

        // Clearing keeps the last text but stops it following the language. The clone was inactive
        // during the change, so it must catch up when it is activated again.
        bound.Clear();
        clone.SetActive(false);
        Localizer.Language = "en";
        clone.SetActive(true);

        Assert.Equal(("웨이브 3", "Wave 3"), (original.Require<Label>().Text, clone.Require<Label>().Text));
    }

    [Fact]
    public void ALinkIsFoundOnlyUnderItsOwnCharacters()
    {
        var label = new Label { Text = "<link=\"Burn\">화상</link> 피해", Align = Align.Left };
        Node(200, 100, label).Under(Canvas);

        // The label spans x -100 to 100. The points are on the link, past its end on the same
        // line, and above the line but still inside the label.
        Assert.Equal(["Burn", null, null], new[] { Pixel(-90, 0), Pixel(-35, 0), Pixel(-90, 40) }.Select(label.LinkAt));
    }

    [Fact]
    public void TypingCountsCharactersAndNotTags()
    {
        var (label, typewriter) = (new Label(), new Typewriter { CharactersPerSecond = 6 });
        Node(200, 40, label, typewriter).Under(Canvas);

        typewriter.Type("<color=#ff0000>ab</color>cd");
        // At 6 characters a second one appears every 10 frames, so 35 frames give 3.5, shown as 3.
        // Ten more frames pass the fourth and last one; counted tags would keep it typing.
        Frames(35);
        Assert.Equal((3, true), (label.VisibleCharacters, typewriter.IsTyping));

        Frames(10);
        Assert.False(typewriter.IsTyping);
    }
}
