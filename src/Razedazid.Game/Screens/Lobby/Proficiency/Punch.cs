namespace Razedazid.Game.Screens.Lobby;

/// <summary>The short swell with which a figure answers a change, also while the game is paused.</summary>
internal static class Punch
{
    public static void Play(ISceneItem target)
    {
        var transform = target.SceneObject.Transform;
        transform.KillTweens(complete: true);
        transform.TweenPunchScale(new Vector3(0.2f), 0.1f, vibrato: 1, elasticity: 0).Unscaled()
            .OnComplete(() => transform.LocalScale = Vector3.One);
    }
}
