namespace Razedazid.Foundation;

/// <summary>Marks the one object that stands for asset loading; a second one removes itself.</summary>
public sealed class PellgroveAddressableManager : Component
{
    public static PellgroveAddressableManager I => Singleton<PellgroveAddressableManager>.Instance;

    protected override void OnCreated()
    {
        if (!Singleton<PellgroveAddressableManager>.SetIfAbsent(this))
        {
            SceneObject.Destroy();
        }
    }
}
