/*
 * Checks that scene loads and unloads started without awaiting still take effect in the order of
 * the calls, and that a failed one does not stop those after it.
 */
namespace Razedazid.Foundation.Tests;

public sealed class SceneManagerTests : FoundationTest
{
    [Fact]
    public void AnUnloadThatNobodyAwaitsIsOverBeforeTheNextSceneIsBuilt()
    {
        var scenes = PellgroveSceneManager.I;
        Addresses.RegisterTemplate("old", () => new SceneObject("old"));
        var old = Host.Run(scenes.LoadSceneAsync("old"));
        // The template runs only when the scene is built, so the scene's name records whether the
        // old root was still alive then.
        Addresses.RegisterTemplate("new", () => new SceneObject(old.Root.IsAlive() ? "too early" : "new"));

        var (unload, unknown) = (scenes.UnloadSceneAsync("old"), scenes.UnloadSceneAsync("never loaded"));
        var failed = scenes.LoadSceneAsync("missing");
        Assert.Equal("new", Host.Run(scenes.LoadSceneAsync("new")).Root!.Name);

        Assert.Equal((true, false, true), (Host.Run(unload), Host.Run(unknown), failed.IsFaulted));
        Assert.Equal(["new"], scenes.SceneHandles.Keys);
        Assert.False(PellgroveSceneManager.IsSceneActive("old"));
    }
}
