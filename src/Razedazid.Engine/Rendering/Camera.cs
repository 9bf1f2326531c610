namespace Razedazid.Engine.Rendering;

/// <summary>
/// Looks along its object's forward axis and fills the screen. A screen point is in pixels from the bottom left, a
/// viewport point in fractions of the screen; the z of both is the depth in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The name, or the tag, of the object whose camera draws the world.</summary>
    public const string MainName = "MainCamera";

    /// <summary>The cameras that are shown, oldest first.</summary>
    public static IReadOnlyList<Camera> All => PerRun<List<Camera>>.Value;

    public static Camera? Main =>
        PerRun<List<Camera>>.Value.Find(static camera => camera.SceneObject is { Name: MainName } or { Tag: MainName });

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Nothing nearer is drawn.</summary>
    public float NearPlane { get; set; } = 0.3f;

    public float FarPlane { get; set; } = 1000;

    public Color Background { get; set; } = Color.Black;

    public float Aspect => Screen.Aspect;

    /// <summary>The projection as it is now; take it once to project many points.</summary>
    public CameraView View => new(this, Screen.Size);

    public static Vector3 ScreenToViewport(Vector3 point) => point / new Vector3(Screen.Size, 1);

    public static Vector3 ViewportToScreen(Vector3 point) => point * new Vector3(Screen.Size, 1);

    public Vector3 WorldToScreen(Vector3 point) => View.WorldToScreen(point);

    public Vector3 ScreenToWorld(Vector3 point) => View.ScreenToWorld(point);

    public Vector3 WorldToViewport(Vector3 point) => ScreenToViewport(WorldToScreen(point));

    public Vector3 ViewportToWorld(Vector3 point) => ScreenToWorld(ViewportToScreen(point));

    /// <summary>The ray from the near plane through a screen point, such as the pointer's.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var view = View;
        var near = view.ScreenToWorld(new Vector3(point, NearPlane));
        return new Ray(near, Vector3.Normalize(view.ScreenToWorld(new Vector3(point, FarPlane)) - near));
    }

    protected internal override void OnShown() => PerRun<List<Camera>>.Value.Add(this);

    protected internal override void OnHidden() => PerRun<List<Camera>>.Value.Remove(this);
}
