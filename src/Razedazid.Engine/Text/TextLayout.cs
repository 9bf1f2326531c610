namespace Razedazid.Engine.Text;

/// <summary>Everything that decides how a text is broken into lines, apart from the room it has.</summary>
internal readonly record struct TextFormat(
    string Text, float Size, bool Bold, bool Rich, bool Wrap, float Across, float CharacterSpacing, float LineSpacing);

/// <summary>A character's place in a laid-out text, measured from the text's top left corner with y down.</summary>
internal readonly record struct PlacedChar(StyledChar Char, float X, float Baseline, float Advance, float Size);

/// <summary>Breaks a text into lines and places its characters. Lines break between words, in Korean too.</summary>
internal sealed class TextLayout
{
    /// <summary>The side of an inline picture, in ems.</summary>
    public const float SpriteSize = 1.2f;

    /// <summary>How far bold thickens a glyph, in ems. The game's face is heavy already, so bold is a stroke on top.</summary>
    public const float BoldStroke = 0.04f;

    private const float Tolerance = 0.01f;

    private readonly List<StyledChar> _source = [];
    private readonly List<PlacedChar> _placed = [];
    private TextFormat _format;
    private float _scale;

    public List<PlacedChar> Characters => _placed;

    /// <summary>The widest line and the height of all lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>True when a word was wider than the room and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    /// <param name="width">The room for a line; infinity measures the text unwrapped.</param>
    /// <param name="shrink">A factor on every size in the text.</param>
    public void Arrange(in TextFormat newFormat, float width, float shrink = 1)
    {
        if (_format != newFormat)
        {
            _format = newFormat;
            RichTextParser.Parse(_format.Text, _format.Size, _format.Bold, _format.Rich, _source);
        }

        _scale = shrink;
        _placed.Clear();
        Size = Vector2.Zero;
        SplitsWord = false;
        for (var start = 0; start < _source.Count;)
        {
            var end = FindLineEnd(start, _format.Wrap ? width : float.PositiveInfinity);
            PlaceLine(start, end, width);
            start = end;
        }
    }

    /// <summary>Arranges the text as large as fits the room, but no smaller than <paramref name="leastShrink"/>.</summary>
    public void ArrangeToFit(in TextFormat newFormat, Vector2 room, float leastShrink)
    {
        const float Step = 0.04f;
        var shrink = 1f;
        Arrange(newFormat, room.X);
        while (shrink > leastShrink && !Fits(room))
        {
            shrink = Math.Max(leastShrink, shrink - Step);
            Arrange(newFormat, room.X, shrink);
        }
    }

    public string? LinkAt(Vector2 point)
    {
        foreach (var c in _placed)
        {
            var inside = point.X >= c.X && point.X <= c.X + c.Advance
                && point.Y >= c.Baseline - c.Size * Fonts.Ascent && point.Y <= c.Baseline + c.Size * Fonts.Descent;
            if (inside && c.Char.Style.Link is { } link)
            {
                return link;
            }
        }

        return null;
    }

    // A line's box has some air above and below its ink, which may hang over the room.
    private bool Fits(Vector2 room) =>
        !SplitsWord && Size.X <= room.X + Tolerance && Size.Y - _format.Size * _scale * 0.25f <= room.Y;

    private int FindLineEnd(int start, float width)
    {
        var x = 0f;
        var lastBreak = start;
        for (var i = start; i < _source.Count; i++)
        {
            var c = _source[i];
            if (c.IsLineFeed)
            {
                return i + 1;
            }

            x = Math.Max(x, c.Style.Indent * _scale) + AdvanceOf(c);
            if (c.IsSpace)
            {
                lastBreak = c.Style.NoBreak ? lastBreak : i + 1;
            }
            else if (x > width + Tolerance && i > start)
            {
                SplitsWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : i;
            }
        }

        return _source.Count;
    }

    private void PlaceLine(int start, int end, float width)
    {
        float x = 0, inkWidth = 0, ascent = 0, descent = 0;
        var first = _placed.Count;
        for (var i = start; i < end; i++)
        {
            var c = _source[i];
            var (size, rise, advance) = (c.Style.Size * _scale, c.Style.Rise * _scale, AdvanceOf(c));
            x = Math.Max(x, c.Style.Indent * _scale);
            _placed.Add(new PlacedChar(c, x, -rise, advance, size));
            x += advance;
            inkWidth = c.IsSpace || c.IsLineFeed ? inkWidth : x;
            if (!c.IsLineFeed || i == start)
            {
                ascent = Math.Max(ascent, size * Fonts.Ascent + rise);
                descent = Math.Max(descent, size * Fonts.Descent - rise);
            }
        }

        var top = start == 0 ? 0 : Size.Y + _format.LineSpacing * _format.Size * _scale;
        var shift = float.IsFinite(width) ? (width - inkWidth) * (_source[start].Style.Across ?? _format.Across) : 0;
        for (var i = first; i < _placed.Count; i++)
        {
            _placed[i] = _placed[i] with { X = _placed[i].X + shift, Baseline = _placed[i].Baseline + top + ascent };
        }

        Size = new Vector2(Math.Max(Size.X, inkWidth), top + ascent + descent);
    }

    private float AdvanceOf(in StyledChar c)
    {
        var ems = c.CodePoint switch
        {
            '\n' or StyledChar.ZeroWidthSpace => 0,
            '\t' => Fonts.GlyphOf(' ').Advance * 4,
            StyledChar.NoBreakSpace => Fonts.GlyphOf(' ').Advance,
            _ when c.Sprite is not null => SpriteSize,
            _ => Fonts.GlyphOf(c.CodePoint).Advance + (c.Style.Bold ? BoldStroke / 2 : 0),
        };
        return ems == 0 ? 0 : (ems + _format.CharacterSpacing / 100) * c.Style.Size * _scale;
    }
}
