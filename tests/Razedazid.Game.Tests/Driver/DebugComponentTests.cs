/*
 * Puts debug components into a running headless game and checks that each does its work and cleans
 * up after itself. Every test builds a small scene through the shared driver, advances it by
 * frames or game seconds, and then looks at what is left in the scene.
 */
using Razedazid.Tools;
using Razedazid.Tools.Debugging;

namespace Razedazid.Game.Tests.Driver;

/// <summary>The components that a developer puts into a scene by hand must not disturb the game around them.</summary>
public sealed class DebugComponentTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALeftoverDebugPanelRemovesItselfWithWhatItHolds()
    {
        var panel = Box(Box().Named("Inside")).Named("Panel").With(new DebugView()).Under(null);

        game.RunFrames(2);

        Assert.False(panel.IsAlive());
        Assert.Null(game.TryFind("Inside"));
    }

    [Fact]
    public void TheBowFiresItsArrowsInTurnAFewMomentsAfterTheKeyAndLetsThemGo()
    {
        var bow = new Attack { arrows = [Arrow("First"), Arrow("Second")] };
        // The bow needs a shoot position before its first shot, so the inner box supplies one
        // here.
        Box(Box().Into(out bow.shootPosition)).With(bow).Under(null);

        // Two arrows and three shots, so the last name shows the bow starting over.
        string[] expected = ["First", "Second", "First"];
        for (var shot = 0; shot < expected.Length; shot++)
        {
            game.PressKey(Key.Space);
            game.RunSeconds(0.1f);
            // The arrow is still missing 0.1 seconds after the key and must be there by 0.2.
            Assert.Equal(shot, Fired().Count);
            game.RunSeconds(0.1f);
        }

        Assert.Equal(expected, Fired().Select(arrow => arrow.Name));
        // An arrow left as a child would move along with the bow.
        Assert.Empty(bow.shootPosition.SceneObject.Children);

        // A 60 second lifetime keeps the arrows alive until they are counted, about 0.6 seconds
        // in.
        static Template Arrow(string name) => new(() => Box().Named(name).With(new ArrowMoevemnt { lifeTime = 60 }));
    }

    [Fact]
    public void AnArrowFliesAheadForItsLifetimeAndThenVanishes()
    {
        var arrow = new ArrowMoevemnt { movementSpeed = 10, lifeTime = 1 };
        var body = Box().With(arrow).Under(null);

        game.RunSeconds(0.5f);
        // Speed 10 for half a second gives 5, with half a unit allowed either way.
        Assert.InRange(body.Transform.Position.Z, 4.5f, 5.5f);

        // This brings the total to 1.1 seconds, just past the lifetime of 1.
        game.RunSeconds(0.6f);
        Assert.False(body.IsAlive());
    }

    [Fact]
    public void APopupThatIsNotThereGivesTheInputBack()
    {
        game.Start();
        // The missing popup may log an error, which must not end the test before the input is
        // checked.
        game.FailOnLoggedError = false;

        new hotreloadTest().OnClickButton();
        game.RunSeconds(0.5f);

        Assert.False(game.IsInputBlocked);
    }

    private List<SceneObject> Fired() => [.. game.FindAll<ArrowMoevemnt>().Select(arrow => arrow.SceneObject)];
}
