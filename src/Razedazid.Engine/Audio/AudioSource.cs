namespace Razedazid.Engine.Audio;

/// <summary>
/// Plays one clip at a time, and any number of overlapping one-shots. It keeps real time whatever the time scale, with
/// or without a sound device, and falls silent when its object is hidden.
/// </summary>
public sealed class AudioSource : Component
{
    private float _pitch = 1;
    private bool _started;
    private double _position;
    private double _positionAt;

    public AudioClip? Clip { get; set; }

    /// <summary>The group whose volume applies; none plays at full level.</summary>
    public AudioMixerGroup? Output { get; set; }

    public bool Loop { get; set; }

    /// <summary>Starts the clip each time the object is shown.</summary>
    public bool PlayWhenShown { get; set; }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; set => field = Math.Clamp(value, -1, 1); }

    /// <summary>When too much is sounding, the source with the highest number is cut first.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            MoveTo(Position);
            _pitch = Math.Max(0, value);
        }
    }

    public bool IsPlaying => _started && Clip is not null && (Loop || Position < Clip.Length);

    /// <summary>Seconds into the clip; 0 once it has ended.</summary>
    [NotCloned]
    public float Time
    {
        get => Clip is not null && (IsPlaying || !_started) ? (float)(Position % Clip.Length) : 0;
        set
        {
            _started = IsPlaying;
            MoveTo(Math.Max(0, value));
            if (_started)
            {
                Sound();
            }
        }
    }

    /// <summary>Raised for every clip that any source starts, heard or not.</summary>
    public static event Action<AudioSource, AudioClip>? Played
    {
        add => PerRun<Listeners>.Value.Played += value;
        remove => PerRun<Listeners>.Value.Played -= value;
    }

    private double Position => _started ? _position + ((GameTime.UnscaledNow - _positionAt) * _pitch) : _position;

    private bool CanPlay => Enabled && !IsGone && SceneObject is { ActiveInHierarchy: true };

    /// <summary>Starts the clip, over again if it is playing, or from the <see cref="Time"/> set while it was stopped.</summary>
    public void Play()
    {
        if (Clip is null || !CanPlay)
        {
            return;
        }

        MoveTo(_started ? 0 : _position);
        _started = true;
        Sound();
        PerRun<Listeners>.Value.Played?.Invoke(this, Clip);
    }

    /// <summary>Plays a clip once, over whatever else is sounding.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (CanPlay)
        {
            AudioOutput.Current?.Start(new Voice(this, clip, 0, volume, isOneShot: true));
            PerRun<Listeners>.Value.Played?.Invoke(this, clip);
        }
    }

    /// <summary>Stops the clip and the one-shots, and rewinds.</summary>
    public void Stop()
    {
        _started = false;
        _position = 0;
        AudioOutput.Current?.Stop(this, oneShotsToo: true);
    }

    protected internal override void OnShown()
    {
        if (PlayWhenShown)
        {
            Play();
        }
    }

    protected internal override void OnHidden() => Stop();

    private void MoveTo(double seconds) => (_position, _positionAt) = (seconds, GameTime.UnscaledNow);

    private void Sound()
    {
        AudioOutput.Current?.Stop(this, oneShotsToo: false);
        AudioOutput.Current?.Start(new Voice(this, Clip!, (float)_position, 1, isOneShot: false));
    }

    private sealed class Listeners
    {
        public Action<AudioSource, AudioClip>? Played;
    }
}
