namespace Razedazid.Engine.Audio;

/// <summary>A tree of groups under one master. A group's volume can be exposed under a name, in decibels.</summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, AudioMixerGroup> _exposed = [];

    public AudioMixerGroup Master { get; } = new("Master", null);

    public AudioMixerGroup AddGroup(string name, string? exposedVolume = null)
    {
        var group = new AudioMixerGroup(name, Master);
        if (exposedVolume is not null)
        {
            _exposed.Add(exposedVolume, group);
        }

        return group;
    }

    /// <exception cref="KeyNotFoundException">No volume is exposed under the name.</exception>
    public float GetVolume(string exposedVolume) => _exposed[exposedVolume].Decibels;

    /// <summary>0 is full level; -80 and below, minus infinity included, is silence.</summary>
    /// <exception cref="KeyNotFoundException">No volume is exposed under the name.</exception>
    public void SetVolume(string exposedVolume, float decibels) => _exposed[exposedVolume].Decibels = decibels;
}

public sealed class AudioMixerGroup
{
    public const float Muted = -80;
    private const float Loudest = 20;

    private readonly AudioMixerGroup? _parent;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        _parent = parent;
    }

    public string Name { get; }

    public float Decibels { get; set; }

    /// <summary>The factor applied to samples by this group and the master together.</summary>
    public float Gain => (Decibels > Muted ? MathF.Pow(10, MathF.Min(Decibels, Loudest) / 20) : 0) * (_parent?.Gain ?? 1);
}
