namespace Razedazid.Game.Screens.Lobby;

/// <summary>A notification badge that shows and hides its own object. It must start active, or it never registers.</summary>
public sealed class RedDot : Component
{
    public ERedDot Key;

    /// <summary>Sits on the top right corner of the control it is put in.</summary>
    public static SceneObject Template(ERedDot key) => NoticeDot().With(new RedDot { Key = key });

    public void UpdateState()
    {
        var isLit = RedDotManager.I.GetState(Key);
        if (isLit != SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(isLit);
        }
    }

    protected override void OnStarted() => RedDotManager.I.Register(this);

    protected override void OnDestroyed() => Singleton<RedDotManager>.OrNull?.Unregister(this);
}
