namespace Razedazid.Game.Battle;

/// <summary>Interface sounds for the start, the life and the end of its object.</summary>
public sealed class Sfx : Component
{
    public AudioClip? begin;
    public AudioClip? end;
    public AudioClip? loop;
    public AudioSource? uiSfxLoopSource;

    protected override void OnStarted()
    {
        PlayOnce(begin);
        if (loop is not null)
        {
            var source = new AudioSource { Clip = loop, Loop = true, Output = PellgroveSoundPlayer.I.UIAudioMixerGroup };
            uiSfxLoopSource = SceneObject.Create("UI Sound Loop", SceneObject).Add(source);
        }
    }

    protected override void Tick()
    {
        // Playing starts the clip over, so a source that already sounds is left alone.
        if (uiSfxLoopSource is { IsPlaying: false })
        {
            uiSfxLoopSource.Play();
        }
    }

    protected override void OnDestroyed()
    {
        PlayOnce(end);
        uiSfxLoopSource?.Stop();
        uiSfxLoopSource?.SceneObject.Destroy();
    }

    private static void PlayOnce(AudioClip? clip)
    {
        if (clip is not null)
        {
            PellgroveSoundPlayer.I.PlayUI(clip);
        }
    }
}
