/*
 * Adds one layer of one note to a buffer, in blocks of 32 samples. AddTo works out pitch, cutoff
 * and level for each block, then passes each sample through Oscillate and Filter and scales it by
 * the envelope. The phases, the plucked string's delay line and the filter's memory are fields
 * that carry over from sample to sample, so the samples must be made in order and an instance is
 * good for a single pass.
 */
namespace Razedazid.Engine.Audio;

/// <summary>Sounds one layer of one note.</summary>
internal sealed class LayerRenderer(Layer layer, float frequency, float heldSeconds)
{
    private const float Rate = AudioClip.SampleRate;
    private const float VibratoHz = 5.2f;
    private const float VibratoOnset = 0.35f;

    // Pitch, cutoff and level move slowly, so they are worked out once per block.
    private const int Block = 32;

    // Seeded, so a clip comes out the same every time.
    private readonly Random _noise = new((int)frequency + (int)layer.Cutoff);
    private float[]? _pluckedString;
    private int _stringIndex;
    private float _stringDelayed;
    private float _stringOutput;
    private float _stringOffset;
    /// <summary>
    /// In cycles, from 0 up to 1, not in radians.
    /// </summary>
    private float _phase;
    private float _modulatorPhase;
    private float _band;
    private float _low;

    /// <summary>
    /// Without sustain the held time plays no part: an attack of 0.003 and a decay of 0.3 give
    /// 0.603 s, or 26592 samples.
    /// </summary>
    public int Length { get; } = (int)(Rate * (layer.Sustain > 0 ? heldSeconds + layer.Release : layer.Attack + 2 * layer.Decay));

    /// <summary>
    /// Adds to what the span already holds, which must be at least Length samples long.
    /// </summary>
    public void AddTo(Span<float> output)
    {
        for (var start = 0; start < Length; start += Block)
        {
            var time = start / Rate;
            var advance = FrequencyAt(time) / Rate;
            var warp = MathF.Tan(MathF.PI * CutoffAt(time) / Rate);
            var level = LevelAt(time);
            // Aims at the level where the next block starts, so the gain has no steps that would
            // be heard as clicks.
            var slope = (LevelAt(time + Block / Rate) - level) / Block;
            for (var index = start; index < Math.Min(start + Block, Length); index++)
            {
                output[index] += Filter(Oscillate(advance, level), warp) * level * layer.Gain;
                level += slope;
            }
        }
    }

    /// <summary>Falls from 1 to about a twentieth within <paramref name="span"/>.</summary>
    private static float Settle(float time, float span) => MathF.Exp(-3 * time / span);

    /// <summary>Rounds off the jump of a saw or square, which would otherwise alias.</summary>
    private static float SoftenEdge(float phase, float advance)
    {
        // Just after the wrap this gives -1 and just before it 1. A saw subtracts that from its
        // own -1 and 1, so both sides meet at 0.
        if (phase < advance)
        {
            var after = phase / advance;
            return after + after - after * after - 1;
        }

        var before = (phase - 1) / advance;
        return before > -1 ? before * before + before + before + 1 : 0;
    }

    private float FrequencyAt(float time)
    {
        var vibrato = layer.Vibrato * MathF.Min(1, time / VibratoOnset) * MathF.Sin(MathF.Tau * VibratoHz * time);
        var semitones = layer.Bend * Settle(time, layer.Glide) + vibrato;
        // The cap stays below half the sample rate, and keeps the softened stretches on either
        // side of a wrap from overlapping.
        return MathF.Min(frequency * layer.Ratio * MathF.Pow(2, semitones / 12), Rate * 0.45f);
    }

    /// <summary>
    /// Moves by ratio, not by difference: from 8000 to 2000 the factor starts at 4 and settles
    /// towards 1.
    /// </summary>
    private float CutoffAt(float time) =>
        layer.Cutoff * MathF.Pow((layer.CutoffFrom ?? layer.Cutoff) / layer.Cutoff, Settle(time, layer.Sweep));

