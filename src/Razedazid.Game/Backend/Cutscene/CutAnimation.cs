namespace Razedazid.Game.Backend;

/// <summary>A movement that plays once when its cut comes up.</summary>
public sealed class CutAnimation : Component
{
    public float Seconds;
    public Ease Ease = Ease.Linear;

    /// <summary>Poses the object at a progress from 0 to 1.</summary>
    public Action<SceneObject, float> Pose = (_, _) => { };

    private Tween? tween;

    public bool IsPlaying => tween?.IsActive ?? false;

    public void Complete() => tween?.Kill(complete: true);

    protected override void OnShown()
    {
        Pose(SceneObject, 0);
        tween = Tween.Value(0, 1, Seconds, progress => Pose(SceneObject, progress)).Eased(Ease).Unscaled().For(this);
    }
}
