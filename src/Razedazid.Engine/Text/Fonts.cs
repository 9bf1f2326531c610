using System.Collections.Concurrent;
using SkiaSharp;

namespace Razedazid.Engine.Text;

/// <summary>One character of one typeface. <paramref name="Advance"/> is in ems.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);

/// <summary>The game's typeface, with the system's fonts behind it for characters it lacks.</summary>
public static class Fonts
{
    /// <summary>The line to show a player whose system cannot draw Hangul.</summary>
    public const string MissingHangulMessage = "No font with Hangul is installed. Install the package fonts-nanum.";

    // Every line uses these proportions, in ems, so a fallback glyph never changes a line's height.
    internal const float Ascent = 0.96f;
    internal const float Descent = 0.26f;

    private const string PreferredFamily = "NanumSquareRound";
    private const int HangulSample = '한';
    private const float MeasuringSize = 100;

    private static readonly SKTypeface Face = FindFace();
    private static readonly ConcurrentDictionary<int, Glyph> Glyphs = new();

    public static bool HasHangul => GlyphOf(HangulSample).Id != 0;

    internal static Glyph GlyphOf(int codePoint) => Glyphs.GetOrAdd(codePoint, FindGlyph);

    internal static SKFont CreateFont(SKTypeface typeface, float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    private static SKTypeface FindFace() =>
        SKFontManager.Default.MatchFamily(PreferredFamily, SKFontStyle.Bold) is { FamilyName: PreferredFamily } preferred
            ? preferred
            : FindFallback(HangulSample) ?? SKTypeface.Default;

    private static SKTypeface? FindFallback(int codePoint) =>
        SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ["ko"], codePoint);

    private static Glyph FindGlyph(int codePoint)
    {
        var glyph = Measure(Face, codePoint);
        return glyph.Id == 0 && FindFallback(codePoint) is { } fallback ? Measure(fallback, codePoint) : glyph;
    }

    private static Glyph Measure(SKTypeface typeface, int codePoint)
    {
        using var font = CreateFont(typeface, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return new Glyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }
}
