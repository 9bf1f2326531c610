using System.Diagnostics.CodeAnalysis;

namespace Razedazid.Engine.Scene;

/// <summary>A scene object, or something that belongs to one and is destroyed with it.</summary>
public interface ISceneItem
{
    SceneObject SceneObject { get; }

    /// <summary>True from the end of the frame in which it was destroyed.</summary>
    bool IsGone { get; }
}

public static class Liveness
{
    /// <summary>The one liveness test: <c>?.</c> and <c>is null</c> know nothing of destroyed objects.</summary>
    public static bool IsAlive([NotNullWhen(true)] this ISceneItem? item) => item is { IsGone: false };

    /// <summary>The item, or null once it is destroyed: <c>card.OrNull()?.Reload()</c>.</summary>
    public static T? OrNull<T>(this T? item)
        where T : class, ISceneItem => item.IsAlive() ? item : null;
}
