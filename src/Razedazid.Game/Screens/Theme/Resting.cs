namespace Razedazid.Game.Screens.Theme;

/// <summary>
/// Where an object that is coming in will stand once it has, for what must be placed against the fixed parts of the
/// screen from the first frame on, and not against where the entrance happens to have taken it.
/// </summary>
public sealed class Resting : Component
{
    /// <summary>The local position the object comes to rest at.</summary>
    public Vector3 Position;

    /// <summary>How far, in world space, an object still has to go with whatever holds it until all of it is at rest.</summary>
    public static Vector2 WayStillToGo(SceneObject item)
    {
        var way = Vector2.Zero;
        for (var holder = item.Transform; holder.Parent is { } parent; holder = parent)
        {
            if (holder.SceneObject.Get<Resting>() is { } resting)
            {
                way += (parent.ToWorld(resting.Position) - parent.ToWorld(holder.LocalPosition)).AsVector2();
            }
        }

        return way;
    }
}
