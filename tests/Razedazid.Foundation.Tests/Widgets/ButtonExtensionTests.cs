/*
 * Drives a long-press button, a tab view and a drag listener through simulated touches and frames.
 * The constructor builds one button with a caption beneath it, and each test acts on that scene
 * through Host, which alone moves time on. Long presses are counted in repeats, so a test that
 * holds the button twice must reset the count in between.
 */
namespace Razedazid.Foundation.Tests;

public sealed class ButtonExtensionTests : FoundationTest
{
    private readonly PellgroveButtonExtension extension;
    private readonly Label caption;
    private int repeats;

    public ButtonExtensionTests()
    {
        var button = SceneObject.Ui("button").With(new Image()).With(new Button());
        caption = SceneObject.Ui("caption").Under(button).Add<Label>();
        extension = button.Add<PellgroveButtonExtension>();
        extension.onLongPress.Add(() => repeats++);
        button.SetParent(Root);
        Host.RunSeconds(1);
    }

    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(1.1f, 1)]
    [InlineData(1.3f, 2)]
    public void AHeldButtonRepeatsEverFaster(float seconds, int expected)
    {
        // The first repeat comes between 0.9 and 1.1 seconds and the second before 1.3, so the
        // second gap is under 0.4 seconds and much shorter than the first.
        Host.Hold(Middle, seconds);
        Assert.Equal(expected, repeats);
    }

    [Fact]
    public void ALongHoldLeavesNoBacklogForTheNextPress()
    {
        // Ten seconds bring the repeats to a fast pace; the next press must wait out the full
        // first delay again.
        Host.Hold(Middle, 10);
        repeats = 0;
        Host.Hold(Middle, 0.9f);
        Assert.Equal(0, repeats);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressEndsEvenIfTheButtonWasDisabledOrHiddenMeanwhile(bool hide)
    {
        Host.Press(Middle);
        Assert.Equal(0.95f, extension.Transform.LocalScale.X);
        // Exactly one obstacle applies per case: true hides the button but keeps it interactable,
        // false disables it but keeps it visible.
        extension.Require<Button>().Interactable = hide;
        extension.SceneObject.SetActive(!hide);
        Host.Release(Middle);
        extension.SceneObject.SetActive(true);
        // Two seconds exceed the first repeat delay, so a press that was still alive would be
        // counted.
        Host.RunSeconds(2);

        Assert.Equal((0, 1f), (repeats, extension.Transform.LocalScale.X));
    }

    [Fact]
    public void TheTintIsAppliedOnceSparesRecolouredPartsAndIsUndone()
    {
        caption.Color = Color.Red;
        Util.SetInteractable(extension, false);
        // A second tint on top of the first would give 0.75 * 0.75 = 0.5625 instead of 0.75.
        Util.SetInteractable(extension, false);
        Assert.Equal((new Color(0.75f, 0.75f, 0.75f), Color.Red), (Util.GetImageColor(extension), caption.Color));

        // Init runs while the image is grey, and must not take that grey for the colour to
        // restore.
        extension.Init();
        Util.SetInteractable(extension, true);
        Assert.Equal(Color.White, Util.GetImageColor(extension));
    }

    [Fact]
    public void TabsFollowTheirTogglesAndOnlyThePlayersChoiceIsAnnounced()
    {
        var tabs = new PellgroveTabView { startTab = 1 };
        foreach (var name in new[] { "a", "b", "c" })
        {
            tabs.tabPanels[SceneObject.Ui("tab").Under(Root).Add<Toggle>()] = SceneObject.Ui(name).Under(Root);
        }

        var announced = new List<string>();
        tabs.OnTabChanged = panel => announced.Add(panel.Name);
        Root.Add(tabs);
        Host.RunFrames();
        // Neither the start tab nor this call from code may reach OnTabChanged; only the toggle
        // switched on below does.
        tabs.SetTab(0);
        tabs.tabPanels.GetAt(2).Key.IsOn = true;

        Assert.Equal(["c"], announced);
        Assert.Equal([false, false, true], tabs.tabPanels.Values.Select(panel => panel.ActiveSelf));
    }

    [Fact]
    public void SpreadingTwoFingersIsANegativePinch()
    {
        var pinch = 0f;
        extension.SceneObject.Add(new PellgroveDragListener { OnPinch = amount => pinch += amount });
        // The fingers go from 20 to 30 apart. The first round only sets the starting distance, so
        // the sum is -10.
        foreach (var spread in new[] { 10, 15 })
        {
            InputQueue.MoveTouch(1, Middle - new Vector2(spread, 0));
            InputQueue.MoveTouch(2, Middle + new Vector2(spread, 0));
            Host.RunFrames();
        }

        Assert.Equal(-10, pinch);
    }
}
