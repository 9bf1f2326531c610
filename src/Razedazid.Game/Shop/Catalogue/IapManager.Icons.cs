namespace Razedazid.Game.Shop;

// The store builds its cards anew at every change of tab, and decoding their icons is by far the slowest part of that.
public sealed partial class IapManager
{
    private readonly Dictionary<string, Picture?> decodedIcons = [];

    /// <summary>Null when the mirror has no such picture. It lives until the layout is loaded again.</summary>
    public Picture? GetIcon(string name) =>
        decodedIcons.TryGetValue(name, out var icon) ? icon : decodedIcons[name] = DecodeIcon(name);

    private static Picture? DecodeIcon(string name)
    {
        try
        {
            var path = GetIconPath(name);
            return File.Exists(path) ? Picture.FromFile(path) : null;
        }
        catch (Exception error) when (error is ServiceException or InvalidDataException or IOException)
        {
            Log.Warning($"The icon '{name}' cannot be shown: {error.Message}");
            return null;
        }
    }

    private void DropIcons()
    {
        foreach (var icon in decodedIcons.Values)
        {
            icon?.Dispose();
        }

        decodedIcons.Clear();
    }
}
