/*
 * Checks whether the press that follows a popup's closing reaches the card beneath it. The tests
 * open a popup, wait until input is no longer blocked, close it in some way, then hold the pointer
 * down in the middle, where the card lies. The shared counters tell the outcome: a held card
 * repeats and then counts a click on release, whereas a held-off press leaves both at zero.
 */
namespace Razedazid.Foundation.Tests;

public sealed class PressBlackoutTests : CardUnderPopupsTest
{
    [Theory]
    [InlineData("a click on its dimmer", false)]
    [InlineData("Escape", true)]
    [InlineData("its own code", true)]
    public void OnlyAClickThatClosesAPopupHoldsOffTheNextPressForAMoment(string closedBy, bool reachesTheCard)
    {
        var popup = Open("box", popup => popup.CloseByOverlayClick = true);
        Host.RunUntil(() => !Input.blocked);
        switch (closedBy)
        {
            case "Escape":
                Host.PressEscape();
                break;
            case "its own code":
                popup.Close();
                Host.RunFrames();
                break;
            // Lands on the dimmer, which closes the popup because CloseByOverlayClick was set when
            // it opened.
            default:
                Host.Click(Middle);
                break;
        }

        Assert.False(Popups.HasAnyPopup);
        Host.RunSeconds(0.1f);
        // The hold starts 0.1 s after the close and lasts 1.2 s, so a press that begins too early
        // is lost as a whole, however long it goes on.
        Host.Hold(Middle, seconds: 1.2f);
        Assert.Equal((reachesTheCard, reachesTheCard), (CardRepeats > 0, CardClicks > 0));

        (CardRepeats, CardClicks) = (0, 0);
        // A fresh click counts once in all three cases, so the hold-off has ended by then.
        Host.Click(Middle);
        Assert.Equal(1, CardClicks);
    }

    // In a battle the player clicks the cards all the while, and a popup that closes by itself must not cost them.
    [Fact]
    public void APopupThatItsCodeClosesAsAClickLandsElsewhereHoldsNothingOff()
    {
        var popup = Open("notice");
        // Without its dimmer the popup lets the click through to the card, whose handler closes
        // it.
        popup.SceneObject.Find("Overlay")!.SetActive(false);
        Host.RunUntil(() => !Input.blocked);
        Root.Find("card")!.Require<Button>().OnClick.Add(popup.Close);

        Host.Click(Middle);
        Host.RunFrames();
        Assert.False(Popups.HasAnyPopup);

        Host.RunSeconds(0.1f);
        Host.Hold(Middle, seconds: 1.2f);
        // The two clicks are the one that closed the popup and the one that ends the hold.
        Assert.Equal((true, 2), (CardRepeats > 0, CardClicks));
    }

    // The box's own click opens the next popup first, which holds the manager for some frames, so the box goes only then.
    [Fact]
    public void ABoxThatItsClickClosesOnlyFramesLaterStillHoldsOffTheNextPress()
    {
        RegisterPopup("notice", popup => popup.SceneObject.Find("Overlay")!.SetActive(false));
        var box = Open("box");
        box.Overlay!.Require<Button>().OnClick.Add(() =>
        {
            Popups.ShowPopup("notice").Forget();
            box.Close();
        });
        Host.RunUntil(() => !Input.blocked);

        Host.Click(Middle);
        // Both conditions are needed: the box must be gone, and the notice that is opening must
        // have stopped blocking input.
        Host.RunUntil(() => !Popups.IsVisible("box") && !Input.blocked);
        Host.Hold(Middle, seconds: 1.2f);
        Assert.Equal((false, 0), (CardRepeats > 0, CardClicks));
    }
}
