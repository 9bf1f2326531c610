/*
 * Checks the scale at which the game window opens, given the desktop's scale and the room on the
 * display, which may be unknown.
 */
namespace Razedazid.Desktop.Tests;

public sealed class OpeningSizeTests
{
    /// <summary>
    /// The expected values fit a window of 1280 by 720 at scale 1. A desktop scale of 2 in 1920 by
    /// 1080 is cut to 1920/1280 = 1.5, and 1024/1280 gives 0.8. A scale of 0.5 is raised to 1, and
    /// a room of zero sets no limit.
    /// </summary>
    [Theory]
    [InlineData(1f, 1920f, 1080f, 1f)]
    [InlineData(2f, 3840f, 2160f, 2f)]
    [InlineData(2f, 1920f, 1080f, 1.5f)]
    [InlineData(0.5f, 1920f, 1080f, 1f)]
    [InlineData(1f, 1024f, 768f, 0.8f)]
    [InlineData(1f, 1280f, 680f, 680f / 720f)]
    [InlineData(1.25f, 0f, 0f, 1.25f)]
    public void TheWindowOpensAtTheDesktopsScaleWithinTheRoomItHas(float desktopScale, float width, float height, float scale)
    {
        Assert.Equal(scale, GameWindow.OpeningScale(desktopScale, new Vector2(width, height)), 4);
    }

    [Fact]
    public void WithoutTheDisplaysRoomTheDesktopsScaleHolds() => Assert.Equal(1.5f, GameWindow.OpeningScale(1.5f, null));
}
