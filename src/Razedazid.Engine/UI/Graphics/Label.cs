using System.Diagnostics.CodeAnalysis;

namespace Razedazid.Engine.UI;

/// <summary>
/// Rich text in a rectangle. It is laid out and painted again only when the text, its format or its room changes.
/// </summary>
public class Label : Graphic, IContentSize
{
    private static readonly TextLayout Measurer = new();

    private readonly TextLayout _layout = new();
    private readonly TextRaster _raster = new();
    private (TextFormat Format, Vector2 Room, float MinFontSize) _arranged;
    private TextLook _dueLook;
    private (TextFormat Format, float Width) _naturalWidth;
    private (TextFormat Format, float Width, float Height) _heightAtWidth;

    public Label() => RaycastTarget = false;

    /// <summary>Null is taken as empty. A new text is shown whole, even if the last one was still being typed.</summary>
    [AllowNull]
    public string Text
    {
        get;
        set
        {
            if (field != (value ?? ""))
            {
                field = value ?? "";
                VisibleCharacters = int.MaxValue;
            }
        }
    } = "";

    public float FontSize { get; set; } = 22;

    /// <summary>Above 0, a text too large for the rectangle shrinks as far as this size.</summary>
    public float MinFontSize { get; set; }

    public bool Bold { get; set; }

    public bool Wrap { get; set; } = true;

    /// <summary>False shows tags as they are written, as is right for whatever a player typed.</summary>
    public bool RichText { get; set; } = true;

    public Align Align { get; set; } = Align.Center;

    /// <summary>Extra room after each character, in hundredths of the font size.</summary>
    public float CharacterSpacing { get; set; }

    /// <summary>Extra room between lines, as a fraction of the font size.</summary>
    public float LineSpacing { get; set; } = 0.12f;

    /// <summary>How many characters show; the rest keep their place unseen. Tags do not count.</summary>
    [NotCloned]
    public int VisibleCharacters { get; set; } = int.MaxValue;

    public int CharacterCount => Arranged().Characters.Count;

    /// <summary>The width of the text when only its own line feeds break it.</summary>
    public float PreferredWidth
    {
        get
        {
            var format = Format;
            if (_naturalWidth.Format != format)
            {
                Measurer.Arrange(format, float.PositiveInfinity);
                _naturalWidth = (format, MathF.Ceiling(Measurer.Size.X));
            }

            return _naturalWidth.Width;
        }
    }

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public float PreferredHeight => PreferredHeightAt(Rect.Width);

    private TextFormat Format => new(Text, FontSize, Bold, RichText, Wrap, Align.Across(), CharacterSpacing, LineSpacing);

    /// <summary>The text's top left corner in the object's space.</summary>
    private Vector2 Origin
    {
        get
        {
            var bounds = Rect.LocalBounds;
            return new Vector2(bounds.X, bounds.Max.Y - (bounds.Height - Arranged().Size.Y) * Align.Down());
        }
    }

    public float PreferredHeightAt(float width)
    {
        var format = Format;
        width = Math.Min(width, PreferredWidth);
        if (_heightAtWidth.Format != format || _heightAtWidth.Width != width)
        {
            Measurer.Arrange(format, width);
            _heightAtWidth = (format, width, MathF.Ceiling(Measurer.Size.Y));
        }

        return _heightAtWidth.Height;
    }

    /// <summary>The id of the link under a screen point, if any.</summary>
    public string? LinkAt(Vector2 screenPoint) =>
        Arranged().LinkAt((Rect.ScreenToLocal(screenPoint) - Origin) * new Vector2(1, -1));

    /// <summary>The x, in the object's space, of the gap before a character of a single line.</summary>
    internal float GapBefore(int index)
    {
        var characters = Arranged().Characters;
        return Rect.LocalBounds.X + (characters.Count == 0 ? Rect.Width * Align.Across()
            : index < characters.Count ? characters[index].X
            : characters[^1].X + characters[^1].Advance);
    }

    protected internal override void Paint(Painter painter)
    {
        if (Text.Length > 0)
        {
            _raster.Draw(painter.Canvas, Arranged(), Look(), Origin * new Vector2(1, -1), painter.Alpha * Color.A, Screen.CanvasScale);
        }
    }

    // A text with pictures in it is left to be painted while it is drawn.
    internal override bool IsDue(float scale)
    {
        _dueLook = Look();
        return Text.Length > 0 && _raster.IsDue(_dueLook, scale) && !Arranged().Characters.Exists(static c => c.Char.Sprite is not null);
    }

    internal override void PaintAhead(float scale)
    {
        try
        {
            _raster.PaintAhead(_layout, _dueLook, scale, Screen.CanvasScale);
        }
        catch
        {
            _raster.Invalidate();
            throw;
        }
    }

    internal override PaintApart? PaintApart(float scale) => _raster.PaintApart(_layout, _dueLook, scale, Screen.CanvasScale);

    private TextLook Look()
    {
        var outline = Get<Outline>() is { Enabled: true } rim ? rim : null;
        return new TextLook(Color.WithAlpha(1), outline?.Color ?? default, outline?.Width ?? 0, outline?.Drop ?? 0, VisibleCharacters);
    }

    protected internal override void OnDestroyed() => _raster.Dispose();

    private TextLayout Arranged()
    {
        var wanted = (Format, Rect.Size, MinFontSize);
        if (_arranged != wanted)
        {
            _arranged = wanted;
            _layout.ArrangeToFit(wanted.Format, wanted.Size, MinFontSize > 0 ? MinFontSize / FontSize : 1);
            _raster.Invalidate();
        }

        return _layout;
    }
}
