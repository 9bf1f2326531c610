/*
 * Two hand-steered cameras that share their input handling. Each Tick moves the camera by the
 * steering axes, lifts it with E and Q, turns it through FreeCamera.Look and zooms along its
 * forward direction with the mouse wheel.
 */
namespace Razedazid.Game.Battle;

/// <summary>A camera for test scenes that slides along the world's axes.</summary>
public sealed class CameraController : Component
{
    private const float ZoomPerScrollSpeed = 20;

    public float moveSpeed = 10;
    public float mouseSensitivity = 100;
    public float scrollSpeed = 20;
    public Vector3 _offset;

    private Transform _cameraTransform = null!;

    protected override void OnStarted() => _cameraTransform = Transform;

    protected override void Tick()
    {
        var step = moveSpeed * GameTime.Delta;
        var lift = (InputAxes.IsHeld(HeldControl.E) ? 1 : 0) - (InputAxes.IsHeld(HeldControl.Q) ? 1 : 0);
        // Normalizing keeps a diagonal as fast as a straight move, and no input gives zero.
        _cameraTransform.Position -= FreeCamera.Steering.NormalizedOrZero() * step;
        _cameraTransform.LocalPosition += Vector3.UnitY * lift * step;
        FreeCamera.Look(_cameraTransform, mouseSensitivity * GameTime.Delta);
        _cameraTransform.Position += _cameraTransform.Forward * InputAxes.MouseScrollWheel * scrollSpeed * ZoomPerScrollSpeed;
    }
}

/// <summary>A camera for test scenes that flies where it looks.</summary>
public sealed class CameraController2 : Component
{
    public float movementSpeed = 20;
    public float rotationSpeed = 3;
    public float zoomSpeed = 10;

    protected override void Tick()
    {
        var step = movementSpeed * GameTime.Delta;
        // Q wins when both keys are held, whereas in CameraController they cancel out.
        var lift = InputAxes.IsHeld(HeldControl.Q) ? -1 : InputAxes.IsHeld(HeldControl.E) ? 1 : 0;
        // Steering is rotated into the camera's own frame, so forward input also climbs or dives
        // when the camera is pitched.
        Transform.Position += Vector3.Transform(FreeCamera.Steering, Transform.Rotation) * step;
        FreeCamera.Look(Transform, rotationSpeed);
        Transform.Position += (Transform.Forward * InputAxes.MouseScrollWheel * zoomSpeed) + (Vector3.UnitY * lift * step);
    }
}

internal static class FreeCamera
{
    public static Vector3 Steering => new(InputAxes.Horizontal, 0, InputAxes.Vertical);

    /// <summary>Turns with the mouse while its right button is held.</summary>
    public static void Look(Transform camera, float degreesPerUnit)
    {
        if (InputAxes.IsHeld(HeldControl.RightMouseButton))
        {
            var turn = InputAxes.Mouse * degreesPerUnit;
            // The sideways turn is applied on the left, about the world's up axis, and the tilt on
            // the right, about the camera's own X axis. This order keeps the horizon level.
            // Normalizing stops rounding errors from building up over many frames.
            camera.Rotation = Quaternion.Normalize(Rotations.AboutY(turn.X) * camera.Rotation * Rotations.AboutX(-turn.Y));
        }
    }
}
