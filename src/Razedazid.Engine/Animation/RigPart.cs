/*
 * Cuts one group out of a rig's SVG into a document of its own, so that it can be measured and
 * drawn alone. The constructor's order matters: measuring needs the parsed source, and cropping
 * needs the measured bounds. The source draws from the canvas origin, so both Draw and the bounds
 * are shifted by the view box's corner to be in the drawing's coordinates.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Razedazid.Engine.Animation;

/// <summary>One group of a rig's drawing, parsed on its own. All coordinates are the drawing's.</summary>
internal sealed class RigPart
{
    // Keeps the smoothed edge of an outline inside the cropped picture.
    private const float Margin = 2;

    private readonly SvgSource _source;
    private readonly Vector2 _corner;

    public RigPart(XElement root, XElement group)
    {
        Id = (string?)group.Attribute("id") ?? throw new InvalidDataException("A part of a rig has no id.");
        Parent = (string?)group.Attribute("data-parent");
        Pivot = ReadPoint(group, "data-pivot");
        _corner = ReadPoint(root, "viewBox");
        _source = SvgSource.Parse(new XElement(root.Name, root.Attributes(), DefinitionsUsedBy(group, root), group).ToString());
        Bounds = MeasureInk();
        Picture = Rig.Cropped(Id, Bounds, Pivot, float.MaxValue, Draw);
    }

    public string Id { get; }

    public string? Parent { get; }

    public Vector2 Pivot { get; }

    public SKRect Bounds { get; }

    public Picture Picture { get; }

    public void Draw(SKCanvas canvas)
    {
        canvas.Translate(_corner.X, _corner.Y);
        _source.Draw(canvas);
    }

    private static Vector2 ReadPoint(XElement element, string attribute) =>
        ((string?)element.Attribute(attribute))?.Split(' ') is [var x, var y, ..]
            ? new Vector2(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture))
            : throw new InvalidDataException($"'{(string?)element.Attribute("id")}' of a rig has no {attribute}.");

    /// <summary>Parsing is the slow step, so a part takes along only what it refers to.</summary>
    private static XElement DefinitionsUsedBy(XElement group, XElement root)
    {
        var defs = root.Name.Namespace + "defs";
        var byId = root.Elements(defs).Elements().ToLookup(definition => (string?)definition.Attribute("id"));
        List<XElement> used = [group];
        for (var index = 0; index < used.Count; index++)
        {
            // Both "url(#glow)" and "#glow" come out as "glow"; a value that names no definition
            // finds nothing in the lookup.
            var links =
                used[index].DescendantsAndSelf().Attributes().Select(attribute => attribute.Value.Split('#')[^1].TrimEnd(')'));
            // The list grows while the loop walks it, so definitions used by definitions are
            // followed too. Except drops those already listed, which also ends the loop when
            // references form a circle.
            used.AddRange([.. links.SelectMany(id => byId[id]).Except(used)]);
        }

        return new XElement(defs, used.Skip(1));
    }

    private SKRect MeasureInk()
    {
        var (width, height) = ((int)_source.Size.X, (int)_source.Size.Y);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        _source.Draw(canvas);

        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            // A row of the bitmap may be padded beyond its width, so rows start at multiples of
            // RowBytes; with one byte per pixel, an index in the row is an x.
            var row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, width);
            if (row.IndexOfAnyExcept((byte)0) is >= 0 and var first)
            {
                (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept((byte)0) + 1));
                (top, bottom) = (Math.Min(top, y), y + 1);
            }
        }

        // Without ink the edges are still crossed, and standardising swaps them into the whole
        // drawing: 100 by 50 gives (100, 50, 0, 0), then (0, 0, 100, 50).
        var ink = new SKRect(left, top, right, bottom).Standardized;
        ink.Offset(_corner.X, _corner.Y);
        return SKRect.Inflate(ink, Margin, Margin);
    }
}
