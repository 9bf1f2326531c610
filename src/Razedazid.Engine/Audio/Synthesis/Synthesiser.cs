using System.Runtime.InteropServices;

namespace Razedazid.Engine.Audio;

/// <summary>Turns a recipe into interleaved 16-bit stereo samples.</summary>
internal sealed class Synthesiser
{
    private const float ClosingFadeSeconds = 0.04f;

    private readonly Recipe _recipe;
    private readonly (Track Track, Layer[] Layers, List<Note> Notes)[] _parts;

    /// <summary>Reads the notes at once, so a mistake is reported when the clip loads and not when it first plays.</summary>
    /// <exception cref="InvalidDataException">The message names the clip and the track.</exception>
    public Synthesiser(string name, Recipe recipe, IReadOnlyDictionary<string, Layer[]> instruments)
    {
        _recipe = recipe;
        if (!(_recipe.Bpm > 0 && _recipe.Beats > 0))
        {
            throw new InvalidDataException($"{name}: bpm and beats must be above zero");
        }

        var score = new Score(_recipe);
        _parts = new (Track, Layer[], List<Note>)[_recipe.Tracks.Length];
        foreach (var (index, track) in _recipe.Tracks.Index())
        {
            try
            {
                var layers = track.Instrument is null ? track.Layers : instruments.GetValueOrDefault(track.Instrument);
                _parts[index] = layers is [_, ..]
                    ? (track, layers, score.NotesOf(track))
                    : throw new FormatException("no such instrument");
            }
            catch (FormatException error)
            {
                throw new InvalidDataException($"{name}, track {index + 1} ({track.Instrument}): {error.Message}", error);
            }
        }
    }

    public int Frames => (int)MathF.Round(_recipe.Seconds * AudioClip.SampleRate);

    /// <summary>Fills samples of <see cref="Frames"/> frames, which the caller holds until it returns.</summary>
    public void Render(RenderedSamples samples)
    {
        // The right channel is mixed in the memory of the finished samples: a frame's two 16-bit values take the room of
        // one float, so a piece of music needs one channel of scratch instead of two.
        var right = MemoryMarshal.Cast<short, float>(samples.Writable);
        using var left = new ScratchSamples(samples.Frames);
        foreach (var (track, layers, notes) in _parts)
        {
            AddTrack(track, layers, notes, left.Span, right);
        }

        if (_recipe.Reverb > 0)
        {
            new Reverb(spread: 0).Apply(left.Span, _recipe.Reverb, _recipe.Loop);
            new Reverb(spread: 37).Apply(right, _recipe.Reverb, _recipe.Loop);
        }

        Master(left.Span, samples.Writable);
    }

    /// <summary>Renders each different note once, and lets it go as soon as it has been placed wherever it sounds.</summary>
    private void AddTrack(Track track, Layer[] layers, List<Note> notes, Span<float> left, Span<float> right)
    {
        var gains = Panning.Gains(track.Pan) * track.Volume;
        foreach (var same in notes.GroupBy(note => (note.Pitch, note.Length)))
        {
            using var sound = RenderNote(layers, same.First());
            foreach (var note in same)
            {
                var start = (int)(note.Start * _recipe.SecondsPerBeat * AudioClip.SampleRate);
                Place(sound.Span, left, start, gains.X * note.Strength);
                Place(sound.Span, right, start, gains.Y * note.Strength);
            }
        }
    }

    private ScratchSamples RenderNote(Layer[] layers, Note note)
    {
        var frequency = 440 * MathF.Pow(2, (note.Pitch - 69) / 12f);
        var renderers =
            Array.ConvertAll(layers, layer => new LayerRenderer(layer, frequency, note.Length * _recipe.SecondsPerBeat));
        var sound = new ScratchSamples(renderers.Max(renderer => renderer.Length));
        foreach (var renderer in renderers)
        {
            renderer.AddTo(sound.Span);
        }

        return sound;
    }

    private void Place(ReadOnlySpan<float> sound, Span<float> channel, int start, float gain)
    {
        while (!sound.IsEmpty && start < channel.Length)
        {
            var count = Math.Min(sound.Length, channel.Length - start);
            for (var index = 0; index < count; index++)
            {
                channel[start + index] += sound[index] * gain;
            }

            sound = _recipe.Loop ? sound[count..] : [];
            start = 0;
        }
    }

    /// <summary>Turns the two channels into interleaved samples, in the memory where the right one lies.</summary>
    private void Master(ReadOnlySpan<float> left, Span<short> samples)
    {
        var right = MemoryMarshal.Cast<short, float>(samples);
        var loudest = MathF.Max(Loudest(left), Loudest(right));
        var gain = loudest > 0 ? Math.Clamp(_recipe.Peak, 0, 1) * short.MaxValue / loudest : 0;
        for (var frame = 0; frame < left.Length; frame++)
        {
            var fade = _recipe.Loop ? 1 : MathF.Min(1, (left.Length - 1 - frame) / (ClosingFadeSeconds * AudioClip.SampleRate));
            var (leftValue, rightValue) = (left[frame], right[frame]);
            samples[2 * frame] = (short)(leftValue * gain * fade);
            samples[2 * frame + 1] = (short)(rightValue * gain * fade);
        }
    }

    private static float Loudest(ReadOnlySpan<float> channel)
    {
        var loudest = 0f;
        foreach (var sample in channel)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        return loudest;
    }
}
