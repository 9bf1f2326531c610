namespace Razedazid.Game.Battle;

/// <summary>
/// Screens choose the camera's angle for the shape the window has then. When that shape changes, this adjusts the angle so
/// that both towers, or the whole lobby row, stay in view.
/// </summary>
internal sealed class KeepViewWidth : Component
{
    private float aspect;
    private float fieldOfView;

    /// <summary>The angle that shows as much of the lane now as this one did in a window of that shape.</summary>
    public static float Refit(float angle, float formerAspect)
    {
        // A window wider than the reference shows more at its sides, at the same angle.
        var widest = Screen.ReferenceSize.X / Screen.ReferenceSize.Y;
        var narrowing = Math.Min(formerAspect, widest) / Math.Min(Screen.Aspect, widest);
        return narrowing == 1
            ? angle
            : float.RadiansToDegrees(2 * MathF.Atan(narrowing * MathF.Tan(float.DegreesToRadians(angle) / 2)));
    }

    protected override void LateTick()
    {
        // An angle that was chosen in this frame fits already.
        var camera = Require<Camera>();
        if (camera.FieldOfView == fieldOfView)
        {
            camera.FieldOfView = Refit(fieldOfView, aspect);
        }

        (aspect, fieldOfView) = (Screen.Aspect, camera.FieldOfView);
    }
}
