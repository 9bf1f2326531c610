namespace Razedazid.Engine.Input;

/// <param name="Delta">The movement since the last frame, in screen pixels.</param>
public readonly record struct Touch(long Id, Vector2 Position, Vector2 Delta);

/// <summary>The fingers on the screen. Without any, a held mouse button counts as one.</summary>
public static class Touches
{
    public const long MouseId = -1;

    public static int Count => InputState.Current is { Fingers.Count: 0, IsDown: true } ? 1 : InputState.Current.Fingers.Count;

    public static Touch At(int index)
    {
        var state = InputState.Current;
        return index == 0 && state is { Fingers.Count: 0, IsDown: true }
            ? new Touch(MouseId, state.Position, state.Delta)
            : state.Fingers[index];
    }
}
