/*
 * Turns SVG text into recorded Skia commands plus the few root attributes the engine needs. Parse
 * reads the text twice, through Svg.Skia for the commands and through an XmlReader for size,
 * border, pivot and resolution. ParseDownloaded strips outside links first and then goes through
 * Parse. Malformed input surfaces as InvalidDataException, which Picture.Load catches, logs and
 * remembers as unavailable.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Razedazid.Engine.Assets;

/// <summary>Keeps only the drawing commands: the parsed document is many times as large.</summary>
internal sealed class SvgSource(SKPicture commands) : PictureSource
{
    /// <exception cref="InvalidDataException">The text is not an SVG picture.</exception>
    public static SvgSource Parse(string text)
    {
        try
        {
            // The reader never moves past the root, whose attributes are read below. Its default
            // settings refuse a DOCTYPE with an XmlException.
            using var root = XmlReader.Create(new StringReader(text));
            if (!root.IsStartElement() || root.LocalName != "svg")
            {
                throw new InvalidDataException("it is not an SVG picture");
            }

            var commands = new SKSvg().FromSvg(text) ?? throw new InvalidDataException("it draws nothing");
            var bounds = commands.CullRect;
            var size = new Vector2(bounds.Width, bounds.Height);
            // Pivots are written in viewBox units, which can differ from the drawn size; without
            // four numbers the drawn bounds serve.
            var view = Numbers(root, "viewBox") is [var x, var y, var width, var height]
                ? SKRect.Create(x, y, width, height)
                : bounds;
            // With data-resolution 64 and a width of 256, the largest useful scale is 0.25.
            return new SvgSource(commands)
            {
                Size = size,
                Border = ReadBorder(root),
                Pivot = ReadPivot(root, view),

                // A soft picture, such as a glow, gives the width in pixels from which it may simply be stretched.
                LargestUsefulScale = Numbers(root, "data-resolution") is [var pixels] ? pixels / size.X : float.MaxValue,
            };
        }
        catch (Exception error) when (error is XmlException or FormatException or InvalidCastException)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>Parses a picture from outside the game, which may not refer to other files or hosts.</summary>
    public static SvgSource ParseDownloaded(byte[] data)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(data));
            var document = XDocument.Load(reader);
            // Matching the local name catches xlink:href too. Links to "#id" stay, since gradients
            // and reuse within the document need them; embedded data: images go.
            document.Descendants().Attributes()
                .Where(link => link.Name.LocalName == "href" && !link.Value.StartsWith('#'))
                .Remove();
            return Parse(document.ToString());
        }
        catch (XmlException error)
        {
            throw new InvalidDataException("The data is not a PNG, JPEG or SVG picture.", error);
        }
    }

    public long Bytes => commands.ApproximateBytesUsed;

    public override void Draw(SKCanvas canvas) => canvas.DrawPicture(commands);

    public override void Dispose() => commands.Dispose();

    /// <summary>
    /// "8 4" gives 8 left and right, 4 top and bottom.
    /// </summary>
    private static PictureBorder ReadBorder(XmlReader root) => Numbers(root, "data-border") switch
    {
        [] => default,
        [var all] => new PictureBorder(all, all, all, all),
        [var horizontal, var vertical] => new PictureBorder(horizontal, vertical, horizontal, vertical),
        [var left, var top, var right, var bottom] => new PictureBorder(left, top, right, bottom),
        _ => throw new FormatException("data-border takes one, two or four numbers"),
    };

    /// <summary>
    /// Flips y to count from the bottom: in viewBox "0 0 100 200", "50 150" gives (0.5, 0.25).
    /// </summary>
    private static Vector2 ReadPivot(XmlReader root, SKRect view) => Numbers(root, "data-pivot") switch
    {
        [] => new Vector2(0.5f),
        [var x, var y] => new Vector2((x - view.Left) / view.Width, (view.Bottom - y) / view.Height),
        _ => throw new FormatException("data-pivot takes two numbers"),
    };

    /// <summary>
    /// An absent or blank attribute gives an empty array, which callers take as their default.
    /// </summary>
    private static float[] Numbers(XmlReader root, string attribute) =>
    [
        .. (root.GetAttribute(attribute) ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];
}
