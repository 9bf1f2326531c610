namespace Razedazid.Foundation.Tests;

public sealed class StrayPressGuardTests : FoundationTest
{
    private int cardRepeats;
    private int cardClicks;
    private int popupClicks;

    /// <summary>A card under the popups that repeats while it is held, as a battle's unit card deploys.</summary>
    public StrayPressGuardTests()
    {
        var card = FullScreen("card").With(new Image()).With(new Button());
        card.Add(new PellgroveButtonExtension()).onLongPress.Add(() => cardRepeats++);
        card.Require<Button>().OnClick.Add(() => cardClicks++);
        card.SetParent(Root);
        card.SiblingIndex = 0;
        Host.RunFrames();
    }

    [Fact]
    public void APressUnderWayWhenItOpensEndsWithoutAClickAndItsReleaseGoesNowhere()
    {
        Host.Press(Middle);
        Host.RunSeconds(1.2f);
        Assert.True(cardRepeats > 0, "the held card repeats");

        OpenGuarded();
        var repeats = cardRepeats;
        Host.RunSeconds(1);
        Host.Release(Middle);
        Host.RunFrames(2);

        Assert.Equal((repeats, 0, 0), (cardRepeats, cardClicks, popupClicks));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void ForItsFirstMomentOfRealTimeItTakesNoPressHoweverFastTheGameRuns(float timeScale)
    {
        OpenGuarded();
        GameTime.Scale = timeScale;

        Host.RunSeconds(0.2f);
        Host.Click(Middle);
        Host.Hold(Middle, seconds: 0.15f);
        Assert.Equal(0, popupClicks);

        Host.RunSeconds(0.05f);
        Host.Click(Middle);
        Assert.Equal((1, 0), (popupClicks, cardClicks));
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
