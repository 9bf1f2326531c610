namespace Razedazid.Game.Backend;

/// <summary>One level of the input blocker, released exactly once whichever way the flow that holds it ends.</summary>
public sealed class InputBlock : IDisposable
{
    private bool _isHeld = true;

    public InputBlock(bool showAnim = false, float maxAlpha = 0, string? message = "") =>
        PellgroveInteractionManager.I.Block(showAnim, maxAlpha, message ?? "", 0, null);

    public void Dispose()
    {
        if (_isHeld)
        {
            _isHeld = false;
            PellgroveInteractionManager.I.Unblock();
        }
    }
}
