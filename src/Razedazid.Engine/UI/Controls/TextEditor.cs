using System.Text;

namespace Razedazid.Engine.UI;

/// <summary>One line of text with a caret and a selection. Positions count whole characters, not UTF-16 units.</summary>
internal sealed class TextEditor
{
    private readonly List<Rune> _characters = [];
    private int _anchor;

    public string Text { get; private set; } = "";

    public int Length => _characters.Count;

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(_anchor, Caret);

    public int SelectionLength => Math.Abs(_anchor - Caret);

    public string Selection => string.Concat(_characters.GetRange(SelectionStart, SelectionLength));

    public string WithAtCaret(string inserted) =>
        string.Concat(_characters[..Caret]) + inserted + string.Concat(_characters[Caret..]);

    public void MoveCaret(int position, bool select)
    {
        Caret = Math.Clamp(position, 0, Length);
        _anchor = select ? _anchor : Caret;
    }

    public void SelectAll() => (_anchor, Caret) = (0, Length);

    /// <summary>
    /// Replaces the selection. Line breaks and whatever exceeds a <paramref name="limit"/> above 0 are dropped.
    /// </summary>
    public void Insert(string text, int limit = 0)
    {
        var start = SelectionStart;
        _characters.RemoveRange(start, SelectionLength);
        var accepted =
            text.EnumerateRunes().Where(c => !Rune.IsControl(c)).Take(limit > 0 ? limit - Length : int.MaxValue).ToList();
        _characters.InsertRange(start, accepted);
        Text = string.Concat(_characters);
        MoveCaret(start + accepted.Count, select: false);
    }

    /// <summary>Removes the selection, or else the character before (-1) or after (+1) the caret.</summary>
    public void Erase(int direction)
    {
        if (SelectionLength == 0)
        {
            MoveCaret(Caret + direction, select: true);
        }

        Insert("");
    }
}
