/*
 * Keeps a stack of music tracks in bgmList and at most one current track, which need not be the
 * top. The by-path methods load clips through WithClips and hand them to the methods that take
 * clips. Those build a track and either start it on top or only insert it. PlayPreviousBGM later
 * drops the current track and starts what is then on top.
 */
namespace Razedazid.Foundation;

public sealed partial class PellgroveSoundPlayer
{
    private const int MostTracks = 3;

    /// <summary>The music stack, newest first.</summary>
    [NotCloned]
    public List<BgmTrack> bgmList { get; } = [];

    /// <summary>Not always the top of the stack: see <see cref="StackNewBGM"/>.</summary>
    public BgmTrack? currentBGM { get; private set; }

    public void PlayNewBGMByPath(
        IReadOnlyList<string>? addresses, float fade = 1, bool playRandom = false, bool ignorePlayByStack = false) =>
        WithClips(addresses, clips => PlayNewBGM(clips, fade, playRandom, ignorePlayByStack)).Forget();

    public void StackNewBGMByPath(IReadOnlyList<string>? addresses, bool playRandom = false, bool ignorePlayByStack = false) =>
        WithClips(addresses, clips => StackNewBGM(clips, playRandom, ignorePlayByStack)).Forget();

    public void PlayNewBGM(IReadOnlyList<AudioClip> clips, float fade = 1, bool playRandom = false, bool ignorePlayByStack = false)
    {
        if (clips.Count > 0)
        {
            PlayOnTop(MakeTrack(clips, playRandom, ignorePlayByStack), fade);
        }
    }

    /// <summary>Lets the current track play on, and puts the one that <see cref="PlayPreviousBGM"/> will start on top.</summary>
    public void StackNewBGM(IReadOnlyList<AudioClip> clips, bool playRandom = false, bool ignorePlayByStack = false)
    {
        // Nothing is trimmed here, so the stack may exceed MostTracks until the next PlayOnTop.
        if (clips.Count > 0)
        {
            bgmList.Insert(0, MakeTrack(clips, playRandom, ignorePlayByStack));
        }
    }

    public void PlayVideoBGM(IVideoPlayer? videoPlayer, float fade = 1, bool ignorePlayByStack = false)
    {
        if (videoPlayer is not null)
        {
            var track = new BgmTrack();
            track.Init(videoPlayer, BGMAudioMixerGroup, SceneObject, ignorePlayByStack);
            PlayOnTop(track, fade);
        }
    }

    /// <summary>Drops the current track and starts the top of the stack from its beginning.</summary>
    public void PlayPreviousBGM(float fade = 1)
    {
        // Two entries are needed so that one is left after the drop. With N stacked over the
        // playing C, [N, C, A] becomes [N, A] and N starts.
        if (bgmList.Count < 2)
        {
            return;
        }

        // StopCurrentBGM sets currentBGM to null, so a local keeps the track for Drop. After an
        // earlier stop nothing is current, so nothing is dropped and the top itself restarts.
        if (currentBGM is { } dropped)
        {
            StopCurrentBGM(fade);
            Drop(dropped);
        }

        currentBGM = bgmList[0];
        currentBGM.time = 0;
        currentBGM.PlayByStack(fade);
    }

    /// <summary>The track stays in the stack.</summary>
    public void StopCurrentBGM(float fade = 0)
    {
        currentBGM?.Stop(fade);
        currentBGM = null;
    }

    private async Task WithClips(IReadOnlyList<string>? addresses, Action<AudioClip[]> use)
    {
        if (addresses is not { Count: > 0 })
        {
            return;
        }

        using var turn = await semaphore.Enter();
        var clips = await Task.WhenAll(addresses.Select(LoadClip));
        // Addresses without a clip gave null and are filtered out; if none are left, the count
        // check in the callback's method does nothing. The turn is held until this returns, so
        // path requests apply one at a time.
        use([.. clips.OfType<AudioClip>()]);
    }

    private BgmTrack MakeTrack(IReadOnlyList<AudioClip> clips, bool playRandom, bool ignorePlayByStack)
    {
        var track = new BgmTrack();
        track.Init(playRandom ? [clips[SharedRandom.Range(0, clips.Count)]] : clips, BGMAudioMixerGroup, SceneObject, ignorePlayByStack);
        return track;
    }

    private void PlayOnTop(BgmTrack track, float fade)
    {
        StopCurrentBGM(fade);
        bgmList.Insert(0, track);
        currentBGM = track;
        track.Play(fade);
        // The new track is at index 0 and the oldest is last, so trimming cannot drop the current
        // one.
        while (bgmList.Count > MostTracks)
        {
            Drop(bgmList[^1]);
        }
    }

    private void Drop(BgmTrack track)
    {
        bgmList.Remove(track);
        track.gameObject.Destroy();
    }
}
