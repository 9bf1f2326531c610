using System.Text;

namespace Razedazid.Engine.Text;

public static class RichText
{
    /// <summary>The characters a reader sees: no tags and no inline pictures.</summary>
    public static string Strip(string text)
    {
        var characters = new List<StyledChar>();
        RichTextParser.Parse(text, size: 1, bold: false, readTags: true, characters);
        return string.Concat(characters.Where(c => c.Sprite is null).Select(c => new Rune(c.CodePoint).ToString()));
    }
}
