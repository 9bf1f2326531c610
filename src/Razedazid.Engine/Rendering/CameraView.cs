/*
 * Converts between world points and screen pixels using a snapshot of the camera's pose and lens,
 * so later camera changes do not affect it. Both directions go through camera space, where z is
 * the depth.
 */
namespace Razedazid.Engine.Rendering;

/// <summary>A camera's projection at one moment.</summary>
public readonly struct CameraView
{
    private readonly Vector3 _position;
    private readonly Quaternion _toCamera;
    private readonly float _focalPixels;
    private readonly bool _orthographic;
    private readonly float _near;
    private readonly float _far;

    internal CameraView(Camera camera, Vector2 screenSize)
    {
        var halfHeight = camera.Orthographic
            ? camera.OrthographicSize
            : MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        ScreenSize = screenSize;
        _position = camera.Transform.Position;
        _toCamera = Quaternion.Conjugate(camera.Transform.Rotation);
        // Pixels per world unit at depth 1, or at any depth when orthographic: a 90 degree view on
        // a 1080 pixel high screen gives 540, hence 54 at depth 10.
        _focalPixels = screenSize.Y / 2 / halfHeight;
        (_orthographic, _near, _far) = (camera.Orthographic, camera.NearPlane, camera.FarPlane);
    }

    public Vector2 ScreenSize { get; }

    public bool Shows(float depth) => depth >= _near && depth <= _far;

    /// <summary>How many pixels one world unit covers at that depth.</summary>
    public float PixelsPerUnit(float depth) => _orthographic ? _focalPixels : _focalPixels / depth;

    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point - _position, _toCamera);
        // A perspective point at depth 0 would divide by zero, so it is put at the screen's
        // centre.
        var scale = seen.Z == 0 && !_orthographic ? 0 : PixelsPerUnit(seen.Z);
        return new Vector3((seen.AsVector2() * scale) + (ScreenSize / 2), seen.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point)
    {
        var seen = new Vector3((point.AsVector2() - (ScreenSize / 2)) / PixelsPerUnit(point.Z), point.Z);
        return Vector3.Transform(seen, Quaternion.Conjugate(_toCamera)) + _position;
    }

    /// <summary>The angle, anticlockwise from the right, at which a world direction appears: an arrow's rotation.</summary>
    public float ScreenAngle(Vector3 position, Vector3 direction)
    {
        // Compares two projected points, so in perspective the length of the direction can affect
        // the angle.
        var along = WorldToScreen(position + direction) - WorldToScreen(position);
        return float.RadiansToDegrees(MathF.Atan2(along.Y, along.X));
    }
}
