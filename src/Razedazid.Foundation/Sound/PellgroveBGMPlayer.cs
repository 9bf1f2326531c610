/*
 * Starts or stacks a screen's music from its clip addresses, and can step the stack back when the
 * screen hides. Showing, starting and hiding each test the public flags, and onceHidden tells a
 * first appearance from later ones.
 */
namespace Razedazid.Foundation;

/// <summary>Drives the music stack as the screen it sits on is shown and hidden.</summary>
public sealed class PellgroveBGMPlayer : Component
{
    private const float FadeSeconds = 1;

    public bool forcePlayPreviousWhenExit;
    public bool playPreviousWhenExit;
    public bool forcePlayMusicOnEnable;
    public bool forcePlayOnStart;
    public bool randomPlay;
    public bool ignorePlayByStack;
    public bool stackBGMWithoutPlay;
    public List<string> clipAddrs = [];
    public AudioClip? previousAudioClip;

    private bool onceHidden;

    public bool isPopup() => Get<PellgrovePopup>() is not null;

    public bool isView() => Get<PellgroveView>() is not null;

    public void PlayBGM()
    {
        if (stackBGMWithoutPlay)
        {
            PellgroveSoundPlayer.instance?.StackNewBGMByPath(clipAddrs, randomPlay, ignorePlayByStack);
        }
        else
        {
            PellgroveSoundPlayer.instance?.PlayNewBGMByPath(clipAddrs, FadeSeconds, randomPlay, ignorePlayByStack);
        }
    }

    public void StopBGM()
    {
        // Without addresses the request is ignored; otherwise whatever track is current stops,
        // even one that another screen started.
        if (clipAddrs.Count > 0)
        {
            PellgroveSoundPlayer.instance?.StopCurrentBGM();
        }
    }

    protected override void OnShown()
    {
        // A popup plays on its first showing, other screens only from the second on unless
        // forcePlayMusicOnEnable is set. With forcePlayOnStart, OnStarted plays instead.
        if (!forcePlayOnStart && (isPopup() || onceHidden || forcePlayMusicOnEnable))
        {
            PlayBGM();
        }
    }

    protected override void OnStarted()
    {
        if (forcePlayOnStart)
        {
            PlayBGM();
        }
    }

    protected override void OnHidden()
    {
        if (playPreviousWhenExit && (forcePlayPreviousWhenExit || onceHidden || isPopup()))
        {
            PellgroveSoundPlayer.instance?.PlayPreviousBGM(FadeSeconds);
        }

        // Set after the test above, so the first hide of a screen that is not a popup goes back
        // only with forcePlayPreviousWhenExit.
        onceHidden = true;
    }
}
