namespace Razedazid.Engine.UI;

/// <summary>Cuts holes into the graphic on its object, so that a dimmed screen can leave a control bright.</summary>
public sealed class Cutout : Component
{
    /// <summary>Every active child of this object is a hole.</summary>
    public SceneObject? Holes { get; set; }

    public float CornerRadius { get; set; } = 14;

    /// <summary>The pointer reaches what shows through a hole.</summary>
    public bool PassesClicks { get; set; }

    internal int HoleCount => Enabled && Holes.IsAlive() ? Holes.Children.Count : 0;

    internal Rect? ScreenHole(int index) =>
        Holes!.Children[index] is { ActiveInHierarchy: true, HasRect: true } hole ? hole.Rect.ScreenBounds : null;

    internal bool LetsThrough(Vector2 screenPoint)
    {
        for (var i = 0; PassesClicks && i < HoleCount; i++)
        {
            if (ScreenHole(i)?.Contains(screenPoint) == true)
            {
                return true;
            }
        }

        return false;
    }
}
