namespace Razedazid.Engine.Audio;

/// <summary>One sounding of a clip. The main thread starts and stops it; the device's thread reads it.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float startSeconds, float volume, bool isOneShot)
{
    // Held from the start, so that another piece of music cannot make the clip free them before the voice is heard.
    private (Task<RenderedSamples> Done, RenderedSamples? Held) _samples = clip.RenderAndHold();
    private double _cursor = startSeconds * AudioClip.SampleRate;
    private Vector2? _lastGains;
    private volatile bool _stopping;

    public AudioSource Source => source;

    public AudioClip Clip => clip;

    public bool IsOneShot => isOneShot;

    public bool IsStopping => _stopping;

    /// <summary>The voice fades out over the next block, since a cut would click.</summary>
    public void Stop() => _stopping = true;

    /// <summary>
    /// Adds the next block to interleaved stereo output. False once the voice has ended, and it then lets its samples go.
    /// </summary>
    public bool MixInto(Span<float> output)
    {
        var (done, held) = _samples;
        var playing = held is not null && (done.IsCompleted
            ? done.IsCompletedSuccessfully && MixInto(held.Span, output)
            : !_stopping);
        if (!playing)
        {
            held?.LetGo();
            _samples.Held = null;
        }

        return playing;
    }

    private bool MixInto(ReadOnlySpan<short> samples, Span<float> output)
    {
        var frames = samples.Length / 2;
        var last = _stopping;
        var level = last ? 0 : volume * source.Volume * (source.Output?.Gain ?? 1) / -(float)short.MinValue;
        var target = Panning.Gains(source.Pan) * level;
        var gains = _lastGains ?? target;
        var slope = (target - gains) / (output.Length / 2);
        var (loops, pitch) = (source.Loop && !isOneShot, source.Pitch);
        _lastGains = target;

        for (var index = 0; index + 1 < output.Length; index += 2)
        {
            if (_cursor >= frames)
            {
                if (!loops || frames == 0)
                {
                    return false;
                }

                _cursor %= frames;
            }

            var frame = (int)_cursor;
            var next = frame + 1 < frames ? frame + 1 : loops ? 0 : frame;
            var between = (float)(_cursor - frame);
            output[index] += float.Lerp(samples[2 * frame], samples[2 * next], between) * gains.X;
            output[index + 1] += float.Lerp(samples[2 * frame + 1], samples[2 * next + 1], between) * gains.Y;
            gains += slope;
            _cursor += pitch;
        }

        return !last;
    }
}
