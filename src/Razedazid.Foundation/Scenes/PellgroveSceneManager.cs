namespace Razedazid.Foundation;

/// <summary>Loads and unloads scenes in call order, so an unload that nobody awaits is over before the next load begins.</summary>
public sealed class PellgroveSceneManager : Component
{
    private readonly Dictionary<string, SceneInstance> sceneHandles = [];
    private readonly AsyncSlot semaphoreAddressableScene = new();

    public static PellgroveSceneManager I => Singleton<PellgroveSceneManager>.Instance;

    public IReadOnlyDictionary<string, SceneInstance> SceneHandles => sceneHandles;

    public static bool IsSceneActive(string sceneName) => SceneInstance.Loaded.Any(scene => scene.Name == sceneName);

    public async Task<SceneInstance> LoadSceneAsync(string address, bool activateOnLoad = true)
    {
        using var turn = await semaphoreAddressableScene.Enter();
        var scene = await SceneInstance.LoadAsync(address, activateOnLoad);
        if (!scene.IsLoaded)
        {
            Log.Error("Failed to load scene " + address);
            return SceneInstance.Empty;
        }

        sceneHandles[address] = scene;
        Log.Info("Scene loaded successfully " + address);
        return scene;
    }

    public async Task<bool> UnloadSceneAsync(string address)
    {
        using var turn = await semaphoreAddressableScene.Enter();
        if (!sceneHandles.TryGetValue(address, out var scene))
        {
            Log.Warning(NotLoaded(address));
            return false;
        }

        try
        {
            await scene.UnloadAsync();
        }
        catch (Exception error)
        {
            Log.Error($"Failed to unload scene: {address} {error.Message}");
            return false;
        }

        sceneHandles.Remove(address);
        Log.Info("Scene unloaded successfully " + address);
        return true;
    }

    public SceneInstance GetLoadedScene(string address)
    {
        if (sceneHandles.TryGetValue(address, out var scene))
        {
            return scene;
        }

        Log.Error(NotLoaded(address));
        return SceneInstance.Empty;
    }

    protected override void OnCreated() => Singleton<PellgroveSceneManager>.SetIfAbsent(this);

    private static string NotLoaded(string address) => $"Scene with address {address} is not loaded";
}
