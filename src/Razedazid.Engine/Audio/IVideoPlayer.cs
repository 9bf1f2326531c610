namespace Razedazid.Engine.Audio;

public enum VideoAudioOutput
{
    None,
    AudioSource,
    Direct,
}

/// <summary>The sound side of a video player: its audio tracks can be routed through sources, and so through the mixer.</summary>
public interface IVideoPlayer
{
    VideoAudioOutput AudioOutput { get; set; }

    void SetTargetAudioSource(int track, AudioSource source);

    void EnableAudioTrack(int track, bool enabled);
}
