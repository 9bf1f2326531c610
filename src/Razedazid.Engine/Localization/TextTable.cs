/*
 * Loads translations by reading each JSON file below a folder into one dictionary, where a file's
 * top-level properties are terms and each term's value maps language codes to texts. Load builds
 * the table, Read merges one file into it, and Find looks texts up.
 */
using System.Text.Json;

namespace Razedazid.Engine.Localization;

/// <summary>Every term with its translations, merged from the JSON files of one folder.</summary>
public sealed class TextTable
{
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _terms = [];
    private readonly List<string> _duplicates = [];

    /// <summary>Term, then language code, then text.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Terms => _terms;

    /// <summary>Terms defined more than once, each as "file: term". The first definition is the one in force.</summary>
    public IReadOnlyList<string> Duplicates => _duplicates;

    public static TextTable Load(string folder)
    {
        var table = new TextTable();
        // A missing folder gives an empty table. Ordinal order makes the winner among duplicate
        // terms independent of the order in which the file system lists files.
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories) : [];
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            table.Read(file);
        }

        return table;
    }

    /// <summary>
    /// Replaces an existing term, unlike loading, and records no duplicate.
    /// </summary>
    public void Set(string term, IReadOnlyDictionary<string, string> translations) => _terms[term] = translations;

    public string? Find(string term, string language) => _terms.GetValueOrDefault(term)?.GetValueOrDefault(language);

    private void Read(string file)
    {
        var place = Path.GetFileName(file);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var term in document.RootElement.EnumerateObject())
            {
                // Narrowed from the file to the term, so that an error below names the entry that
                // caused it.
                place = $"{Path.GetFileName(file)}: {term.Name}";
                // A JSON null becomes an empty text; a language given twice throws
                // ArgumentException.
                if (!_terms.TryAdd(term.Name, term.Value.EnumerateObject().ToDictionary(t => t.Name, t => t.Value.GetString() ?? "")))
                {
                    _duplicates.Add(place);
                }
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"{place}: {error.Message}", error);
        }
    }
}
