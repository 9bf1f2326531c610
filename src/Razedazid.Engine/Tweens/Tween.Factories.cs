namespace Razedazid.Engine.Tweens;

public abstract partial class Tween
{
    public static Tween To(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween(target, () => new Vector4(get()), v => set(v.X), new Vector4(end), duration);

    public static Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween(target, () => get().AsVector4(), v => set(v.AsVector2()), end.AsVector4(), duration);

    public static Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween(target, () => get().AsVector4(), v => set(v.AsVector3()), end.AsVector4(), duration);

    public static Tween To(object? target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween(target, () => get().ToVector(), v => set(new Color(v.X, v.Y, v.Z, v.W)), end.ToVector(), duration);

    /// <summary>Runs a number that belongs to nothing from one value to another.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) => To(null, () => from, set, to, duration);

    public static TweenSequence Sequence() => new();

    /// <summary>Kills the tweens of one target. Those of a transform are not those of a graphic on the same object.</summary>
    public static void KillAll(object target, bool complete = false) => PerRun<TweenRunner>.Value.Kill(target, complete);
}
