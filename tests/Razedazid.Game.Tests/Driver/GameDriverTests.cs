/*
 * Checks that the test driver acts on the screen only as a player could, and that an idle screen
 * allocates no memory. The constructor builds one screen with a button and a text field, and a
 * counter on the button tells how many clicks really arrived. The tests press and type through the
 * driver, sometimes with the button covered, disabled or the picture held, and then read the
 * counter and the field.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Driver;

public sealed class GameDriverTests : IDisposable
{
    private readonly GameDriver _game = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the driver exists before the button is built.
    /// </summary>
    private readonly SceneObject _button = PrimaryButton("Go").Named("Go");
    private readonly SceneObject _screen;
    private int _clicks;

    public GameDriverTests()
    {
        _screen = Box(Column(_button, TextField().Named("Field")).Width(400).At(Align.Center))
            .Fill().OnLayer(SortingLayers.View).Under(null);
        _button.Require<Button>().OnClick.Add(() => _clicks++);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ItClicksAndTypesAsAPlayerWould()
    {
        // The button is reached once by object name and once by its text, hence two clicks.
        _game.Click("Go");
        _game.Click(_game.FindText("Go"));
        _game.TypeInto(_game.Find("Field"), "first");
        // The second text must replace the first, not be added to it.
        _game.TypeInto(_game.Find("Field"), "두 번째");

        Assert.Equal((2, "두 번째"), (_clicks, _game.Find<TextInput>().Text));
    }

    [Fact]
    public void ACoveredOrDisabledButtonCannotBePressed()
    {
        // The cover is transparent but catches clicks, so the refusal has to name it.
        var cover = Solid(Color.Clear).Named("Cover").Fill().CatchingClicks().Under(_screen);
        Assert.EndsWith("Cover.", Assert.Throws<InvalidOperationException>(() => _game.Click(_button)).Message);

        // With the cover gone, only the disabled state can cause the second refusal.
        cover.Destroy();
        _button.Require<Button>().Interactable = false;
        Assert.Contains("disabled", Assert.Throws<InvalidOperationException>(() => _game.Click(_button)).Message);
        Assert.Equal(0, _clicks);
    }

    // A hold that begins in the frame of the press ends that press without a click, and the driver has to press again.
    [Theory]
    [InlineData("standing")]
    [InlineData("from the frame of the pointer's move")]
    [InlineData("from the frame of the press")]
    public void AClickWaitsOutAHeldPictureAndLandsOnce(string hold)
    {
        // A standing hold starts with three frames left; the other two start at zero and are set
        // to three once their trigger is seen.
        var (framesHeld, begun) = hold == "standing" ? (3, true) : (0, false);
        using var picture = PictureHold.While(() =>
        {
            var begins = hold.EndsWith("move") ? Pointer.Position == _button.Rect.ScreenBounds.Center : Pointer.WasPressed;
            // The hold may start only once. Otherwise the driver's second press would start
            // another, and no click would ever land.
            if (begins && !begun)
            {
                (framesHeld, begun) = (3, true);
            }

            // From 3 this answers true at 2, 1 and 0 and false from -1 on, so the picture is held
            // for three calls.
            return --framesHeld >= 0;
        });

        _game.Click(_button);
        // Checking begun as well keeps the case from passing when its hold never started.
        Assert.Equal((1, true), (_clicks, begun));
    }

    [Fact]
    public void AnIdleScreenAllocatesNothing()
    {
        // The first drawing paints the texts, and the second is the first to reuse them.
        _game.RunSeconds(1);
        _game.Draw();
        _game.Draw();

        // Counts only what this thread allocates, over ten frames and one drawing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _game.RunFrames(10);
        _game.Draw();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
