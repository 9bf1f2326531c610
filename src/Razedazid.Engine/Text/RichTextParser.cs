/*
 * Scans text from left to right and emits one styled character per Unicode code point, line break
 * or inline picture. Read offers each bracketed piece to TryTag, which emits a character, opens a
 * style or closes one. The current style is copied into each character, so a tag affects just what
 * follows it. A refused tag returns false, and Read then emits its opening bracket as text and
 * goes on from the next character.
 */
using System.Globalization;
using System.Text;

namespace Razedazid.Engine.Text;

/// <summary>
/// Turns marked-up text into styled characters. A tag left open runs to the end, a stray closing tag is dropped,
/// and anything in angle brackets that is not one of our tags is ordinary text.
/// </summary>
internal sealed class RichTextParser
{
    private readonly List<StyledChar> _output;
    private readonly float _baseSize;
    /// <summary>
    /// Holds each open tag with the whole style from just before it, in opening order.
    /// </summary>
    private readonly List<(string Tag, TextStyle Before)> _open = [];
    private TextStyle _style;

    private RichTextParser(float size, bool bold, List<StyledChar> output)
    {
        _output = output;
        _baseSize = size;
        _style = new TextStyle { Size = size, Bold = bold };
    }

    /// <summary>
    /// Replaces whatever the list held. With readTags off, brackets are plain text, but carriage
    /// returns are still dropped.
    /// </summary>
    public static void Parse(string text, float size, bool bold, bool readTags, List<StyledChar> output)
    {
        output.Clear();
        new RichTextParser(size, bold, output).Read(text, readTags);
    }

    private void Read(ReadOnlySpan<char> text, bool readTags)
    {
        while (!text.IsEmpty)
        {
            // An end above 1 rules out "<>", so TryTag can read its first character. In "<x<b>"
            // the piece "x<b" is refused, "<" and "x" become text, and "<b>" is then read as a
            // tag.
            if (readTags && text[0] == '<' && text.IndexOf('>') is > 1 and var end && TryTag(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }

            // An unpaired surrogate decodes to the replacement character with length 1, so the
            // loop still advances.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value != '\r')
            {
                _output.Add(new StyledChar(rune.Value, _style));
            }
        }
    }

    private bool TryTag(ReadOnlySpan<char> tag)
    {
        if (tag[0] == '/')
        {
            return TryClose(tag[1..].ToString().ToLowerInvariant());
        }

        var equals = tag.IndexOf('=');
        var name = (equals < 0 ? tag : tag[..equals]).Trim().ToString().ToLowerInvariant();
        var value = equals < 0 ? "" : tag[(equals + 1)..].Trim().Trim("\"'").ToString();
        switch (name)
        {
            case "br":
                _output.Add(new StyledChar('\n', _style));
                return true;
            case "lt":
                _output.Add(new StyledChar('<', _style));
                return true;
            // The split at the equals sign leaves "sprite name" as the name and the picture's name
            // as the value.
            case "sprite name":
                _output.Add(new StyledChar(StyledChar.SpriteCodePoint, _style, value));
                return true;
        }

        // An unknown name or an unusable value, as in "<size=big>", leaves the tag visible as
        // text.
        if (Opened(name, value) is not { } opened)
        {
            return false;
        }

        _open.Add((name, _style));
        _style = opened;
        return true;
    }

    /// <summary>
    /// Gives the style inside the tag, or null to refuse it. Sizes build on the base size, not the
    /// enclosing one: with base 20, "+5" gives 25 and "150%" gives 30, while "-30" is raised to 1.
    /// </summary>
    private TextStyle? Opened(string name, string value) => name switch
    {
        "b" => _style with { Bold = true },
        "u" => _style with { Underline = true },
        "s" => _style with { Strike = true },
        "nobr" => _style with { NoBreak = true },
        "link" => _style with { Link = value },
        "color" when ParseColor(value) is { } color => _style with { Color = color },
        "size" when ParseLength(value) is { } size =>
            _style with { Size = Math.Max(1, value[0] is '+' or '-' ? _baseSize + size : size) },
        "voffset" when ParseLength(value) is { } rise => _style with { Rise = rise },
        "indent" when ParseLength(value) is { } indent => _style with { Indent = indent },
        "align" when ParseAlignment(value) is { } across => _style with { Across = across },
        _ => null,
    };

    // Only the tag's own attribute is put back, so tags may close in any order.
    private bool TryClose(string name)
    {
        // The latest opening of the same name is matched, so closing the inner of two colors
        // brings back the outer one.
        var index = _open.FindLastIndex(entry => entry.Tag == name);
        // Without a match the current style stands in, so a stray closing tag changes nothing yet
        // is still consumed.
        var before = index < 0 ? _style : _open[index].Before;
        TextStyle? closed = name switch
        {
            "b" => _style with { Bold = before.Bold },
            "u" => _style with { Underline = before.Underline },
            "s" => _style with { Strike = before.Strike },
            "nobr" => _style with { NoBreak = before.NoBreak },
            "link" => _style with { Link = before.Link },
            "color" => _style with { Color = before.Color },
            "size" => _style with { Size = before.Size },
            "voffset" => _style with { Rise = before.Rise },
            "indent" => _style with { Indent = before.Indent },
            "align" => _style with { Across = before.Across },
            _ => null,
        };
        if (index >= 0)
        {
            _open.RemoveAt(index);
        }

        _style = closed ?? _style;
        // A name outside the list is refused and stays visible as text. A tag added to Opened
        // needs a case here too, or it could not be closed.
        return closed is not null;
    }

    /// <summary>
    /// Converts percent and em by the base size: with base 20, "50%" gives 10 and "1.5em" gives 30.
    /// A bare number counts as pixels. Text that is no finite number gives null.
    /// </summary>
    private float? ParseLength(string value)
    {
        var (digits, unit) = value switch
        {
            [.. var number, '%'] => (number, _baseSize / 100),
            [.. var number, 'e', 'm'] => (number, _baseSize),
            [.. var number, 'p', 'x'] => (number, 1),
            _ => (value, 1f),
        };
        return float.TryParse(digits, CultureInfo.InvariantCulture, out var amount) && float.IsFinite(amount)
            ? amount * unit
            : null;
    }

    private static float? ParseAlignment(string value) => value switch
    {
        "left" => 0,
        "center" => 0.5f,
        "right" => 1,
        _ => null,
    };

    /// <summary>
    /// Color names are matched in lower case and stand for the game's own shades. Other values must
    /// start with "#" and parse as hex.
    /// </summary>
    private static Color? ParseColor(string value)
    {
        var hex = value switch
        {
            "white" => "#ffffff",
            "black" => "#000000",
            "red" => "#ff6b5e",
            "green" => "#6fd06f",
            "blue" => "#4ca3ff",
            "yellow" => "#ffd23f",
            _ => value,
        };
        return hex.StartsWith('#') && Color.TryParseHex(hex, out var color) ? color : null;
    }
}
