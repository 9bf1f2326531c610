/*
 * Loads a map from sprite names to picture addresses when constructed, and looks names up in the
 * current run's instance. A missing file gives an empty map, and an unknown name gives null.
 */
using System.Text.Json;

namespace Razedazid.Engine.Text;

/// <summary>The pictures that text can show with a sprite tag, by the names in art/inline-sprites.json.</summary>
public sealed class InlineSprites
{
    private readonly Dictionary<string, string> _addresses = new(StringComparer.OrdinalIgnoreCase);

    public InlineSprites()
    {
        var path = Path.Combine(App.ContentFolder, "art", "inline-sprites.json");
        if (!File.Exists(path))
        {
            return;
        }

        foreach (var (name, address) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [])
        {
            // Names differing only in case share one entry, and the last wins.
            _addresses[name] = address;
        }
    }

    public static Picture? Find(string name) =>
        PerRun<InlineSprites>.Value._addresses.TryGetValue(name, out var address) ? Picture.At(address) : null;
}
