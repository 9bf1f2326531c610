namespace Razedazid.Engine.Audio;

/// <summary>
/// Sums what is sounding for a sound device. Until a device opens it nothing is rendered or mixed, and sources only keep
/// their state and time.
/// </summary>
public sealed class AudioOutput
{
    private const int MostVoices = 32;
    private const int MostOneShotsOfAClip = 4;
    private const float Ceiling = 0.95f;
    private const float LimiterRecovery = 4f / AudioClip.SampleRate;

    private readonly List<Voice> _voices = [];
    private bool _isOpen;
    private float _limiter = 1;

    internal static AudioOutput? Current => PerRun<AudioOutput>.Value is { _isOpen: true } output ? output : null;

    /// <summary>Called by the device, which from then on calls <see cref="Mix"/> from any thread.</summary>
    public static AudioOutput Open()
    {
        var output = PerRun<AudioOutput>.Value;
        output._isOpen = true;
        return output;
    }

    /// <summary>
    /// Renders the effects in the background, so that none is late when it first plays. A piece of music takes up to 10 MB,
    /// and is left until it is wanted.
    /// </summary>
    public static void RenderEffects()
    {
        var clips = AudioClip.Names.Select(AudioClip.At).Where(clip => !clip.IsSeamless).OrderBy(clip => clip.Length).ToArray();
        _ = Task.Run(async () =>
        {
            foreach (var clip in clips)
            {
                await clip.Render().ConfigureAwait(false);
            }
        });
    }

    /// <summary>Fills a block of interleaved stereo samples at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Mix(Span<float> block)
    {
        block.Clear();
        lock (_voices)
        {
            for (var index = _voices.Count - 1; index >= 0; index--)
            {
                if (!_voices[index].MixInto(block))
                {
                    _voices.RemoveAt(index);
                }
            }
        }

        Limit(block);
    }

    internal void Start(Voice voice)
    {
        lock (_voices)
        {
            MakeRoomFor(voice);
            _voices.Add(voice);
        }
    }

    internal void Stop(AudioSource source, bool oneShotsToo)
    {
        lock (_voices)
        {
            foreach (var voice in _voices)
            {
                if (voice.Source == source && (oneShotsToo || !voice.IsOneShot))
                {
                    voice.Stop();
                }
            }
        }
    }

    /// <summary>
    /// The oldest copy of a clip that is heard too often gives way; in a full mix, the least important voice does.
    /// </summary>
    private void MakeRoomFor(Voice newcomer)
    {
        Voice? oldestCopy = null;
        Voice? leastImportant = null;
        var (copies, sounding) = (0, 0);
        foreach (var voice in _voices)
        {
            if (voice.IsStopping)
            {
                continue;
            }

            sounding++;
            if (voice.IsOneShot && voice.Clip == newcomer.Clip)
            {
                copies++;
                oldestCopy ??= voice;
            }

            if (leastImportant is null || voice.Source.Priority > leastImportant.Source.Priority)
            {
                leastImportant = voice;
            }
        }

        (copies >= MostOneShotsOfAClip ? oldestCopy : sounding >= MostVoices ? leastImportant : null)?.Stop();
    }

    /// <summary>Turns the whole mix down at once when it would clip, and back up slowly.</summary>
    private void Limit(Span<float> block)
    {
        for (var index = 0; index + 1 < block.Length; index += 2)
        {
            var peak = MathF.Max(MathF.Abs(block[index]), MathF.Abs(block[index + 1]));
            _limiter = MathF.Min(_limiter + (1 - _limiter) * LimiterRecovery, Ceiling / MathF.Max(peak, Ceiling));
            block[index] *= _limiter;
            block[index + 1] *= _limiter;
        }
    }
}
