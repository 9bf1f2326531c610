namespace Razedazid.Foundation;

/// <summary>Plays one state of this object's animator, in unscaled time, whenever the object is shown.</summary>
public sealed class AnimationPlayer : Component
{
    public string state = "";

    protected override void OnShown()
    {
        var animator = Require<StateAnimator>();
        animator.Unscaled = true;
        animator.Play(state);
    }
}
