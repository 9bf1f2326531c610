using System.Xml.Linq;
using SkiaSharp;

namespace Razedazid.Engine.Animation;

/// <summary>
/// A figure of movable parts, read from an SVG whose top-level groups are the parts, back to front. A group has an
/// <c>id</c>, a <c>data-pivot="x y"</c> and, when another part carries it, a <c>data-parent</c>. The figure stands on the origin.
/// </summary>
public sealed class Rig
{
    // A posed figure's finish blurs it through several layers of its own size, so painting one as large as the camera's
    // opening sweep shows it took 60 MB for a moment. Stretched from a screen's height, it looks no different in passing.
    private const float TallestBakedInScreens = 1;

    private readonly string _address;
    private readonly Dictionary<string, string> _attributes;
    private readonly OrderedDictionary<string, RigPart> _parts = [];

    private Rig(string address, XElement root)
    {
        _address = address;
        _attributes = root.Attributes().ToDictionary(attribute => attribute.Name.LocalName, attribute => attribute.Value);
        foreach (var group in root.Elements().Where(element => element.Name.LocalName == "g"))
        {
            var part = new RigPart(root, group);
            _parts.Add(part.Id, part);
        }

        if (_parts.Values.FirstOrDefault(part => part.Parent is not null && !Has(part.Parent)) is { } orphan)
        {
            throw new InvalidDataException($"The part '{orphan.Id}' of '{address}' hangs from a missing '{orphan.Parent}'.");
        }
    }

    /// <summary>Reads <c>content/art/ADDRESS.svg</c>. Safe on any thread.</summary>
    /// <param name="currentColor">The colour of whatever the drawing paints in <c>currentColor</c>.</param>
    public static Rig Load(string address, Color? currentColor = null)
    {
        var root = XElement.Load(Picture.PathOf(address));
        if (currentColor is { } color)
        {
            root.SetAttributeValue("color", "#" + color.ToHex());
        }

        return new Rig(address, root);
    }

    public bool Has(string part) => _parts.ContainsKey(part);

    /// <summary>An attribute of the drawing's root element.</summary>
    public string? Attribute(string name) => _attributes.GetValueOrDefault(name);

    /// <summary>The figure in a pose as one picture, cropped to what it covers, with its pivot at the origin.</summary>
    public Picture Bake(RigPose pose, RigFinish? finish = null)
    {
        var placed = _parts.Values.Select(part => (Part: part, Matrix: ToSkia(Place(part, pose)))).ToArray();
        var bounds = placed.Select(entry => entry.Matrix.MapRect(entry.Part.Bounds)).Aggregate(SKRect.Union);
        bounds.Inflate(finish?.RimWidth ?? 0, finish?.RimWidth ?? 0);
        return Cropped(_address, bounds, Vector2.Zero, TallestBakedInScreens, canvas =>
        {
            var depth = finish?.BeginLayer(canvas, bounds) ?? canvas.Save();
            foreach (var (part, matrix) in placed)
            {
                canvas.Save();
                canvas.Concat(matrix);
                part.Draw(canvas);
                canvas.Restore();
            }

            canvas.RestoreToCount(depth);
        });
    }

    /// <summary>Adds each part as a sprite of its own: for a large figure, of which baked frames would cost too much.</summary>
    /// <param name="scale">World units per unit of the drawing.</param>
    public void AddSprites(SpriteBatch batch, RigPose pose, Vector3 position, float scale)
    {
        foreach (var part in _parts.Values)
        {
            var matrix = Place(part, pose);
            var size = part.Picture.Size * new Vector2(matrix.X.Length(), matrix.Y.Length());
            batch.Add(new Sprite(part.Picture, position, size * scale)
            {
                Offset = Vector2.Transform(part.Pivot, matrix) * new Vector2(scale, -scale),
                Rotation = -float.RadiansToDegrees(MathF.Atan2(matrix.M12, matrix.M11)),
            });
        }
    }

    internal static Picture Cropped(
        string name, SKRect bounds, Vector2 pivot, float tallestInScreens, Action<SKCanvas> draw)
    {
        var size = new Vector2(bounds.Width, bounds.Height);
        var fromBottomLeft = new Vector2(pivot.X - bounds.Left, bounds.Bottom - pivot.Y);
        return Picture.FromDrawing(name, size, DrawFromCorner, fromBottomLeft / size, tallestInScreens);

        void DrawFromCorner(SKCanvas canvas)
        {
            canvas.Translate(-bounds.Left, -bounds.Top);
            draw(canvas);
        }
    }

    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private Matrix3x2 Place(RigPart part, RigPose pose) =>
        pose[part.Id].About(part.Pivot)
        * (part.Parent is null ? pose[RigPose.Whole].About(Vector2.Zero) : Place(_parts[part.Parent], pose));
}
