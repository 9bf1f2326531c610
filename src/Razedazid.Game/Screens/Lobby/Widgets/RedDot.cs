namespace Razedazid.Game.Screens.Lobby;

/// <summary>A notification badge that shows and hides its own object. It must start active, or it never registers.</summary>
public sealed class RedDot : Component
{
    public ERedDot Key;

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
