namespace Razedazid.Engine.Assets;

/// <summary>A family of assets that <see cref="Addresses"/> can find, such as the clips in a folder.</summary>
public interface IAssetSource<T>
    where T : class
{
    bool Has(string address);

    T Load(string address);

    /// <summary>By default the asset is made on the main thread, in the next frame.</summary>
    async Task<T> LoadAsync(string address)
    {
        await Wait.NextFrame();
        return Load(address);
    }
}

public sealed class AssetNotFoundException(string address, Type type)
    : KeyNotFoundException($"There is no {type.Name} at the address \"{address}\".");
