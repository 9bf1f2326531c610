/*
 * Checks that a popup with GuardsAgainstStrayPresses set ignores presses meant for what was there
 * before it. A full-screen button in the popup's container counts the clicks that get through,
 * while the card's counters show whether anything reached the layer below.
 */
namespace Razedazid.Foundation.Tests;

public sealed class StrayPressGuardTests : CardUnderPopupsTest
{
    private int popupClicks;

    [Fact]
    public void APressUnderWayWhenItOpensEndsWithoutAClickAndItsReleaseGoesNowhere()
    {
        Host.Press(Middle);
        Host.RunSeconds(1.2f);
        Assert.True(CardRepeats > 0, "the held card repeats");

        OpenGuarded();
        // Read after opening, so that any later repeat of the card, still held for another second,
        // would show as a difference.
        var repeats = CardRepeats;
        Host.RunSeconds(1);
        Host.Release(Middle);
        Host.RunFrames(2);

        Assert.Equal((repeats, 0, 0), (CardRepeats, CardClicks, popupClicks));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void ForItsFirstMomentOfRealTimeItTakesNoPressHoweverFastTheGameRuns(float timeScale)
    {
        OpenGuarded();
        GameTime.Scale = timeScale;

        // The click and the hold begin about 0.2 s after opening and are refused; about 0.4 s
        // after opening a click counts. A timer in game time would stand still at scale 0 and run
        // out three times too soon at scale 3.
        Host.RunSeconds(0.2f);
        Host.Click(Middle);
        Host.Hold(Middle, seconds: 0.15f);
        Assert.Equal(0, popupClicks);

        Host.RunSeconds(0.05f);
        Host.Click(Middle);
        Assert.Equal((1, 0), (popupClicks, CardClicks));
    }

    [Fact]
    public void APopupThatTheGameDoesNotGuardTakesAPressAtOnce()
    {
        Open("asked", popup => CountClicks(popup));
        Host.Click(Middle);
        Assert.Equal(1, popupClicks);
    }

    private void OpenGuarded() => Open("unasked", popup =>
    {
        popup.GuardsAgainstStrayPresses = true;
        CountClicks(popup);
    });

    private void CountClicks(PellgrovePopup popup)
    {
        var button = FullScreen("button").With(new Image()).With(new Button()).Under(popup.SceneObject.Find("Container"));
        button.Require<Button>().OnClick.Add(() => popupClicks++);
    }
}
