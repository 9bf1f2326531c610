using Razedazid.Engine.Hosting;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class StageResultFlashTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheFlashOfAClearedStageCoversTheWholeScreen(int width, int height)
    {
        using var game = new GameDriver(new HeadlessOptions { Width = width, Height = height });
        game.StartOnClearedStage(PreparedSave.Midway).Click("NextStage");
        game.Click(game.WaitFor("Move"));
        var result = game.WaitFor<PopupStageResult>();

        // It rises from the frame in which the popup is first drawn, and at one second the result starts to fade in over it.
        game.RunUntil(() => result.imgWhite.Color.A > 0.8f);
        AssertUnderTheFlash();
        game.RunSeconds(0.95f);
        Assert.Equal(0, result.canvasGroup.Alpha);
        AssertUnderTheFlash();

        void AssertUnderTheFlash()
        {
            game.DrawSettled();

            // The flash colours a point by its own opacity, the lobby by the rest.
            var tolerance = 1 - result.imgWhite.Color.A + 0.05f;

            // At the screen's very edge, above the currency bar.
            var (left, bottom, right, top) = (2, 2, width - 3, height - 3);
            Vector2[] points =
            [
                new(left, bottom), new(right, bottom), new(left, top), new(right, top),
                new(width / 2, bottom), new(width / 2, top), new(left, height / 2), new(right, height / 2),
                new(width / 2, height / 2),
                .. CurrencyBar.I.Buttons.Where(counter => counter.SceneObject.ActiveInHierarchy)
                    .Select(counter => counter.SceneObject.Rect.ScreenBounds.Center),
            ];
            Assert.All(points, point =>
            {
                var color = game.DrawnColorAt(point);
                var flash = Palette.Text;
                Assert.True(
                    MathF.Abs(color.R - flash.R) < tolerance && MathF.Abs(color.G - flash.G) < tolerance &&
                    MathF.Abs(color.B - flash.B) < tolerance,
                    $"The point {point} is {color}, not under the flash, at {result.imgWhite.Color.A:0.00} opacity.");
            });
        }
    }
}
