using System.Collections.Concurrent;
using SkiaSharp;

namespace Razedazid.Engine.Rendering;

/// <summary>
/// One short outlined line over the world, centred on its object. It is put together from a picture per character,
/// so a number that changes every frame costs no painting.
/// </summary>
public sealed class WorldLabel : WorldGraphic
{
    private const float Em = 32;
    private const float Rim = 5;
    private const float Tracking = 2.5f;
    private const float Baseline = Rim + (Em * 0.86f);

    private static readonly ConcurrentDictionary<char, Picture> Characters = new();

    public string Text { get; set; } = "";

    /// <summary>The font size in world units.</summary>
    public float Size { get; set; } = 0.5f;

    /// <summary>Moves the text in the screen's plane, in world units.</summary>
    public Vector2 Offset { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>While its object is on the screen, the text moves sideways as far as it must to be whole.</summary>
    public bool StaysOnScreen { get; set; }

    public override void AddSprites(SpriteBatch batch)
    {
        var (position, scale) = (Transform.Position, Size / Em);
        var width = 0f;
        foreach (var character in Text)
        {
            width += AdvanceOf(PictureOf(character));
        }

        var x = (-width / 2) + (StaysOnScreen ? PushOntoScreen(batch.View, width * scale / 2) / scale : 0);
        foreach (var character in Text)
        {
            var picture = PictureOf(character);
            batch.Add(new Sprite(picture, position, picture.Size * scale)
            {
                Offset = Offset + new Vector2((x + (AdvanceOf(picture) / 2)) * scale, 0),
                Layer = SpriteLayer.Overlay,
                DepthBias = float.MaxValue,
                Tint = Color,
            });
            x += AdvanceOf(picture);
        }
    }

    private float PushOntoScreen(CameraView view, float halfWidth)
    {
        var onScreen = view.WorldToScreen(Transform.Position);
        var (left, right) = (onScreen.X, view.ScreenSize.X - onScreen.X);
        if (left < 0 || right < 0)
        {
            return 0;
        }

        var (pixels, reach) = (view.PixelsPerUnit(onScreen.Z), halfWidth + (Size / 4));
        return Math.Max(0, reach - (left / pixels)) - Math.Max(0, reach - (right / pixels));
    }

    private static float AdvanceOf(Picture character) => character.Size.X - (2 * Rim) + Tracking;

    private static Picture PictureOf(char character) => Characters.GetOrAdd(character, static key =>
    {
        var glyph = Fonts.GlyphOf(key);
        var size = new Vector2(glyph.Advance * Em, Em) + new Vector2(2 * Rim);
        return Picture.FromDrawing(key.ToString(), size, canvas => Paint(canvas, key.ToString(), glyph.Typeface));
    });

    private static void Paint(SKCanvas canvas, string character, SKTypeface typeface)
    {
        using var font = Fonts.CreateFont(typeface, Em);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };
        (paint.Color, paint.StrokeWidth) = (new SKColor(0x1d, 0x14, 0x24), (2 * Rim) - 2);
        canvas.DrawText(character, Rim, Baseline, SKTextAlign.Left, font, paint);
        (paint.Color, paint.StrokeWidth) = (SKColors.White, 1);
        canvas.DrawText(character, Rim, Baseline, SKTextAlign.Left, font, paint);
    }
}
