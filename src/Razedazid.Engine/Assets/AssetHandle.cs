namespace Razedazid.Engine.Assets;

/// <summary>One load of an asset, which keeps the asset in memory until it is released.</summary>
public sealed class AssetHandle<T>(Task<T> load)
    where T : class
{
    private Task<T>? _load = load;

    public Task<T> Task => _load ?? throw new ObjectDisposedException(nameof(AssetHandle<T>));

    /// <summary>Null while loading, after a failure and once released.</summary>
    public T? Asset => _load is { IsCompletedSuccessfully: true } ? _load.Result : null;

    public System.Runtime.CompilerServices.TaskAwaiter<T> GetAwaiter() => Task.GetAwaiter();

    public void Release() => _load = null;
}
