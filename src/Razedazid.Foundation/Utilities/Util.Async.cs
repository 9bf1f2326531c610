using System.Collections;
using FrameWait = Razedazid.Engine.Tasks.Wait;

namespace Razedazid.Foundation;

public static partial class Util
{
    /// <summary>A routine that calls <paramref name="action"/> one frame after it is started.</summary>
    public static IEnumerator AtNextFrame(Action? action)
    {
        yield return null;
        action?.Invoke();
    }

    public static void AtNextFrame(Component component, Action? action) => component.StartRoutine(AtNextFrame(action));

    /// <summary>A routine that calls <paramref name="endCallback"/> as soon as it finds the object gone.</summary>
    public static IEnumerator CoWait(SceneObject? gameObject, Action? endCallback)
    {
        while (gameObject.IsAlive())
        {
            yield return null;
        }

        endCallback?.Invoke();
    }

    /// <summary>Completes when the object is gone; never, if <paramref name="behaviour"/> is deactivated first.</summary>
    public static Task Wait(Component behaviour, SceneObject? gameObject)
    {
        var gone = new TaskCompletionSource();
        behaviour.StartRoutine(CoWait(gameObject, gone.SetResult));
        return gone.Task;
    }

    /// <summary>A delay as a tween, for a completion callback to be attached to.</summary>
    public static Tween Wait(float second) => Tween.Value(0, 1, second, static _ => { });

    public static Task UserClick() => FrameWait.Until(static () => Pointer.WasPressed);

    public static async Task Continue(Task task, Func<Task> func)
    {
        await task;
        await func();
    }

    public static async Task<T> Continue<T>(Task task, Func<Task<T>> func)
    {
        await task;
        return await func();
    }

    /// <summary>Ends with the task or with the token, whichever is first. The task itself keeps running.</summary>
    public static Task<T> AsCancellable<T>(Task<T> task, CancellationToken token) => task.WaitAsync(token);

    /// <summary>Whether the lookup of the address could be made, not whether it found anything.</summary>
    public static async Task<bool> CheckAddressable(string? address)
    {
        await FrameWait.NextFrame();
        return address is not null;
    }

    public static bool AddressableResourceExists<T>(string? key)
        where T : class => Addresses.Exists<T>(key);

    /// <summary>The built-in resource at a path, or null when there is none.</summary>
    /// <exception cref="InvalidCastException">The resource is not a <typeparamref name="T"/>.</exception>
    public static async Task<T?> LoadResourceAsync<T>(string path)
        where T : class
    {
        await FrameWait.NextFrame();
        return (T?)BuiltInResources.Find(path);
    }
}
