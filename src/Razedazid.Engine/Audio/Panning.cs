namespace Razedazid.Engine.Audio;

internal static class Panning
{
    /// <summary>The left and right gain for a position from -1 (left) to 1 (right).</summary>
    public static Vector2 Gains(float pan) => Vector2.Clamp(new Vector2(1 - pan, 1 + pan), Vector2.Zero, Vector2.One);
}
