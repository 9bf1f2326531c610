namespace Razedazid.Engine.Runtime;

/// <summary>The surface being drawn to, in pixels. Screen points have their origin at the bottom left, y up.</summary>
public static class Screen
{
    /// <summary>The canvas every screen is designed for; it grows on the spare axis of another aspect ratio.</summary>
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    public static Vector2 Size => PerRun<State>.Value.Size;

    public static float Aspect => Size.X / Size.Y;

    /// <summary>Pixels per canvas unit.</summary>
    public static float CanvasScale => Math.Min(Size.X / ReferenceSize.X, Size.Y / ReferenceSize.Y);

    public static Vector2 CanvasSize => Size / CanvasScale;

    public static void Resize(int width, int height) =>
        PerRun<State>.Value.Size = new Vector2(Math.Max(1, width), Math.Max(1, height));

    private sealed class State
    {
        public Vector2 Size = ReferenceSize;
    }
}
