namespace Razedazid.Foundation;

public static class PellgroveManagers
{
    /// <summary>The library's managers that need no screen, for the persistent scene. The popup manager belongs to the root view.</summary>
    public static SceneObject Template() => new SceneObject("Pellgrove").With(
        Manager<PellgroveAddressableManager>(),
        Manager<PellgroveSceneManager>(),
        Manager<PellgroveInteractionManager>(),
        Manager<PellgroveSoundPlayer>(),
        Manager<FirebaseAnalyticsManager>(),
        Manager<TempLocParamsManager>());

    private static SceneObject Manager<T>()
        where T : Component, new() => new SceneObject(typeof(T).Name).With(new T());
}
