namespace Razedazid.Foundation;

/// <summary>Routes the audio source on this object to one of the sound player's mixer groups.</summary>
public sealed class PellgroveAudioSourceHelper : Component
{
    public GroupType type;
    public bool PlayOnStart;

    public enum GroupType
    {
        None = 0,
        BGM = 1,
        SFX = 2,
        UI = 3,
    }

    protected override void OnStarted()
    {
        var source = Require<AudioSource>();
        source.Output = type switch
        {
            GroupType.BGM => PellgroveSoundPlayer.I.BGMAudioMixerGroup,
            GroupType.SFX => PellgroveSoundPlayer.I.SFXAudioMixerGroup,
            GroupType.UI => PellgroveSoundPlayer.I.UIAudioMixerGroup,
            _ => null,
        };
        if (PlayOnStart)
        {
            source.Play();
        }
    }
}
