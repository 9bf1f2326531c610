namespace Razedazid.Game.Screens.Theme;

public static class TextSize
{
    public const float Smallest = 16;
    public const float Caption = 18;
    public const float Body = 22;
    public const float Title = 28;
    public const float Display = 40;
}

// A text that is a term is bound to it and follows the language; any other is shown as it stands.
// A label takes the size of its text. Given less room, it wraps and then shrinks.
public static partial class Widgets
{
    /// <summary>The few words that announce something: a victory, a new land.</summary>
    public static SceneObject Headline(string text = "") => Lettering(text, TextSize.Display).Bold().Outlined();

    public static SceneObject Title(string text = "") => Lettering(text, TextSize.Title).Bold().Outlined();

    /// <summary>The name of a section or an item.</summary>
    public static SceneObject Heading(string text = "") => Lettering(text, TextSize.Body).Tinted(Palette.Gold).Bold().Outlined();

    public static SceneObject Body(string text = "") => Lettering(text, TextSize.Body);

    /// <summary>Running text, set from the top left.</summary>
    public static SceneObject Paragraph(string text = "") => Body(text).Aligned(Align.TopLeft);

    public static SceneObject Caption(string text = "") => Lettering(text, TextSize.Caption).Tinted(Palette.Muted);

    /// <summary>One outlined line, for counts, prices, levels and any other text that lies over art.</summary>
    public static SceneObject Figure(string text = "", float size = TextSize.Body) =>
        Lettering(text, size).OneLine().Bold().Outlined();

    private static SceneObject Lettering(string text, float size)
    {
        var label = new Label { Text = text, FontSize = size, MinFontSize = TextSize.Smallest, Color = Palette.Text };
        var node = Fitted("Text", label);
        node.Add<BoundText>().Term = Localizer.HasTerm(text) ? text : "";
        return node;
    }
}
