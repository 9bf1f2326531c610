/*
 * Drives the lobby of a game started from an early save: Escape toggles the menu popup, and the
 * currency bar's shortcuts open the store at the matching category. Open popups are read by name
 * from the popup manager, a few frames after the input.
 */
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
        // Blocking lasts until the using block ends, so the same key press opens the menu right
        // after it.
        using (PellgroveInteractionManager.I.Blocking())
        {
            Assert.Empty(AfterEscape());
        }

        Assert.Equal(["SmallPopup-Menu"], AfterEscape());
        Assert.Empty(AfterEscape());
    }

    [Fact]
    public void AShortcutOpensTheStoreOnItsOwnPageAndSwitchesOneThatIsOpen()
    {
        game.Click(CurrencyBar.I.gameObjects["Stone"]);
        var store = game.WaitFor<PopupStore>();
        Assert.Equal("Category-Stone", store.currentKey);

        // The store is still open here, so it has to change its page without a second popup
        // appearing.
        game.Click(CurrencyBar.I.gameObjects["Key"]);
        game.RunFrames(5);
        Assert.Equal("Category-Key", store.currentKey);
        Assert.Single(OpenPopups);
    }

    private IEnumerable<string> AfterEscape()
    {
        game.PressEscape();
        game.RunFrames(5);
        return OpenPopups;
    }
}
