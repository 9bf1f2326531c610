/*
 * Checks what input does while PictureHold keeps an older picture on the screen. The constructor
 * puts one control over the whole canvas and registers a hold whose condition is the field
 * _holding, so a test switches the hold by setting that field and running a frame. Listener and
 * Note write what got through into the shared list _seen, and the tests compare that list with
 * what should have been let in.
 */
namespace Razedazid.Engine.Tests.Hosting;

/// <summary>While the screen shows an older picture, the controls that lie under the pointer by now are not the ones seen.</summary>
public sealed class HeldPictureInputTests : HostedTest
{
    private readonly List<string> _seen = [];
    private readonly SceneObject _canvas;
    private bool _holding;

    public HeldPictureInputTests()
    {
        _canvas = SceneObject.Ui("Canvas").With(new UiCanvas()).Under(null);
        var control = SceneObject.Ui("Control").With(new Image()).With(new Listener(_seen)).Under(_canvas);
        control.Rect.Stretch();
        PictureHold.While(() => _holding);
        // One frame with the hold still off shows the control before a test sends input.
        Host.RunFrames();
    }

    private static Vector2 Middle => Screen.Size / 2;

    [Theory]
    [InlineData("tap")]
    [InlineData("press")]
    [InlineData("hold and drag")]
    [InlineData("scroll")]
    [InlineData("Escape")]
    [InlineData("Enter")]
    [InlineData("finger")]
    public void WhatBeginsInAHeldFrameDoesNothingAndWorksOnceTheFramesAreShown(string gesture)
    {
        // The same gesture runs twice, first held and then shown. The second run proves that the
        // empty list came from the hold and not from a gesture that misses the control.
        Hold();
        Act(gesture, whileHeld: true);
        Assert.Empty(_seen);

        _holding = false;
        Host.RunFrames();
        Act(gesture, whileHeld: false);
        Assert.NotEmpty(_seen);
    }

    [Fact]
    public void APressUnderWayWhenTheHoldBeginsEndsWithoutAClickAndItsFingerIsForgottenUntilLifted()
    {
        // Finger 1 and the pointer go down together before the hold, so that both are under way
        // when it begins.
        InputQueue.MoveTouch(1, Middle);
        Host.Press(Middle);
        Assert.Equal(["down"], _seen);

        Hold();
        Host.RunFrames();
        // The control hears the press end, so it isn't left pressed, but no "click" follows.
        Assert.Equal(["down", "up"], _seen);
        Assert.Equal(0, Touches.Count);

        _holding = false;
        Host.RunFrames();
        // Finger 1 was not lifted in between. Its move after the hold must not bring it back as a
        // new touch, and the late release must add neither "up" nor "click".
        InputQueue.MoveTouch(1, Middle + Vector2.One);
        Host.Release(Middle);
        Assert.Equal(["down", "up"], _seen);
        Assert.Equal(0, Touches.Count);
    }

    // The player chose the field before the hold, and a dropped letter would garble the word.
    [Fact]
    public void TypingGoesOnIntoTheFieldThatHasTheFocusAndItsKeysStayItsOwn()
    {
        var field = new TextInput();
        SceneObject.Ui("Field").With(new Image()).With(field).Under(_canvas);
        field.Focus();

        Hold();
        InputQueue.TypeText("ab");
        InputQueue.PressKey(Key.Backspace);
        Host.PressKey(Key.Escape);

        // "ab" less the Backspace leaves "a". Escape takes the focus from the field and is used up
        // by that, so it doesn't count as a back press too.
        Assert.Equal(("a", false, false), (field.Text, field.IsFocused, Keyboard.BackPressed));
    }

    private void Hold()
    {
        // The condition takes effect in a frame, so one has to run before IsHeld can be true.
        _holding = true;
        Host.RunFrames();
        Assert.True(PictureHold.IsHeld);
    }

    private void Act(string gesture, bool whileHeld)
    {
        switch (gesture)
        {
            case "tap":
                Host.Tap(Middle);
                break;

            // Released only once the frames are shown again.
            case "press":
                Host.Press(Middle);
                // In the held round this ends the hold between press and release, and the release
                // must still not complete a click. In the shown round the field is false already.
                _holding = false;
                Host.Release(Middle);
                break;
            case "hold and drag":
                Host.Press(Middle);
                Host.RunSeconds(0.5f);
                Host.MoveTo(Middle + new Vector2(80, 0));
                break;
            case "scroll":
                Host.Scroll(Middle, 1);
                break;
            case "finger":
                // Finger 1 went down in the held round and was not lifted, so it stays ignored.
                // The shown round needs a new finger to be seen.
                InputQueue.MoveTouch(whileHeld ? 1 : 2, Middle);
                Host.RunFrames();
                Note(Touches.Count > 0, "finger");
                break;
            default:
                Host.PressKey(Enum.Parse<Key>(gesture));
                Note(Keyboard.WasPressed(Enum.Parse<Key>(gesture)), gesture);
                break;
        }

        // Besides the control's events, the polled state of the pointer has to stay quiet during a
        // hold. Any trace of it lands in the same list and fails the check for emptiness.
        Note(Pointer.IsDown || Pointer.WasPressed, "pointer");
    }

    private void Note(bool happened, string what)
    {
        if (happened)
        {
            _seen.Add(what);
        }
    }

    private sealed class Listener(List<string> seen)
        : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler, IScrollHandler
    {
        public void OnPointerDown(PointerEvent pointer) => seen.Add("down");

        public void OnPointerUp(PointerEvent pointer) => seen.Add("up");

        public void OnPointerClick(PointerEvent pointer) => seen.Add("click");

        public void OnDrag(PointerEvent pointer) => seen.Add("drag");

        public bool OnScroll(PointerEvent pointer)
        {
            seen.Add("scroll");
            return true;
        }
    }
}
