/*
 * Lays out the pictures of given content folders as captioned grids, one sheet per shot. Show
 * collects the addresses from the repository's content, so a new picture appears on its sheet
 * without a change here. It derives the size of a cell from the number of pictures and then builds
 * the view. No save is loaded and no screen of the game is opened.
 */
using System.Text.RegularExpressions;

namespace Razedazid.Tools;

/// <summary>The icons at the size they have in the game, each with its name, and the larger pictures of the screens.</summary>
internal sealed partial class IconSheets : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("art-icons-relics", game => Show(game, columns: 8, size: 88, "icons/relics")),
        new("art-icons-abilities", game => Show(game, columns: 9, size: 88, "icons/abilities")),
        new("art-icons-runes", game => Show(game, columns: 10, size: 88, "icons/runes")),
        new("art-icons-effects", game => Show(
            game, columns: 9, size: 88, "icons/buffs", "icons/curses", "icons/proficiency", "icons/states")),
        new("art-icons-symbols", game => Show(
            game, columns: 10, size: 64,
            "icons/currencies", "icons/elements", "icons/races", "icons/lands", "icons/types", "icons/grades", "icons/stats")),
        new("art-icons-ui", game => Show(game, columns: 11, size: 56, "icons/ui")),
        new("art-scenes", game => Show(game, columns: 5, size: 192, "scenes", "lands")),
    ];

    /// <summary>
    /// Turns a file name into words: IceFireGloves becomes "Ice Fire Gloves", and FireRune_2
    /// becomes "Fire 2", because the first alternative takes "Rune_" whole.
    /// </summary>
    [GeneratedRegex("(Rune)?_|-|(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordBreak();

    private static void Show(GameDriver game, int columns, float size, params string[] folders)
    {
        var pictures = Repository.Content.Pictures;
        // Folders keep the order in which they are given, and only the pictures within one are
        // sorted. The slash keeps out folders whose names merely begin the same.
        var addresses = folders
            .SelectMany(folder => pictures.Where(address => address.StartsWith(folder + "/")).Order())
            .ToList();
        // The division must be a float one: 17 pictures in 8 columns need 3 rows, not 2.
        var rows = MathF.Ceiling(addresses.Count / (float)columns);
        // Each cell gives up 10 units both ways as a gap. The caption gets the height that the
        // picture leaves, so more rows mean less room for text.
        var cell = (Screen.ReferenceSize / new Vector2(columns, rows)) - new Vector2(10);
        var cells = addresses.Select(address => Box(
            Art(address, size, size).At(Align.Top),
            Caption(WordBreak().Replace(Path.GetFileName(address), " "))
                .FontSize(16).Size(cell.X, cell.Y - size).At(Align.Bottom)));
        View<PellgroveView>(Solid(Palette.Panel).Fill(), Grid(columns, cell.X, cell.Y, cells).At(Align.Center)).SetParent(null);
        game.RunFrames();
    }
}
