namespace Razedazid.Foundation;

/// <summary>
/// Keeps the screen's last picture through a run of popups: once the first of them has been drawn, every frame that shows
/// none of them is held, until this is disposed.
/// </summary>
public sealed class PictureBetweenPopups : IDisposable
{
    private readonly IDisposable hold;
    private bool popupSeen;

    public PictureBetweenPopups() => hold = PictureHold.While(IsBetweenPopups);

    public void Dispose() => hold.Dispose();

    private bool IsBetweenPopups()
    {
        bool drawn = PellgrovePopupManager.I.IsAnyPopupDrawn;
        popupSeen |= drawn;
        return popupSeen && !drawn;
    }
}
