/*
 * Draws 300 made-up units over a backdrop to load the renderer alone. SetUp places the camera and
 * the backdrop and registers this object with the world renderer, which then gets its sprites from
 * AddSprites. Place, pose and bar follow from the game time and the unit's index, so nothing is
 * simulated or kept between frames.
 */
using System.CommandLine;

namespace Razedazid.Tools;

/// <summary>What drawing alone costs: a backdrop and a crowd with shadows and bars, with no battle behind them.</summary>
internal sealed class SpritesBenchmark : IBenchmark, ISpriteSource
{
    private const int Units = 300;
    private const float UnitHeight = 2.2f;

    private static readonly Vector2 BarSize = new(1.4f, 0.2f);

    private readonly Picture _shadow = Picture.At("effects/shadow");
    private readonly EUnitId[] _units = [.. Enum.GetValues<EUnitId>().Where(id => id != EUnitId.None)];

    public Command Build()
    {
        var command = new Command("sprites", $"Draw {Units} units with shadows and bars in the real window");
        command.SetAction(_ => FrameMeter.Run(SetUp));
        return command;
    }

    public void AddSprites(SpriteBatch batch)
    {
        for (var unit = 0; unit < Units; unit++)
        {
            var beat = (float)GameTime.Now + unit;
            // The remainders scatter the crowd without a random source: x runs from -12 to 11 plus
            // a sway of up to 1, z from -3 to 2.9. Unit 5 stands at x = 35 % 24 - 12 = -1 and z =
            // 5 / 10 - 3 = -2.5.
            var feet = new Vector3((unit * 7 % 24) - 12 + MathF.Sin(beat), -10, (unit * 13 % 60 / 10f) - 3);
            var bar = new Sprite(null, feet, BarSize)
            {
                Layer = SpriteLayer.Overlay,
                Pivot = Vector2.Zero,
                Offset = new Vector2(-BarSize.X / 2, UnitHeight),
            };
            batch.Add(new Sprite(_shadow, feet, 1.6f) { Plane = SpritePlane.Ground, Layer = SpriteLayer.Ground });
            var figure = UnitSheet.Of(_units[unit % _units.Length], ETeam.Player).Frame(UnitClip.Idle, beat * 0.9f % 1);
            // Flash is on for the first 0.1 of every 2 seconds, and as beats differ by whole
            // numbers, even and odd units take turns.
            batch.Add(new Sprite(figure, feet, figure.Size * (UnitHeight / UnitSheet.DrawnHeight))
            {
                FlipX = feet.X > 0,
                Flash = beat % 2 < 0.1f ? 1 : 0,
            });
            batch.Add(bar with { Tint = Color.Black });
            // The green bar grows from nothing to full width each second, over the black one of
            // full size.
            batch.Add(bar with { Tint = Color.Green, Size = BarSize * new Vector2(beat % 1, 1) });
        }
    }

    private Task SetUp()
    {
        var camera = SceneObject.Create(Camera.MainName).Add(new Camera { FieldOfView = 19.5f });
        camera.Transform.Position = new Vector3(0, 0.4f, -48);
        camera.Transform.EulerAngles = new Vector3(9.5f, 0, 0);
        Art("backdrops/1-1").Fill().OnLayer(SortingLayers.Backdrop).Under(null);
        WorldRenderer.Add(this);
        return Task.CompletedTask;
    }
}
