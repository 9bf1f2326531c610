/*
 * Lists the SVG files of one folder when constructed and maps each file name, without its
 * extension, to a picture, so a file added later is not seen by that instance.
 */
namespace Razedazid.Game.Rules;

/// <summary>The interface icons by name: every picture in content/art/icons/ui.</summary>
public sealed class CommonIconConfig
{
    private const string Folder = "icons/ui";

    public CommonIconConfig()
    {
        var folder = Path.Combine(App.ContentFolder, "art", Folder);
        // A missing folder gives an empty dictionary instead of an exception.
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg") : [];
        Textures = files.Select(file => Path.GetFileNameWithoutExtension(file))
            .ToDictionary(name => name, name => Picture.At($"{Folder}/{name}"));
    }

    public static CommonIconConfig I => PerRun<CommonIconConfig>.Value;

    public IReadOnlyDictionary<string, Picture> Textures { get; }

    /// <summary>A picture serves as either.</summary>
    public IReadOnlyDictionary<string, Picture> Sprites => Textures;
}
