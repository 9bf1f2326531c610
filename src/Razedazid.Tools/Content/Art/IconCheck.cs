/*
 * Checks that pictures named by the design tables, the unit states and the inline sprite list
 * exist among the content's pictures. It then uses the sprite list's names to check the sprites
 * that are named at run time and the tags written out in texts and source code. Each gap is
 * reported through Require, together with the place that needs the picture.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Razedazid.Tools;

/// <summary>Every id that a screen can show has its icon, and every sprite tag in a text leads to a picture.</summary>
public sealed partial class IconCheck : RuleCheck
{
    private const string SpriteFile = "art/inline-sprites.json";

    /// <summary>Markers within the enumerations, which nothing shows, and the one race that has no land on the map.</summary>
    private static readonly string[] NeverShown = ["/None", "/ServerOnly", "/End", "lands/Air"];

    protected override void Check(ProjectContent content)
    {
        var icons = IconsOf(content.Design).Concat(Enum.GetNames<EUnitState>().Select(state => $"icons/states/{state}"));
        // Several tables can name the same picture; Distinct keeps a missing one from being
        // reported twice.
        foreach (var address in icons.Where(IsShown).Distinct())
        {
            Require(content.Pictures.Contains(address), $"art/{address}.svg", "is missing");
        }

        CheckSprites(content);
    }

    /// <summary>
    /// The leading slash in a marker makes it match a whole last segment, not just the end of a
    /// longer name. Sprite names are passed in with only a slash before them, so "/None" is dropped
    /// while "/Air" stays, as it does not end in "lands/Air".
    /// </summary>
    private static bool IsShown(string address) =>
        !NeverShown.Any(address.EndsWith) && !address.StartsWith("icons/runes/None_", StringComparison.Ordinal);

    private static IEnumerable<string> IconsOf(GameConfig design)
    {
        IEnumerable<Picture>[] tables =
        [
            design.RelicIcons.Values, design.AbilityIcons.Values, design.ProfAbilityIcons.Values, design.BuffIcons.Values,
            design.PenaltyIcons.Values, design.CurrencyIcons.Values, design.ElementIcons.Values, design.AbilityPointIcons.Values,
            design.RuneIcons.Values, design.GaugeIcons.Values, design.LandIcons.Values, design.LandImages.Values,
            design.CardRaceIcons.Values, design.CardGradeIcons.Values,
        ];
        return tables.SelectMany(table => table).Select(picture => picture.Name);
    }

    /// <summary>Prices, boosters and stage titles make their tags from the names of these ids.</summary>
    private static IEnumerable<string> SpritesNamedAtRunTime() =>
        Enum.GetNames<ECurrency>().Concat(Enum.GetNames<EElement>()).Concat(Enum.GetNames<EUnitRace>())
            .Where(name => IsShown("/" + name));

    /// <summary>
    /// A file that holds just a JSON null counts as an empty list, while malformed JSON is reported
    /// with the file's name.
    /// </summary>
    private static Dictionary<string, string> ReadSprites(ProjectContent content)
    {
        try
        {
            var json = File.ReadAllText(Path.Combine(content.ContentFolder, SpriteFile));
            return JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [];
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{SpriteFile}: {error.Message}", error);
        }
    }

    /// <summary>
    /// The quotes around the name are optional, and each may have a backslash before it, as in a C#
    /// string literal. A name filled in by interpolation does not match, because a brace is no word
    /// character.
    /// </summary>
    [GeneratedRegex("""<sprite name=\\?"?(\w+)\\?"?>""")]
    private static partial Regex SpriteTag();

    private void CheckSprites(ProjectContent content)
    {
        var sprites = ReadSprites(content);
        foreach (var (name, address) in sprites)
        {
            Require(content.Pictures.Contains(address), SpriteFile, $"{name} shows {address}, which is missing");
        }

        // Names are compared without regard to case, both here and for the tags below.
        var known = sprites.Keys.ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var name in SpritesNamedAtRunTime())
        {
            Require(known.Contains(name), SpriteFile, $"needs {name}");
        }

        var texts = content.Texts.Terms.SelectMany(term => term.Value.Values.Select(text => (Place: term.Key, Text: text)));
        var code = content.Sources.Select(source => (Place: source.FilePath, Text: source.ToString()));
        foreach (var (place, text) in texts.Concat(code))
        {
            foreach (var name in SpriteTag().Matches(text).Select(tag => tag.Groups[1].Value))
            {
                Require(known.Contains(name), place, $"there is no inline sprite {name}");
            }
        }
    }
}
