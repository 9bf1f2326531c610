using Razedazid.Tools;

namespace Razedazid.Game.Tests.Startup;

public sealed class RootViewTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().StartInLobby(PreparedSave.Early);

    private static IEnumerable<string> OpenPopups => PellgrovePopupManager.I.GetPopups().Select(popup => popup.Name);

    public void Dispose() => game.Dispose();

    [Fact]
    public void EscapeOpensAndClosesTheMenuButNotWhileInputIsBlocked()
    {
        using (PellgroveInteractionManager.I.Blocking())
        {
            Assert.Empty(AfterEscape());
        }

        Assert.Equal(["SmallPopup-Menu"], AfterEscape());
        Assert.Empty(AfterEscape());
    }

    private IEnumerable<string> AfterEscape()
    {
        game.PressEscape();
        game.RunFrames(5);
        return OpenPopups;
    }
}
