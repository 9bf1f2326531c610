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
            game.Click("Cuts");
            Assert.Equal((index, true), (story.currentCut, story.NextButton.ActiveSelf));
            Assert.Equal(int.MaxValue, cut.GetInChildren<Label>()!.VisibleCharacters);
            game.Click("Cuts");
        }

        game.WaitUntilNo<PopupCutscene>();
    }
}
