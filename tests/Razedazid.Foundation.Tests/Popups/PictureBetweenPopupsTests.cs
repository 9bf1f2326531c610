/*
 * Checks when PictureBetweenPopups holds the last picture, as reported by PictureHold.IsHeld. The
 * hold must begin when a popup that was seen disappears and end when the next one is seen.
 */
namespace Razedazid.Foundation.Tests;

public sealed class PictureBetweenPopupsTests : FoundationTest
{
    // A popup whose contents are hidden, like one kept ready under another, shows only its overlay over the screen below.
    [Theory]
    [InlineData("it is closed")]
    [InlineData("its object is hidden")]
    [InlineData("its contents are hidden")]
    public void ThePictureIsHeldFromThePopupSeenUntilTheNextIsSeen(string road)
    {
        using var picture = new PictureBetweenPopups();
        Host.RunFrames();
        Assert.False(PictureHold.IsHeld, "nothing is held before a popup has been seen");

        var first = Open("first");
        Host.RunFrames();
        Assert.False(PictureHold.IsHeld);

        // Only the first road goes through the manager. The others just deactivate the popup's
        // object or its container, so the hold has to react to what is visible.
        switch (road)
        {
            case "it is closed":
                Host.Run(Popups.ClosePopup("first"));
                break;
            case "its object is hidden":
                first.SceneObject.SetActive(false);
                break;
            default:
                first.Container!.SetActive(false);
                break;
        }

        Host.RunFrames();
        Assert.True(PictureHold.IsHeld, $"the screen below was shown once {road}");

        // No closing step is needed here: seeing another popup is enough to release the picture.
        Open("second");
        Host.RunFrames();
        Assert.False(PictureHold.IsHeld);
    }
}
