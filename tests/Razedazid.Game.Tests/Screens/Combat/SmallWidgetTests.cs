/*
 * Checks three small widgets on their own, without the lobby or a battle around them. Show puts a
 * widget into a fresh view on the popup layer and returns its component, and the tests then click
 * it or let time pass.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().SignIn();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALauncherFreesTheInputWhetherOrNotItsPopupOpens()
    {
        var launcher = Show<LauncherButton>(LauncherButton.Template("icons/ui/map", "Go"));
        // The unknown address logs an error, which would otherwise fail the test by itself.
        game.FailOnLoggedError = false;

        var missing = launcher.ShowPopup("Nowhere");
        // Waits only for the task to end, in whatever way, before the real popup is tried.
        game.RunUntil(() => missing.IsCompleted);
        game.Run(launcher.ShowPopup(LevelButton.PopupAddress));
        game.RunFrames(2);

        Assert.Single(game.FindAll<BasePopup>());
        Assert.False(game.IsInputBlocked);
    }

    [Fact]
    public void AToggleSwapsItsLooks()
    {
        var toggle = Show<ReplaceToggle>(ReplaceToggle.Template(Body("off"), Body("on")));

        foreach (var on in (bool[])[true, false])
        {
            game.Click(toggle);
            Assert.Equal((on, !on), (toggle.gameObjects["on"].ActiveSelf, toggle.gameObjects["off"].ActiveSelf));
        }
    }

    [Fact]
    public void TheWaitingDotsRunInALoop()
    {
        var view = Show<PreBattleView>(PreBattleView.Template());
        view.InitWaitingForOpponent();
        // The head start makes the looks fall at about 0.1, 0.3, 0.5 and 0.7 seconds, between
        // changes and not on them. The fourth shows the return to one dot.
        game.RunSeconds(0.1f);

        foreach (var dots in (string[])[".", "..", "...", "."])
        {
            Assert.Equal("Waiting for an opponent" + dots, view.texts["BelowText"].Text);
            game.RunSeconds(0.2f);
        }
    }

    private T Show<T>(SceneObject widget)
        where T : Component
    {
        View<PellgroveView>(widget).OnLayer(SortingLayers.Popup).SetParent(null);
        game.RunFrames(2);
        return widget.Require<T>();
    }
}
