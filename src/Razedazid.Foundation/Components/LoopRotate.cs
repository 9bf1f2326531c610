namespace Razedazid.Foundation;

/// <summary>Spins this object without end from a random angle, also while the game is paused.</summary>
public sealed class LoopRotate : Component
{
    /// <summary>Seconds for one full turn.</summary>
    public float rotationDuration = 1;

    public bool clockwise;

    private float startAngle;
    private Tween? tween;

    protected override void OnStarted()
    {
        startAngle = SharedRandom.Range(0, 360);
        Transform.LocalEulerAngles = new Vector3(0, 0, startAngle);
        tween?.Kill();
        tween = Transform.TweenLocalRotate(new Vector3(0, 0, startAngle + (clockwise ? -360 : 360)), rotationDuration)
            .Eased(Ease.Linear).Unscaled().Looped();
    }

    protected override void OnDestroyed()
    {
        tween?.Kill();
        tween = null;
    }
}
