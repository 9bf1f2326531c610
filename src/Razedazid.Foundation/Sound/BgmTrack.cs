namespace Razedazid.Foundation;

/// <summary>One entry of the music stack: clips that play together, or the sound of a video.</summary>
public sealed class BgmTrack
{
    private const int MusicPriority = 10;

    /// <summary>The track stays silent when the stack comes back to it.</summary>
    public bool ignorePlayByStack;

    public SceneObject gameObject = null!;
    public AudioSource?[] audioSources = [];

    /// <summary>Not in use: the position is the sources' own, and music never fades out.</summary>
    public float _time;
    public Tween? fadeStop;

    private float _volume;
    private Tween? fadePlay;

    public string name => First?.Clip?.Name ?? "noaudiosource";

    public bool isPlaying => First?.IsPlaying ?? false;

    public float volume
    {
        get => _volume;
        set
        {
            _volume = value;
            ForEachSource(source => source.Volume = value);
        }
    }

    public float time
    {
        get => First?.Time ?? 0;
        set => ForEachSource(source => source.Time = value);
    }

    private AudioSource? First => audioSources.FirstOrDefault().OrNull();

    public void Init(IEnumerable<AudioClip> clips, AudioMixerGroup group, SceneObject parent, bool ignorePlayByStack)
    {
        this.ignorePlayByStack = ignorePlayByStack;
        gameObject = SceneObject.Create("BGM", parent);
        audioSources = [.. clips.Select(clip => gameObject.Add(
            new AudioSource { Clip = clip, Loop = true, Volume = 0, Output = group, Priority = MusicPriority }))];
    }

    public void Init(IVideoPlayer? videoPlayer, AudioMixerGroup group, SceneObject parent, bool ignorePlayByStack)
    {
        this.ignorePlayByStack = ignorePlayByStack;
        gameObject = SceneObject.Create("BGMVideoAudio", parent);
        audioSources = new AudioSource?[1];
        if (videoPlayer is not null)
        {
            var source = audioSources[0] = gameObject.Add(new AudioSource { Output = group });
            videoPlayer.AudioOutput = VideoAudioOutput.AudioSource;
            videoPlayer.SetTargetAudioSource(0, source);
            videoPlayer.EnableAudioTrack(0, true);
        }
    }

    /// <summary>Only a new track fades in: one that has played before is at full volume already.</summary>
    public void Play(float fade)
    {
        ForEachSource(source =>
        {
            source.Time = 0;
            source.Play();
        });
        fadePlay = Tween.To(gameObject, () => volume, value => volume = value, 1, fade).Unscaled();
    }

    public void PlayByStack(float fade)
    {
        if (!ignorePlayByStack)
        {
            Play(fade);
        }
    }

    /// <summary>Stops at once; music never fades out.</summary>
    public void Stop(float fade)
    {
        fadePlay?.Kill(complete: true);
        ForEachSource(source => source.Stop());
    }

    private void ForEachSource(Action<AudioSource> action)
    {
        foreach (var source in audioSources)
        {
            if (source.IsAlive())
            {
                action(source);
            }
        }
    }
}
