namespace Razedazid.Foundation;

public enum EScreenOrientation
{
    Portrait,
    Landscape,
}

// Angles are in degrees.
public static partial class Util
{
    private const float LeastDepth = 0.0001f;

    /// <summary>The size of the main camera's orthographic view.</summary>
    public static Vector2 WorldSize => new Vector2(MainCamera.Aspect, 1) * 2 * MainCamera.OrthographicSize;

    private static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("There is no main camera.");

    public static float CalculateVFOV(float hfov, float aspectRatio) => ScaleFov(hfov, 1 / aspectRatio);

    public static float CalculateHFOV(float vfov, float aspectRatio) => ScaleFov(vfov, aspectRatio);

    public static float GetCurrentVFovFromHFov(Camera cam, float hfov) => CalculateVFOV(hfov, cam.Aspect);

    /// <summary>Keeps the horizontal view on narrower screens than the base ratio, and the vertical view on wider ones.</summary>
    public static float CalcVfovByBaseAspectRatioAndHFov(Camera? mainCamera, float baseHFov, float baseAspectRatio) =>
        CalculateVFOV(baseHFov, Math.Min(baseAspectRatio, Screen.Aspect));

    public static float GetCameraDepth(Transform t) => MainCamera.WorldToScreen(t.Position).Z;

    /// <summary>The point at that depth which appears where <paramref name="world"/> does.</summary>
    public static Vector3 GetPositionAtDepth(Vector3 world, float depth) =>
        MainCamera.ScreenToWorld(MainCamera.WorldToScreen(world) with { Z = depth });

    public static void SetCameraDepth(Transform t, float depth, bool keepScreenSize, float orgScale)
    {
        var depthBefore = GetCameraDepth(t);
        t.Position = GetPositionAtDepth(t.Position, depth);
        if (keepScreenSize)
        {
            t.LocalScale = new Vector3(orgScale * Math.Max(depth, LeastDepth) / depthBefore);
        }
    }

    public static EScreenOrientation GetScreenOrientation() =>
        Screen.Aspect < 1 ? EScreenOrientation.Portrait : EScreenOrientation.Landscape;

    private static float ScaleFov(float degrees, float factor) =>
        float.RadiansToDegrees(2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(degrees) / 2) * factor));
}
