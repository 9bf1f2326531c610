namespace Razedazid.Engine.Input;

/// <summary>Controls that count for as long as they are down. A host maps the arrows and W, A, S, D to the first four.</summary>
public enum HeldControl
{
    Left,
    Right,
    Back,
    Forward,
    Q,
    E,
    RightMouseButton,
}

/// <summary>Continuous input, for steering a free camera.</summary>
public static class InputAxes
{
    private const float PerPixel = 0.1f;
    private const float PerNotch = 0.1f;

    public static float Horizontal => Axis(HeldControl.Left, HeldControl.Right);

    public static float Vertical => Axis(HeldControl.Back, HeldControl.Forward);

    /// <summary>How far the mouse moved in this frame.</summary>
    public static Vector2 Mouse => InputState.Current.Delta * PerPixel;

    public static float MouseScrollWheel => Pointer.Scroll.Y * PerNotch;

    public static bool IsHeld(HeldControl control) => PerRun<HashSet<HeldControl>>.Value.Contains(control);

    /// <summary>For the host.</summary>
    public static void SetHeld(HeldControl control, bool held)
    {
        var controls = PerRun<HashSet<HeldControl>>.Value;
        _ = held ? controls.Add(control) : controls.Remove(control);
    }

    private static float Axis(HeldControl negative, HeldControl positive) =>
        (IsHeld(positive) ? 1 : 0) - (IsHeld(negative) ? 1 : 0);
}
