namespace Razedazid.Game.Shop;

// The store builds its cards anew at every change of tab, and decoding their icons is by far the slowest part of that:
// so they are decoded on other cores as soon as the layout is mirrored, and kept.
public sealed partial class IapManager
{
    private readonly Dictionary<string, Picture?> decodedIcons = [];
    private readonly Dictionary<string, Task<DecodedIcon>> iconsBeingDecoded = [];

    /// <summary>Null when the mirror has no such picture. It lives until the layout is loaded again.</summary>
    public Picture? GetIcon(string name)
    {
        if (!decodedIcons.TryGetValue(name, out var icon))
        {
            var decoded = TakeDecodedIcon(name) ?? DecodeIcon(name);
            if (decoded.Problem is { } problem)
            {
                Log.Warning($"The icon '{name}' cannot be shown: {problem}");
            }

            decodedIcons[name] = icon = decoded.Icon;
        }

        return icon;
    }

    private static DecodedIcon DecodeIcon(string name)
    {
        try
        {
            var path = GetIconPath(name);
            return new(File.Exists(path) ? Picture.FromFile(path) : null, null);
        }
        catch (Exception error) when (error is ServiceException or InvalidDataException || AtomicFile.IsDiskFailure(error))
        {
            return new(null, error.Message);
        }
    }

    private static void DisposeWhenDecoded(Task<DecodedIcon> decoding) =>
        decoding.ContinueWith(done => done.GetAwaiter().GetResult().Icon?.Dispose(), TaskScheduler.Default);

    private void DecodeIconsAhead(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            iconsBeingDecoded.TryAdd(name, Background.Run(() => DecodeIcon(name)));
        }
    }

    /// <summary>The icon decoded ahead, if it is ready; null when it has still to be decoded here.</summary>
    private DecodedIcon? TakeDecodedIcon(string name)
    {
        if (!iconsBeingDecoded.Remove(name, out var decoding))
        {
            return null;
        }

        if (decoding.IsCompletedSuccessfully)
        {
            return decoding.GetAwaiter().GetResult();
        }

        DisposeWhenDecoded(decoding);
        return null;
    }

    private void DropIcons()
    {
        foreach (var icon in decodedIcons.Values)
        {
            icon?.Dispose();
        }

        foreach (var decoding in iconsBeingDecoded.Values)
        {
            DisposeWhenDecoded(decoding);
        }

        decodedIcons.Clear();
        iconsBeingDecoded.Clear();
    }

    private readonly record struct DecodedIcon(Picture? Icon, string? Problem);
}
