using System.Text;

namespace Razedazid.Engine.Text;

public static class RichText
{
    /// <summary>Rich text that shows exactly these characters, whatever tags they spell.</summary>
    public static string Escape(string plainText) => plainText.Replace("<", "<lt>");

    /// <summary>The characters a reader sees: no tags and no inline pictures.</summary>
    public static string Strip(string text)
    {
        var characters = new List<StyledChar>();
        RichTextParser.Parse(text, size: 1, bold: false, readTags: true, characters);
        return string.Concat(characters.Where(c => c.Sprite is null).Select(c => new Rune(c.CodePoint).ToString()));
    }
}
