namespace Razedazid.Foundation;

/// <summary>A singleton that makes its own top-level object on first use, and so outlives every scene.</summary>
public abstract class SingletonAuto<T> : Component
    where T : SingletonAuto<T>, new()
{
    public static T I
    {
        get
        {
            if (!Singleton<T>.Exists)
            {
                var instance = new SceneObject(typeof(T).FullName!).Add<T>();
                Singleton<T>.Set(instance);
                instance.SceneObject.SetParent(null);
            }

            return Singleton<T>.Instance;
        }
    }

    protected override void OnDestroyed() => Singleton<T>.Set(null);
}
