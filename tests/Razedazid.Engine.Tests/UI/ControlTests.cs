/*
 * Checks toggles, sliders, dropdowns and text fields by working them as a player would. Tests
 * build a small tree of nodes under Canvas, send clicks, drags or keys, and compare the control's
 * value with what its listeners heard. Positions are counted from the middle of the canvas, where
 * the nodes lie, so a Click without arguments hits the control.
 */
namespace Razedazid.Engine.Tests.UI;

public class ControlTests : UiTest
{
    [Fact]
    public void AGroupKeepsOneToggleOnAndASilentSetTellsNobody()
    {
        var (below, above) = (new Toggle { IsOn = true }, new Toggle());
        var heard = new List<bool>();
        below.OnValueChanged.Add(heard.Add);
        Node(0, 0, new ToggleGroup()).With(Node(200, 200, new Image(), below), Node(50, 50, new Image(), above)).Under(Canvas);

        Click();
        Click();
        // The first click turns the upper toggle on and the lower one off. The second can't turn
        // it off again, because the group keeps one on.
        Assert.Equal((false, true), (below.IsOn, above.IsOn));

        below.SetIsOnWithoutNotify(true);
        Assert.False(above.IsOn);
        // The one false comes from the first click. The silent set still moves the group's choice
        // but adds nothing here.
        Assert.Equal([false], heard);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsRange()
    {
        var slider = new Slider { MinValue = 10, MaxValue = 20, WholeNumbers = true };
        var values = new List<float>();
        slider.OnValueChanged.Add(values.Add);
        Node(200, 40, new Image(), slider).Under(Canvas);

        Drag(Pixel(-38, 0), Pixel(400, 300));

        // At -38 on a width of 200 the pointer is at 0.31 of the way, 13.1, rounded to 13. Far
        // beyond the right end the value stays at 20.
        Assert.Equal([13, 20], values);
    }

    [Fact]
    public void ADropdownChoosesFromItsListAndClosesOnAClickBesideItWhichHoldsOffTheNextPressForAMoment()
    {
        var dropdown = new Dropdown
        {
            Options = { "ko", "en" },
            Caption = new Label(),
            ListTemplate = new Template(() => Node(0, 0, new ColumnLayout(), new SizeFitter { FitHeight = true })),
            ItemTemplate = new Template(() => Node(200, 40, new Image(), new Toggle())),
        };
        Node(200, 40, new Image(), dropdown).Under(Canvas);

        Click();
        Click(400, 0);
        // Comes right after the click that closed the list, so it must not open it again. After
        // the 18 frames below the same click does.
        Click();
        Assert.Equal((false, 0), (dropdown.IsExpanded, dropdown.Value));

        Frames(18);
        Click();
        // The control reaches down to -20 and its rows are 40 high, so -85 falls on the second
        // one, "en".
        Click(0, -85);
        Assert.Equal((false, "en"), (dropdown.IsExpanded, dropdown.Caption.Text));
    }

    [Fact]
    public void AFieldComposesHangulEditsAndPastesWithinItsLimit()
    {
        var field = new TextInput { Label = new Label(), CharacterLimit = 5 };
        Node(200, 40, new Image(), field).With(Node(200, 40, field.Label)).Under(Canvas);
        Click();

        InputQueue.TypeText("탈");
        InputQueue.Compose("ㅌ");
        Frames();
        // The syllable being composed shows in the label but isn't part of Text yet.
        Assert.Equal(("탈", "탈ㅌ"), (field.Text, field.Label.Text));

        Clipboard.Text = "a\nbcdef";
        InputQueue.TypeText("퇴😀");
        InputQueue.PressKey(Key.Backspace);
        InputQueue.PressKey(Key.Left);
        InputQueue.PressKey(Key.Paste);
        InputQueue.PressKey(Key.Escape);
        Frames();
        // Backspace removes the emoji whole, though it takes two chars, and Left puts the caret
        // before the last syllable. The paste loses its line break and is cut to the three places
        // left of five, "abc".
        Assert.Equal("탈abc퇴", field.Text);
        Assert.False(field.IsFocused || Keyboard.BackPressed);
    }

    [Fact]
    public void AClickElsewhereKeepsTheUnfinishedSyllable()
    {
        var field = new TextInput();
        Node(200, 40, new Image(), field).Under(Canvas);
        Click();

        InputQueue.Compose("글");
        Click(400, 0);

        // Losing the focus takes the composed syllable into Text instead of dropping it, and the
        // keyboard no longer has a text area.
        Assert.Equal("글", field.Text);
        Assert.Null(Keyboard.TextArea);
    }
}
