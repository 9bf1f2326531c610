/*
 * Adds one shared object as the source of both pictures and sounds; Addresses asks its Has before
 * calling its Load.
 */
namespace Razedazid.Engine.Assets;

/// <summary>Makes the content folder's pictures and sounds loadable through <see cref="Addresses"/>.</summary>
internal sealed class ContentSources : IAssetSource<Picture>, IAssetSource<AudioClip>
{
    public static void Register()
    {
        var sources = new ContentSources();
        Addresses.AddSource<Picture>(sources);
        Addresses.AddSource<AudioClip>(sources);
    }

    /// <summary>
    /// The members are explicit because the two Has methods share a signature and the Load methods
    /// differ only in return type.
    /// </summary>
    bool IAssetSource<Picture>.Has(string address) => Picture.At(address).Exists;

    Picture IAssetSource<Picture>.Load(string address) => Picture.At(address);

    bool IAssetSource<AudioClip>.Has(string address) => AudioClip.Exists(address);

    AudioClip IAssetSource<AudioClip>.Load(string address) => AudioClip.At(address);
}
