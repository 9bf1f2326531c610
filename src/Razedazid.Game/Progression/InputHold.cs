namespace Razedazid.Game.Progression;

/// <summary>At most one level of the input block, for a flow that takes and frees it in turns. Disposing frees it.</summary>
internal sealed class InputHold : IDisposable
{
    private bool isHeld;

    public void Take(bool showAnim, float maxAlpha, string? message = "", SceneObject? focus = null)
    {
        Release();
        PellgroveInteractionManager.I.Block(showAnim, maxAlpha, message, focus: focus);
        isHeld = true;
    }

    public void Release()
    {
        if (isHeld)
        {
            isHeld = false;
            PellgroveInteractionManager.I.Unblock();
        }
    }

    public void Dispose() => Release();
}
