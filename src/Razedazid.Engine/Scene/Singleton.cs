namespace Razedazid.Engine.Scene;

/// <summary>The slot behind a static <c>I</c>. A destroyed instance counts as absent, and the slot empties when the run stops.</summary>
public static class Singleton<T>
    where T : class
{
    public static T Instance => OrNull ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at the moment.");

    public static bool Exists => OrNull is not null;

    public static T? OrNull
    {
        get
        {
            var slot = PerRun<Slot>.Value;
            return slot.Item is { IsGone: true } ? null : slot.Instance;
        }
    }

    public static void Set(T? instance)
    {
        var slot = PerRun<Slot>.Value;
        slot.Instance = instance;
        slot.Item = instance as ISceneItem;
    }

    /// <summary>Takes the slot unless a live instance holds it, and answers whether it did.</summary>
    public static bool SetIfAbsent(T instance)
    {
        if (!Exists)
        {
            Set(instance);
        }

        return ReferenceEquals(OrNull, instance);
    }

    private sealed class Slot
    {
        public T? Instance;
        public ISceneItem? Item;
    }
}
