namespace Razedazid.Game.Screens.Theme;

/// <summary>Lets its object spring to full size when it first appears.</summary>
public sealed class PopIn : Component
{
    protected override void OnStarted()
    {
        var resting = Transform.LocalScale;
        Transform.LocalScale = resting * 0.9f;
        Transform.TweenScale(resting, 0.18f).Eased(Ease.OutBack).Unscaled();
    }
}
