/*
 * Turns a stage key into a background address and resolves such an address back to a drawing. Has,
 * Load and LoadAsync all rest on TryFind, so they agree on which addresses exist.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Razedazid.Game.Battle;

/// <summary>Finds the drawing <c>backdrops/LAND-STAGE</c> behind a stage's background address.</summary>
internal sealed class BackdropSource : IAssetSource<Picture>
{
    private const string Prefix = "Assets/_Project/Textures/Backgrounds/";
    private const string Suffix = ".png";

    public static string AddressOf(int stageKey) => string.Create(CultureInfo.InvariantCulture, $"{Prefix}{stageKey}{Suffix}");

    public bool Has(string address) => TryFind(address, out _);

    public Picture Load(string address) =>
        TryFind(address, out var picture) ? picture : throw new AssetNotFoundException(address, typeof(Picture));

    /// <summary>Painting a backdrop takes several frames' time, so it is done before the picture is handed over.</summary>
    public async Task<Picture> LoadAsync(string address)
    {
        // An unknown address throws here, before any painting starts.
        var picture = Load(address);
        await Preloader.Load(picture, Screen.CanvasScale);
        return picture;
    }

    private static bool TryFind(string address, [NotNullWhen(true)] out Picture? picture)
    {
        // The key holds the land in its hundreds and the stage in the last two digits: 203 becomes
        // backdrops/2-3, and 1210 becomes backdrops/12-10.
        picture = address.StartsWith(Prefix, StringComparison.Ordinal)
            && address.EndsWith(Suffix, StringComparison.Ordinal)
            && int.TryParse(address[Prefix.Length..^Suffix.Length], CultureInfo.InvariantCulture, out var key)
            ? Picture.At($"backdrops/{key / 100}-{key % 100}")
            : null;
        // A well-formed address whose drawing does not exist still counts as not found.
        return picture is { Exists: true };
    }
}
