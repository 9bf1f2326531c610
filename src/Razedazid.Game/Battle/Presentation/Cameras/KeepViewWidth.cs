namespace Razedazid.Game.Battle;

/// <summary>
/// Screens choose the camera's angle for the shape the window has then. When that shape changes, this adjusts the angle so
/// that both towers, or the whole lobby row, stay in view.
/// </summary>
internal sealed class KeepViewWidth : Component
{
    private float aspect;
    private float fieldOfView;

    // A window wider than the reference shows more at its sides, at the same angle.
    private static float FittedAspect => Math.Min(Screen.Aspect, Screen.ReferenceSize.X / Screen.ReferenceSize.Y);

    protected override void LateTick()
    {
        var camera = Require<Camera>();
        var wasJustChosen = camera.FieldOfView != fieldOfView;
        if (aspect != FittedAspect && !wasJustChosen)
        {
            var halfWidth = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2) * aspect;
            camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(halfWidth / FittedAspect));
        }

        (aspect, fieldOfView) = (FittedAspect, camera.FieldOfView);
    }
}