    private float LevelAt(float time)
    {
        var level = time < layer.Attack
            ? time / layer.Attack
            : layer.Sustain + (1 - layer.Sustain) * Settle(time - layer.Attack, layer.Decay);
        // The exponential never reaches zero by itself; this brings the level to exactly 0 at
        // Length.
        var fade = Math.Clamp((Length / Rate - time) / (layer.Sustain > 0 ? layer.Release : layer.Decay / 2), 0, 1);
        return level * fade * fade;
    }

    private float Oscillate(float advance, float level)
    {
        _phase += advance;
        _phase -= MathF.Floor(_phase);
        // The level also scales the modulation, so a sine loses overtones as it fades. A string
        // ignores the advance, and with it bend and vibrato.
        return layer.Wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * _phase + Modulate(advance) * level),
            Wave.Triangle => 4 * MathF.Abs(_phase - 0.5f) - 1,
            Wave.Square => (_phase < 0.5f ? 1 : -1) + SoftenEdge(_phase, advance) - SoftenEdge((_phase + 0.5f) % 1, advance),
            Wave.Saw => 2 * _phase - 1 - SoftenEdge(_phase, advance),
            Wave.String => Pluck(),
            _ => _noise.NextSingle() * 2 - 1,
        };
    }

    private float Modulate(float advance)
    {
        if (layer.FmDepth == 0)
        {
            return 0;
        }

        _modulatorPhase = (_modulatorPhase + advance * layer.FmRatio) % 1;
        return layer.FmDepth * MathF.Sin(MathF.Tau * _modulatorPhase);
    }

    /// <summary>A burst of noise that circles in a damped delay line; an all-pass stage tunes it between whole samples.</summary>
    private float Pluck()
    {
        // Averaging with the following, younger entry shortens the loop by half a sample, which is
        // added back here.
        var period = Rate / (frequency * layer.Ratio) + 0.5f;
        // At 441 Hz the period is 100.5, giving 100 entries and a fraction of 0.5 for the all-pass
        // stage.
        _pluckedString ??= NoiseBurst(Math.Max(2, (int)(period - 0.1f)));
        var fraction = period - _pluckedString.Length;
        var next = (_stringIndex + 1) % _pluckedString.Length;
        var sample = _pluckedString[_stringIndex];
        var damped = (sample + _pluckedString[next]) / 2;
        _stringOutput = (1 - fraction) / (1 + fraction) * (damped - _stringOutput) + _stringDelayed;
        _stringDelayed = damped;
        _pluckedString[_stringIndex] = _stringOutput;
        _stringIndex = next;

        // The line settles on a small offset that would never die away.
        _stringOffset += (sample - _stringOffset) * 0.003f;
        return sample - _stringOffset;
    }

    private float[] NoiseBurst(int length)
    {
        var burst = new float[length];
        for (var index = 0; index < length; index++)
        {
            burst[index] = _noise.NextSingle() - 0.5f + 1.2f * index / length;
        }

        // Averaging does not damp a constant offset, so the burst starts without one.
        var offset = burst.Average();
        return Array.ConvertAll(burst, sample => sample - offset);
    }

    /// <summary>A state-variable filter, which stays stable however fast its cutoff moves.</summary>
    private float Filter(float input, float warp)
    {
        if (layer.Filter == FilterKind.None)
        {
            return input;
        }

        var damping = 1 / layer.Resonance;
        // Solved for directly, because the high output depends on the band and low outputs of the
        // same sample.
        var high = (input - (damping + warp) * _band - _low) / (1 + warp * (damping + warp));
        var bandOut = warp * high + _band;
        var lowOut = warp * bandOut + _low;
        _band = warp * high + bandOut;
        _low = warp * bandOut + lowOut;
        return layer.Filter switch { FilterKind.Low => lowOut, FilterKind.Band => bandOut * damping, _ => high };
    }
}
