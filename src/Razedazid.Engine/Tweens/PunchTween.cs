namespace Razedazid.Engine.Tweens;

/// <summary>Knocks a value out of place and lets it swing back to where it was.</summary>
internal sealed class PunchTween(object target, Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato, float elasticity)
    : Tween(target, duration, Ease.Linear)
{
    private Vector3 _rest;

    protected override void Begin() => _rest = get();

    protected override void Apply(float easedProgress)
    {
        var swings = Math.Max(1, (int)(vibrato * Duration) - 1);
        var wave = MathF.Sin(easedProgress * swings * MathF.PI);
        var fading = Math.Min(1, (1 - easedProgress) / (1 - (0.5f / swings)));
        set(_rest + (punch * fading * (wave < 0 ? wave * elasticity : wave)));
    }
}
