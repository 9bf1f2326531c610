/*
 * Adds reverberation in place to one channel of dry samples. Apply feeds each sample to Next,
 * which averages six parallel echoes and sends the result through three blur stages in series. The
 * delay lines keep their contents between calls, so each channel needs a Reverb of its own, as
 * Synthesiser arranges.
 */
namespace Razedazid.Engine.Audio;

/// <summary>A small hall for one channel: parallel damped echoes, then all-pass stages that blur them.</summary>
internal sealed class Reverb(int spread)
{
    private const float Feedback = 0.8f;
    private const float Damping = 0.35f;
    private const float WarmUpSeconds = 4;

    private readonly DelayLine[] _echoes = Lines([1201, 1327, 1453, 1583, 1709, 1871], spread);
    private readonly DelayLine[] _blurs = Lines([547, 409, 251], spread);

    public void Apply(Span<float> channel, float amount, bool loops)
    {
        if (loops)
        {
            // The end of a loop is still ringing when it starts over.
            foreach (var sample in channel[Math.Max(0, channel.Length - (int)(WarmUpSeconds * AudioClip.SampleRate))..])
            {
                // The output is dropped: this pass only fills the delay lines, and the channel
                // itself stays dry.
                Next(sample);
            }
        }

        foreach (ref var sample in channel)
        {
            sample += Next(sample) * amount;
        }
    }

    private static DelayLine[] Lines(int[] lengths, int spread) =>
        Array.ConvertAll(lengths, length => new DelayLine(length + spread));

    private float Next(float input)
    {
        var wet = 0f;
        foreach (var echo in _echoes)
        {
            // Push overwrites this slot, so the oldest sample must be read first.
            var delayed = echo.Oldest;
            // The two weights add up to 1, so one trip round the line keeps at most 0.8 of the
            // level and the tail dies away.
            echo.Smoothed = delayed * (1 - Damping) + echo.Smoothed * Damping;
            echo.Push(input + echo.Smoothed * Feedback);
            wet += delayed / _echoes.Length;
        }

        foreach (var blur in _blurs)
        {
            var delayed = blur.Oldest;
            var stored = wet + delayed / 2;
            blur.Push(stored);
            wet = delayed - stored / 2;
        }

        return wet;
    }

    private sealed class DelayLine(int length)
    {
        private readonly float[] _samples = new float[length];
        private int _position;

        public float Smoothed { get; set; }

        public float Oldest => _samples[_position];

        public void Push(float sample)
        {
            _samples[_position] = sample;
            _position = _position + 1 == _samples.Length ? 0 : _position + 1;
        }
    }
}
