namespace Razedazid.Engine.Text;

/// <summary>What the rich-text tags around a character ask for. A null means "as the label has it".</summary>
internal readonly record struct TextStyle(
    float Size, bool Bold, bool Underline, bool Strike, bool NoBreak, Color? Color, float? Across, float Rise, float Indent,
    string? Link);

/// <summary>A character, or an inline picture, with its style.</summary>
internal readonly record struct StyledChar(int CodePoint, TextStyle Style, string? Sprite = null)
{
    public const int SpriteCodePoint = 0xFFFC;
    public const int NoBreakSpace = 0xA0;
    public const int ZeroWidthSpace = 0x200B;

    public bool IsLineFeed => CodePoint == '\n';

    public bool IsSpace => CodePoint is ' ' or '\t' or ZeroWidthSpace;

    public bool IsInk => !IsSpace && !IsLineFeed && CodePoint != NoBreakSpace;
}
