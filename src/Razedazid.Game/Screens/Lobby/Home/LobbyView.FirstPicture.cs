namespace Razedazid.Game.Screens.Lobby;

// A lobby is first seen whole. It starts in the frame after everything else has ticked, so the battle's last health bars
// and effects are still drawn, under the lobby's camera, while its own units are only spawned by the next steps.
public sealed partial class LobbyView
{
    private IDisposable? pictureUntilBuilt;

    /// <summary>The world has held this lobby's row of units at least once.</summary>
    public bool IsBuilt { get; private set; }

    private void HoldPictureUntilBuilt() => pictureUntilBuilt = PictureHold.While(() => !IsBuilt);

    private void ShowBuilt()
    {
        IsBuilt = true;
        ReleasePicture();
    }

    private void ReleasePicture()
    {
        pictureUntilBuilt?.Dispose();
        pictureUntilBuilt = null;
    }
}
