/*
 * Plays the cutscene popup in a signed-in game and checks its paging by taps and the size at which
 * its first picture is painted.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Startup;

public sealed class CutsceneTests
{
    [Fact]
    public void ATapFinishesTheCutThatIsPlayingAndTheNextTurnsThePage()
    {
        using var game = new GameDriver().SignIn();
        var story = game.Open<PopupCutscene>(PopupCutscene.Address);

        foreach (var (index, cut) in story.Cuts.Index())
        {
            Assert.Equal([cut], story.Cuts.Where(other => other.ActiveSelf));
            Assert.False(story.NextButton.ActiveSelf);
            // The first tap only completes the running cut, which reveals its whole text and the
            // Next button; the second turns the page or, after the last cut, closes the popup.
            game.Click("Cuts");
            Assert.Equal((index, true), (story.currentCut, story.NextButton.ActiveSelf));
            Assert.Equal(int.MaxValue, cut.GetInChildren<Label>()!.VisibleCharacters);
            game.Click("Cuts");
        }

        game.WaitUntilNo<PopupCutscene>();
    }

    [Fact]
    public void TheFirstCutIsPaintedAtTheSizeItOpensWithBeforeItIsShown()
    {
        using var game = new GameDriver().SignIn();
        var story = game.Run(PellgrovePopupManager.I.ShowPopup<PopupCutscene>(PopupCutscene.Address));

        var cut = story.Cuts[0].GetInChildren<Image>()!;
        // The layout size times the cut's own scale and the canvas scale gives the size on screen,
        // which the painted picture has to cover.
        var shown = cut.Rect.Size * cut.Transform.LocalScale.X * Screen.CanvasScale;
        Assert.True(cut.Picture!.IsPaintedAt(cut.Picture.ScaleToCover(shown)));
    }
}
