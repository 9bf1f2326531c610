namespace Razedazid.Engine.Assets;

/// <summary>A scene loaded beside the others: the template at an address, built at the top level.</summary>
public sealed class SceneInstance
{
    private SceneInstance(string name, SceneObject? root) => (Name, Root) = (name, root);

    /// <summary>What stands for a scene that is not loaded.</summary>
    public static SceneInstance Empty { get; } = new("", null);

    public static IReadOnlyList<SceneInstance> Loaded => PerRun<List<SceneInstance>>.Value;

    public string Name { get; }

    public SceneObject? Root { get; }

    public bool IsLoaded => Root is { IsDoomed: false, IsGone: false };

    /// <summary>Without <paramref name="activate"/> the scene stays dormant until <see cref="ActivateAsync"/>.</summary>
    public static async Task<SceneInstance> LoadAsync(string address, bool activate = true)
    {
        var template = await Addresses.LoadAsync<Template>(address);
        var scene = new SceneInstance(address, template.Build());
        PerRun<List<SceneInstance>>.Value.Add(scene);
        if (activate)
        {
            await scene.ActivateAsync();
        }

        return scene;
    }

    /// <summary>Completes at once, also for a scene that is active already.</summary>
    public Task ActivateAsync()
    {
        Root?.SetParent(null);
        return Task.CompletedTask;
    }

    /// <summary>Hides the scene at once and completes when it is gone.</summary>
    public Task UnloadAsync()
    {
        PerRun<List<SceneInstance>>.Value.Remove(this);
        Root?.Destroy();
        return Wait.UntilGone(Root);
    }
}
