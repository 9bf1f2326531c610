namespace Razedazid.Engine.UI;

/// <summary>The world space of UI objects is canvas units from the middle of the screen, y up.</summary>
public static class UiSpace
{
    public static Vector2 ToScreen(Vector2 uiPosition) => uiPosition * Screen.CanvasScale + Screen.Size / 2;

    public static Vector2 FromScreen(Vector2 screenPoint) => (screenPoint - Screen.Size / 2) / Screen.CanvasScale;

    extension(UiRect rect)
    {
        public Rect ScreenBounds => Rect.FromCorners(ToScreen(rect.WorldBounds.Min), ToScreen(rect.WorldBounds.Max));

        public Vector2 ScreenToLocal(Vector2 screenPoint) => rect.ToLocal(new Vector3(FromScreen(screenPoint), 0)).AsVector2();

        public bool ContainsScreenPoint(Vector2 screenPoint) => rect.LocalBounds.Contains(rect.ScreenToLocal(screenPoint));

        /// <summary>Moves the rectangle just far enough to lie on the screen, with a margin.</summary>
        public void KeepOnScreen(float margin = 8)
        {
            var (bounds, limit) = (rect.WorldBounds, Screen.CanvasSize / 2 - new Vector2(margin));
            var push = Vector2.Max(Vector2.Zero, -limit - bounds.Min) - Vector2.Max(Vector2.Zero, bounds.Max - limit);
            rect.Position += new Vector3(push, 0);
        }
    }

    /// <summary>The transform as it looks from the front: a turn about the vertical axis narrows it.</summary>
    internal static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
