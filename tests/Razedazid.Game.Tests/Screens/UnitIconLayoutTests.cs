using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

/// <summary>The arrows over the lobby's units and the controls at the top of the lobby.</summary>
public sealed class UnitIconLayoutTests : IDisposable
{
    private readonly GameDriver game = new();

    public static TheoryData<string> Saves => ["late", "midway"];

    public void Dispose() => game.Dispose();

    // The toad of the late save is the tallest unit under the stage strip; the flyer of the midway one stands under
    // the next-land button.
    [Theory]
    [MemberData(nameof(Saves))]
    public void NoArrowLiesUnderOrAgainstTheStageStripOrTheLandButtons(string save)
    {
        game.StartInLobby(save == "late" ? PreparedSave.Late : PreparedSave.Midway with { Tower = 3 });
        game.RunSeconds(1);
        var strip = game.Find<LobbyMinimap>().SceneObject;
        SceneObject[] controls = [.. strip.Children, game.Find("PrevLand"), game.Find("NextLand")];

        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            Screen.Resize(width, height);
            game.RunFrames(3);
            var arrows = game.FindAll<StateIconObject>().SelectMany(ShownIcons).ToList();
            Assert.NotEmpty(arrows);
            foreach (var arrow in arrows)
            {
                var bounds = ScreenBounds(arrow);
                Assert.All(controls, control => Assert.False(
                    control.Rect.ScreenBounds.Overlaps(bounds), $"an arrow at {bounds.Center} touches {control} at {width}x{height}"));
            }
        }
    }

    private static IEnumerable<SpriteRenderer> ShownIcons(StateIconObject row) =>
        row.stateIconObjects.Values.Where(icon => icon.ActiveInHierarchy).Select(icon => icon.Require<SpriteRenderer>());

    private static Rect ScreenBounds(SpriteRenderer icon)
    {
        var view = Camera.Main!.View;
        var anchor = view.WorldToScreen(icon.Transform.Position);
        var size = new Sprite(icon.Picture!, icon.Transform.Position, icon.Height).Size * view.PixelsPerUnit(anchor.Z);
        return new Rect(anchor.AsVector2() - (size * (icon.Pivot ?? new Vector2(0.5f))), size);
    }
}
