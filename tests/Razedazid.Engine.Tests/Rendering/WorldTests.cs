/*
 * Checks the camera's projections and the drawing of sprites in the world. The class is itself the
 * sprite source: the constructor registers it with WorldRenderer, and AddSprites hands over
 * whatever _sprites holds when the batch is filled. Tests change the list and then read pixels
 * through ColorAt, which takes a world position on the plane z = 0. Two more tests measure the
 * memory that a frame with many sprites allocates.
 */
namespace Razedazid.Engine.Tests.Rendering;

public sealed class WorldTests : HostedTest, ISpriteSource
{
    private static readonly Picture RedLeftBlueRight = Picture.FromSvg(
        "halves", () => Svg("""<rect width="50" height="100" fill="red"/><rect x="50" width="50" height="100" fill="blue"/>"""));

    private readonly List<Sprite> _sprites = [];
    private readonly Camera _camera;

    public WorldTests()
    {
        // A field of view of 90 seen from a distance of 10 shows 10 units above and below the
        // middle at z = 0. On 720 pixels of height that is 36 pixels per unit.
        _camera = SceneObject.Create(Camera.MainName).Add(new Camera { FieldOfView = 90 });
        _camera.Transform.Position = new Vector3(0, 0, -10);
        WorldRenderer.Add(this);
    }

    void ISpriteSource.AddSprites(SpriteBatch batch)
    {
        foreach (var sprite in _sprites)
        {
            batch.Add(sprite);
        }
    }

    [Theory]
    [InlineData(false, 36)]
    [InlineData(true, 72)]
    public void ProjectionsAgreeWithEachOther(bool orthographic, float pixelsPerUnit)
    {
        _camera.Orthographic = orthographic;
        var onScreen = _camera.WorldToScreen(new Vector3(2, 1, 0));
        // In perspective (2, 1, 0) lands at 640 + 72, 360 + 36 with depth 10, so screen Y grows
        // upwards.
        Assert.True(Vector3.Distance(new Vector3(640 + (2 * pixelsPerUnit), 360 + pixelsPerUnit, 10), onScreen) < 0.01f);

        // A turned camera and a point off its axis, so that a mistake in a single axis can't
        // cancel out on the way back.
        _camera.Transform.EulerAngles = new Vector3(20, 10, 0);
        var point = new Vector3(3, -2, 5);
        var ray = _camera.ScreenPointToRay(_camera.WorldToScreen(point).AsVector2());
        Assert.True(Vector3.Distance(point, _camera.ViewportToWorld(_camera.WorldToViewport(point))) < 0.01f);
        Assert.True(Vector3.Distance(point, ray.PointAt(Vector3.Distance(point, ray.Origin))) < 0.01f);
    }

    [Fact]
    public void LayersComeBeforeDepthAndDepthBeforeArrival()
    {
        // Sprites stay in the list, so each check is made against those added before it.
        Color Topmost(Sprite added)
        {
            _sprites.Add(added);
            return ColorAt(0, 0);
        }

        Assert.Equal(Color.Red, Topmost(Square(z: 0, Color.Red)));
        Assert.Equal(Color.Red, Topmost(Square(z: 1, Color.Blue)));
        // Just 0.1 in front of the camera. It would cover the red square if it were drawn.
        Assert.Equal(Color.Red, Topmost(Square(z: -9.9f, Color.Blue)));
        // Nearer than the red square but on a lower layer. The overlay below is the reverse,
        // farther away and yet on top.
        Assert.Equal(Color.Red, Topmost(Square(z: -1, Color.Blue) with { Layer = SpriteLayer.Ground }));
        // Same layer and same depth as the red square, so the later arrival wins.
        Assert.Equal(Color.Green, Topmost(Square(z: 0, Color.Green)));
        Assert.Equal(Color.White, Topmost(Square(z: 5, Color.White) with { Layer = SpriteLayer.Overlay }));
    }

    [Theory]
    [InlineData(false, 0, 0, "FF0000")]
    [InlineData(true, 0, 0, "0000FF")]
    [InlineData(false, 90, 0, "0000FF")]
    [InlineData(true, 90, 0, "FF0000")]
    [InlineData(false, 0, 1, "FFFFFF")]
    public void TheUpperLeftCornerShowsFlipTurnAndFlash(bool flip, float rotation, float flash, string expected)
    {
        // A positive turn goes anticlockwise, so at 90 the right half, blue, comes to the top. The
        // flip is applied before the turn: with both, red is on top, whereas flipping last would
        // leave blue there.
        _sprites.Add(new Sprite(RedLeftBlueRight, Vector3.Zero, 4) { FlipX = flip, Rotation = rotation, Flash = flash });
        Assert.Equal(expected, ColorAt(-1, 1).ToHex());
    }

    [Fact]
    public void AGroundSpriteIsForeshortened()
    {
        _sprites.Add(new Sprite(null, new Vector3(0, -3, 0), new Vector2(2)) { Plane = SpritePlane.Ground });
        // Lying flat, the square's far edge is one unit deeper and appears at -3 * 10 / 11 =
        // -2.73. So -2.8 is white and -2.5 black, where an upright square would reach up to -2.
        Assert.Equal([Color.White, Color.White, Color.Black], [ColorAt(0.9f, -3), ColorAt(0, -2.8f), ColorAt(0, -2.5f)]);
    }

    [Fact]
    public void DrawingACrowdAllocatesNothing()
    {
        AddCrowd();
        // A first frame is run and drawn before measuring, so that what is set up once doesn't
        // count.
        Host.RunFrames();
        Host.Draw();

        Assert.Equal(0, AllocatedByAFrame());
    }

    [Fact]
    public void GoingThroughAHeldCrowdAllocatesNothing()
    {
        AddCrowd();
        Host.RunFrames();
        Host.Draw();
        using var hold = PictureHold.While(static () => true);
        Host.RunFrames();
        Host.Draw();

        Assert.Equal(0, AllocatedByAFrame());
        // Makes sure that the measured frame was a held one and the hold had not run out.
        Assert.True(PictureHold.IsHeld);
    }

    /// <summary>
    /// The remainders by 2, 3, 5 and 7 mix pictures, tints, flashes and depths, so the crowd isn't
    /// one uniform run of sprites.
    /// </summary>
    private void AddCrowd() => _sprites.AddRange(Enumerable.Range(0, 300).Select(index =>
        new Sprite(index % 2 == 0 ? RedLeftBlueRight : null, new Vector3(index % 20, 0, index % 7), Vector2.One)
        {
            Tint = index % 3 == 0 ? Color.Gray : Color.White,
            Flash = index % 5 == 0 ? 1 : 0,
        }));

    private long AllocatedByAFrame()
    {
        // Counts the calling thread alone, so work done on other threads would not show up here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames();
        Host.Draw();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static Sprite Square(float z, Color color) => new(null, new Vector3(0, 0, z), Vector2.One) { Tint = color };

    private Color ColorAt(float x, float y) => Host.ColorAt(_camera.WorldToScreen(new Vector3(x, y, 0)).AsVector2());
}
