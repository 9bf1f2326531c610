/*
 * Covers small visual components: a ground arc, a picture glow, a looping frame sequence and a
 * follower. A fresh headless host per test runs the frames, and the first two tests judge the
 * result by reading colours from the rendered screen. The other two read the state of the
 * components after time has passed.
 */
using Razedazid.Engine.Hosting;

namespace Razedazid.Game.Tests.Battle;

public sealed class DecorationTests : IDisposable
{
    /// <summary>
    /// A white circle that fills its square, so colours come from the tint and the corners stay
    /// transparent.
    /// </summary>
    private static readonly Picture Disc = Picture.FromSvg(
        "disc", () => """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64"><circle cx="32" cy="32" r="32" fill="#fff"/></svg>
        """);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_arc_covers_the_ground_between_its_two_points_in_its_colour()
    {
        // The camera looks straight down, so ground points on x and z map to the screen without
        // perspective.
        var camera = SceneObject.Create(Camera.MainName).Add(new Camera { Orthographic = true });
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(0, 10, 0), new Vector3(90, 0, 0));
        var visual = new SpriteRenderer { Picture = Disc, Height = 2, Plane = SpritePlane.Ground };
        var arc = SceneObject.Create("Arc").With(visual).Add(new VfxArc { arcVisual = visual });
        host.RunFrames();

        arc.SetArc(Vector3.Zero, new Vector3(3, 0, 0), new Vector3(0, 0, 2), Color.Red);

        // The arc spans the quarter between +x and +z. The point (2, 2) lies 2.83 from the centre,
        // inside the reach of 3 set by the first point, while (2.5, 2.5) at 3.54 is outside. The
        // other two points lie in neighbouring quarters.
        Assert.Equal(Color.Red, GroundAt(2, 2));
        Assert.All([GroundAt(2, -2), GroundAt(-2, 2), GroundAt(2.5f, 2.5f)], color => Assert.Equal(Color.Black, color));

        Color GroundAt(float x, float z) => host.ColorAt(camera.WorldToScreen(new Vector3(x, 0, z)).AsVector2());
    }

    [Fact]
    public void A_glow_lights_the_edge_of_its_picture_as_strongly_as_it_is_told()
    {
        var glow = new GlowEffect { glowColor = Color.Green };
        var image = SceneObject.Ui("Image").With(new RawImage { Picture = Disc }).With(glow);
        SceneObject.Ui("Canvas").With(new UiCanvas()).With(image).Under(null);
        host.RunFrames();
        // A point 53 pixels right of the centre lies just outside the picture, so any colour there
        // comes from the glow. Strength 0 turns it black.
        var outside = (Screen.Size / 2) + new Vector2(53, 0);

        Assert.True(host.ColorAt(outside) is { R: 0, G: > 0.3f, B: 0 });
        Assert.Equal(Color.White, host.ColorAt(Screen.Size / 2));

        glow.SetGlow(Color.Green, 0);
        Assert.Equal(Color.Black, host.ColorAt(outside));
    }

    [Fact]
    public void A_frame_sequence_loops_in_scaled_time()
    {
        Picture[] frames = [Picture.At("effects/flame"), Picture.At("effects/smoke"), Picture.At("effects/dust")];
        var renderer = new SpriteRenderer();
        SceneObject.Create("Flipbook").With(renderer).With(new Animation_seq { fps = 10, frames = frames });
        GameTime.Scale = 2;

        host.RunSeconds(0.24f);

        // 0.24 seconds at double speed are 0.48 scaled seconds, or 4.8 frames at 10 fps. Frame 4
        // of a loop of three is index 1, while unscaled time would have given index 2.
        Assert.Same(frames[1], renderer.Material!.GetTexture(Material.MainTexture));
    }

    [Fact]
    public void A_follower_keeps_its_distance_on_the_chosen_axes()
    {
        var target = SceneObject.Create("Target").Transform;
        var follower = SceneObject.Create("Follower").Add(new FollowTransform { target = target, followY = false }).Transform;
        follower.Position = new Vector3(1, 2, 3);
        // The follower takes its distance from the target during this frame, so it has to run
        // after the follower is placed and before the target moves.
        host.RunFrames();

        target.Position = new Vector3(10);
        host.RunFrames();

        // The distance of 1 and 3 is kept on x and z, giving 11 and 13. With followY off the
        // height stays at 2.
        Assert.Equal(new Vector3(11, 2, 13), follower.Position);
    }
}
